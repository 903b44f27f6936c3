using System.Numerics;

namespace Marevoy.Engine.Rendering.Shapes;

/// <summary>
/// A line of <see cref="Width"/> pixels along a path, with round joins and caps, painted with <see cref="Paint"/>.
/// An <see cref="Outline"/> draws a wider line of its colour underneath, so the stroke gets a rim of that width.
/// </summary>
public sealed record Stroke(PathGeometry Path, float Width, Paint Paint) : Shape
{
    public Outline? Outline { get; init; }

    public static Stroke Polyline(IReadOnlyList<Vector2> points, float width, Paint paint, bool closed = false)
    {
        var builder = new PathBuilder().MoveTo(points[0]);
        for (int i = 1; i < points.Count; i++)
        {
            builder.LineTo(points[i]);
        }

        if (closed)
        {
            builder.Close();
        }

        return new Stroke(builder.Build(), width, paint);
    }

    public static Stroke Line(Vector2 from, Vector2 to, float width, Paint paint) => Polyline([from, to], width, paint);

    protected override BoundingBox LocalBounds() => Path.ControlBounds().Inflate((Width * 0.5f) + (Outline?.Width ?? 0f));
}
