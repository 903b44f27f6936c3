namespace Marevoy.Game.Art.Sprites.Fish;

public enum TailShape
{
    Forked,
    Lunate,
    Round,
    Truncate,

    /// <summary>Long, soft, double lobes that droop: goldfish.</summary>
    Flowing,

    /// <summary>A wide fan with a scalloped edge: guppy, betta.</summary>
    Veil,

    /// <summary>Three lobes, the middle one fleshy: coelacanth.</summary>
    Lobed,

    /// <summary>A rounded point: arowana.</summary>
    Spade,
}
