namespace Marevoy.Engine.Rendering.Shapes;

/// <summary>A closed shape with a fill and an optional outline; with neither it paints nothing.</summary>
public abstract record FilledShape : Shape
{
    public Paint? Fill { get; init; }

    public Outline? Outline { get; init; }

    public FillRule FillRule { get; init; }

    protected float OutlineReach => Outline is { } o ? o.Width * 0.5f : 0f;
}
