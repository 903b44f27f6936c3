namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>The tail fin: shape, length as a fraction of the body length and spread as a fraction of body depth.</summary>
public readonly record struct TailSpec(TailShape Shape, float Length, float Spread);
