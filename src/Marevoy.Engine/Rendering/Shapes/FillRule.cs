namespace Marevoy.Engine.Rendering.Shapes;

/// <summary>Which points of overlapping figures are inside: any winding (a hole must wind the other way), or an odd count.</summary>
public enum FillRule
{
    NonZero,
    EvenOdd,
}
