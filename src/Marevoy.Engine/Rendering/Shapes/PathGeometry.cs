namespace Marevoy.Engine.Rendering.Shapes;

/// <summary>One or more figures; filled as one shape (so a figure wound the other way cuts a hole).</summary>
public sealed record PathGeometry(IReadOnlyList<PathFigure> Figures)
{
    public BoundingBox ControlBounds() => BoundingBox.Of(Figures.SelectMany(f => f.ControlPoints()));
}
