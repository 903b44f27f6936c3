namespace Marevoy.Game.Art.Sprites.Fish;

public enum BandStyle
{
    /// <summary>Upright bands across the body.</summary>
    Straight,

    /// <summary>Wavy bars on the back only: mackerel.</summary>
    Wavy,

    /// <summary>Slanting lines meeting in points: threadfin butterflyfish.</summary>
    Chevron,

    /// <summary>Lengthwise stripes along the body.</summary>
    Lengthwise,
}
