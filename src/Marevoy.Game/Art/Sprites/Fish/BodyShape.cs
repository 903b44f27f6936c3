namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>The outline family of a fish body, seen from the side.</summary>
public enum BodyShape
{
    /// <summary>Narrow minnow-like body.</summary>
    Slim,

    /// <summary>Pointed nose, deepest well forward, a thin tail stalk: tuna, mackerel.</summary>
    Torpedo,

    /// <summary>An ordinary oval fish.</summary>
    Oval,

    /// <summary>Deep-bodied, still longer than high.</summary>
    Tall,

    /// <summary>Nearly round from the side: discus, butterflyfish.</summary>
    Disc,

    /// <summary>Round and plump with a short stalk: goldfish.</summary>
    Round,

    /// <summary>A ball: blowfish.</summary>
    Puffer,

    /// <summary>A flat oval edged with fins all round: flatfish.</summary>
    Flat,

    /// <summary>Very long and low: arowana.</summary>
    Long,

    /// <summary>Deepest behind the middle with a sloping face: triggerfish.</summary>
    Diamond,

    /// <summary>Big-headed and thick: groupers, coelacanth, the attacking giants.</summary>
    Heavy,
}
