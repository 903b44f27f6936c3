using Marevoy.Engine.Rendering;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>The kinds of harpoon head.</summary>
internal enum HeadKind
{
    Spear,
    Barbed,
    DoubleBarbed,
    Needle,
    Broad,
    Breaker,
    Hook,
    Sickle,
    Magnet,
    Drill,
    Anchor,
    Trident,
    Crystal,
    Bolt,
    Sword,
}

/// <summary>
/// How one harpoon looks: its head, the head's and shaft's materials, grip wraps, an optional gem, scope and glow,
/// and its size. Rarer harpoons are longer, brighter and more ornate.
/// </summary>
internal sealed record HarpoonLook(int Number, HeadKind Head, Metal HeadMetal, Metal Shaft, float Length, float HeadLength, float HeadHalf)
{
    public Color? Wrap { get; init; }

    public Color? Gem { get; init; }

    public Color? Glow { get; init; }

    public bool Scope { get; init; }

    public bool Fletching { get; init; }

    public Metal? Collar { get; init; }

    public float ShaftHalf { get; init; } = 5f;
}
