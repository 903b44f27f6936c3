namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>A region of the body painted in the patch colour.</summary>
public enum Patch
{
    None,

    /// <summary>A saddle across the middle of the back.</summary>
    Saddle,

    /// <summary>The rear part of the body.</summary>
    Rear,

    /// <summary>The lower rear of the body.</summary>
    RearBelly,

    /// <summary>The top of the head.</summary>
    Crown,

    /// <summary>The chest behind the gills.</summary>
    Throat,
}
