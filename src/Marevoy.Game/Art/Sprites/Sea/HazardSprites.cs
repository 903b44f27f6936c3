using Marevoy.Engine.Rendering;

namespace Marevoy.Game.Art.Sprites.Sea;

/// <summary>
/// The pictures of the sea's obstacles and of the fight with attack fish, built for <see cref="SpriteRegistry"/>.
/// <list type="bullet">
/// <item>"hazard/octopus/0..3": four octopus colours, facing left, pivot at the middle of the head and arms;
/// "hazard/octopus/warning": the badge it wears while it lies in wait.</item>
/// <item>"hazard/seaweed": a drifting frond, pivot at its middle; "hazard/seaweed/stuck": the frond wound into a
/// tangle, lying along +x so that a quarter turn lays it along the harpoon.</item>
/// <item>"hazard/stone/0..5": rocks from a pebble to a boulder, pivot at the centre; "hazard/stone/chip" a shard.</item>
/// <item>"hazard/ink": a soft ink blot for the ink cloud; "hazard/spark": the tap flash; "hazard/bite": the bite burst.</item>
/// <item>"hazard/hp/back" and "hazard/hp/fill": the hit-point bar, both with the pivot at the left end so a
/// horizontal scale empties the fill towards the left.</item>
/// </list>
/// </summary>
public static class HazardSprites
{
    public const int OctopusCount = 4;
    public const int StoneCount = 6;
    public const string OctopusWarning = "hazard/octopus/warning";
    public const string Seaweed = "hazard/seaweed";
    public const string SeaweedStuck = "hazard/seaweed/stuck";
    public const string StoneChip = "hazard/stone/chip";
    public const string Ink = "hazard/ink";
    public const string Spark = "hazard/spark";
    public const string Bite = "hazard/bite";
    public const string HpBack = "hazard/hp/back";
    public const string HpFill = "hazard/hp/fill";

    public static string OctopusName(int colour) => $"hazard/octopus/{colour}";

    public static string StoneName(int size) => $"hazard/stone/{size}";

    public static Sprite Octopus(int colour) => SpriteRegistry.Get(OctopusName(Math.Clamp(colour, 0, OctopusCount - 1)));

    public static Sprite Stone(int size) => SpriteRegistry.Get(StoneName(Math.Clamp(size, 0, StoneCount - 1)));

    /// <summary>The catalogue's pictures, for the registry.</summary>
    internal static List<Sprite> Build()
    {
        var sprites = new List<Sprite>();
        for (int i = 0; i < OctopusCount; i++)
        {
            sprites.Add(OctopusArt.Build(i));
        }

        sprites.Add(OctopusArt.Warning());
        sprites.Add(SeaweedArt.Drifting());
        sprites.Add(SeaweedArt.Stuck());
        for (int i = 0; i < StoneCount; i++)
        {
            sprites.Add(StoneArt.Build(i));
        }

        sprites.Add(StoneArt.Chip());
        sprites.AddRange(FightArt.All());
        return sprites;
    }
}
