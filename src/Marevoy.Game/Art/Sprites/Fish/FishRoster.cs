using Marevoy.Engine.Rendering;

namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>
/// The look of every fish kind, by fish number. Each kind differs from the others in body, fins, colours or
/// markings so it can be told apart at a glance, in the sea as in the fish book; size grows with the level
/// (kinds 0–6, 20–34, 50–58, 70–76, then the attacking fish 80–84). One file per level.
/// </summary>
public static partial class FishRoster
{
    private static readonly Lazy<IReadOnlyDictionary<int, FishLook>> Table = new(Build);

    public static IReadOnlyDictionary<int, FishLook> Looks => Table.Value;

    /// <summary>Every fish number that has a look, in ascending order.</summary>
    public static IReadOnlyList<int> Numbers => [.. Looks.Keys.Order()];

    private static Color C(string hex) => Color.Hex(hex);

    private static FishPalette P(string back, string belly, string fin) => FishPalette.Of(back, belly, fin);

    private static FinSpec Fin(FinShape shape, float from, float to, float height) => new(shape, from, to, height);

    private static TailSpec Tail(TailShape shape, float length, float spread) => new(shape, length, spread);

    private static IReadOnlyDictionary<int, FishLook> Build()
    {
        var looks = new Dictionary<int, FishLook>();
        AddLevelOne(looks);
        AddLevelTwo(looks);
        AddLevelThree(looks);
        AddLevelFour(looks);
        AddAttackers(looks);
        return looks;
    }
}
