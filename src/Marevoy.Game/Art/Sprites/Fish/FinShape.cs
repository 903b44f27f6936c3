namespace Marevoy.Game.Art.Sprites.Fish;

public enum FinShape
{
    None,

    /// <summary>A small swept triangle.</summary>
    Triangle,

    /// <summary>A rounded fan.</summary>
    Round,

    /// <summary>A row of spines joined by membrane.</summary>
    Spiny,

    /// <summary>Low and running along much of the body.</summary>
    Long,

    /// <summary>Very tall and swept far back: angelfish.</summary>
    Tall,

    /// <summary>A triangle with a long trailing thread.</summary>
    Thread,

    /// <summary>A fleshy lobe with a fringe: coelacanth.</summary>
    Lobe,

    /// <summary>A big soft sail: molly, betta.</summary>
    Sail,
}
