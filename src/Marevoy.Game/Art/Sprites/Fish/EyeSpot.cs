namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>Where a false eye, a dark ringed spot that confuses predators, sits.</summary>
public enum EyeSpot
{
    None,
    Stalk,
    Dorsal,
    Anal,
}
