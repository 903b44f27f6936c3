namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>
/// A fin along the back or belly: its shape, where its base runs (From and To as fractions of the body length
/// measured from the nose) and how far it stands out, as a fraction of the body depth.
/// </summary>
public readonly record struct FinSpec(FinShape Shape, float From, float To, float Height)
{
    public static readonly FinSpec None = new(FinShape.None, 0, 0, 0);

    public bool IsNone => Shape == FinShape.None;
}
