using Marevoy.Engine.Rendering;

namespace Marevoy.Game.Art.Sprites.Sea;

/// <summary>
/// The pictures of what the sea holds besides fish, built for <see cref="SpriteRegistry"/>:
/// "sea/fuel-can", "sea/poison/0".."sea/poison/4", "sea/stone/0".."sea/stone/5", and the catch effects
/// "sea/heart", "sea/bubble", "sea/spark". All pivot on their middle.
/// </summary>
public static class CatchSprites
{
    public const string FuelCan = "sea/fuel-can";
    public const string Heart = "sea/heart";
    public const string Bubble = "sea/bubble";
    public const string Spark = "sea/spark";

    public static string Poison(int tier) => $"sea/poison/{Math.Clamp(tier, 0, CatchArt.PoisonCount - 1)}";

    /// <summary>The catalogue's pictures, for the registry.</summary>
    internal static IEnumerable<Sprite> Build() => CatchArt.All();
}
