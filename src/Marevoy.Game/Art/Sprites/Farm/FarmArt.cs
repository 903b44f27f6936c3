using Marevoy.Engine.Rendering;

namespace Marevoy.Game.Art.Sprites.Farm;

/// <summary>
/// Every world picture of the fish farm, built for <see cref="SpriteRegistry"/>, which looks them up by name. Where
/// each one goes is on <see cref="FarmLayout"/>; sizes are in world units at scale 1.
/// <list type="bullet">
/// <item>"farm/sky" 19.2 × 10.8, "farm/hills" 20 × 2.4, "farm/pond" and "farm/glass" 19.6 × 5.8 (the front water's
/// sheen, drawn over the fish), "farm/shore" (the jetty) 4.05 × 6.12.</item>
/// <item>"farm/plant-0..2" (ribbon weed 1.3 × 3, feather weed 1.5 × 1.7, mossy stone 1.4 × 1.1) and "farm/pebbles" 1.6 × 0.5.</item>
/// <item>"farm/crane/0..3" 4.87 × 4.75 and "farm/bowl/0..3" 1.8 × 1.64 (basket 1.6 × 1 with its bail), by upgrade
/// stage: wood, painted red-brown, steel, brass-trimmed; "farm/plate" 2.72 × 0.98.</item>
/// <item>"farm/coin" 0.4, "farm/plate-coin" 0.25, "farm/gem" 0.5, "farm/light-green" and "farm/light-red" 0.36,
/// "farm/pet-flag" 0.4 × 0.5.</item>
/// </list>
/// The bottle gauge and the farm's button icons are screen pictures: they are listed with the UI kit in
/// <see cref="SpriteCatalog"/>.
/// </summary>
public static class FarmArt
{
    public const string Sky = "farm/sky";
    public const string Hills = "farm/hills";
    public const string Pond = "farm/pond";
    public const string Glass = "farm/glass";
    public const string Shore = "farm/shore";
    public const string Pebbles = "farm/pebbles";
    public const string Plate = "farm/plate";
    public const string Coin = "farm/coin";
    public const string PlateCoin = "farm/plate-coin";
    public const string Gem = "farm/gem";
    public const string LightGreen = "farm/light-green";
    public const string LightRed = "farm/light-red";
    public const string PetFlag = "farm/pet-flag";

    public const int PlantCount = 3;
    public const int StageCount = 4;

    public static string PlantName(int number) => $"farm/plant-{number}";

    public static string CraneName(int stage) => $"farm/crane/{stage}";

    public static string BowlName(int stage) => $"farm/bowl/{stage}";

    /// <summary>The crane of an art stage 0–3 (stages outside that range are clamped).</summary>
    public static Sprite Crane(int stage) => SpriteRegistry.Get(CraneName(Math.Clamp(stage, 0, StageCount - 1)));

    public static Sprite Bowl(int stage) => SpriteRegistry.Get(BowlName(Math.Clamp(stage, 0, StageCount - 1)));

    /// <summary>The catalogue's pictures, for the registry.</summary>
    internal static List<Sprite> Build()
    {
        var sprites = new List<Sprite>();
        sprites.AddRange(FarmSkyArt.All());
        sprites.AddRange(PondArt.All());
        sprites.AddRange(PlantArt.All());
        sprites.Add(BankArt.Build());
        sprites.Add(PlateArt.Build());
        sprites.AddRange(CraneArt.All());
        sprites.AddRange(BowlArt.All());
        sprites.AddRange(PickupArt.All());
        return sprites;
    }
}
