namespace Marevoy.Game.Art.Sprites.Fish;

public enum Teeth
{
    None,

    /// <summary>A row of small sharp teeth: piranha.</summary>
    Sharp,

    /// <summary>Square, human-looking teeth: pacu.</summary>
    Flat,

    /// <summary>Long interlocking fangs: tigerfish.</summary>
    Fangs,
}
