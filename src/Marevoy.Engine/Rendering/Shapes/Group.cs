namespace Marevoy.Engine.Rendering.Shapes;

/// <summary>
/// Shapes drawn together into their own layer, which is then laid over what lies beneath with the group's
/// opacity and, when <see cref="Clip"/> is set, only where the clip shape's fill would cover (its paint and outline
/// are ignored). The clip is in the group's own coordinates, like the children.
/// </summary>
public sealed record Group(IReadOnlyList<Shape> Children) : Shape
{
    public FilledShape? Clip { get; init; }

    protected override BoundingBox LocalBounds()
    {
        BoundingBox box = BoundingBox.Empty;
        foreach (Shape child in Children)
        {
            box = box.Union(child.Bounds());
        }

        if (Clip is not null && !box.IsEmpty)
        {
            BoundingBox c = Clip.Bounds();
            box = new BoundingBox(MathF.Max(box.MinX, c.MinX), MathF.Max(box.MinY, c.MinY), MathF.Min(box.MaxX, c.MaxX), MathF.Min(box.MaxY, c.MaxY));
        }

        return box;
    }
}
