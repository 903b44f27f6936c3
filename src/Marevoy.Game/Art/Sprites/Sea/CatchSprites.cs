using System.Diagnostics.CodeAnalysis;
using Marevoy.Engine.Rendering;

namespace Marevoy.Game.Art.Sprites.Sea;

/// <summary>
/// The pictures of what the sea holds besides fish, built once per process on first use:
/// "sea/fuel-can", "sea/poison/0".."sea/poison/4", "sea/stone/0".."sea/stone/5", and the catch effects
/// "sea/heart", "sea/bubble", "sea/spark". All pivot on their middle.
/// </summary>
public static class CatchSprites
{
    public const string FuelCan = "sea/fuel-can";
    public const string Heart = "sea/heart";
    public const string Bubble = "sea/bubble";
    public const string Spark = "sea/spark";

    private static readonly Lazy<IReadOnlyDictionary<string, Sprite>> Shared =
        new(() => CatchArt.All().ToDictionary(s => s.Name));

    public static IReadOnlyCollection<Sprite> All => (IReadOnlyCollection<Sprite>)Shared.Value.Values;

    public static string Poison(int tier) => $"sea/poison/{Math.Clamp(tier, 0, CatchArt.PoisonCount - 1)}";

    public static Sprite Get(string name) =>
        TryGet(name, out Sprite? sprite) ? sprite : throw new KeyNotFoundException($"No sea sprite named '{name}'.");

    public static bool TryGet(string name, [NotNullWhen(true)] out Sprite? sprite) => Shared.Value.TryGetValue(name, out sprite);
}
