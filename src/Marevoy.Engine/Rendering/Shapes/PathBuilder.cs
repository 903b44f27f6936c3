/*
 * Collects pen moves into figures and hands them out as a PathGeometry. MoveTo opens a figure, the
 * line and curve calls add to it through Append, and MoveTo, Close and Build all finish it through
 * EndFigure. Once Close or Build has run, no segment can be added until another MoveTo.
 */
using System.Numerics;

namespace Marevoy.Engine.Rendering.Shapes;

/// <summary>Builds a <see cref="PathGeometry"/> pen-style: move, line, curve, close.</summary>
public sealed class PathBuilder
{
    private readonly List<PathFigure> _figures = new();
    /// <summary>
    /// Null while no figure is open; an empty list means a start point without segments yet.
    /// </summary>
    private List<PathSegment>? _segments;
    private Vector2 _start;

    public PathBuilder MoveTo(Vector2 point)
    {
        EndFigure(closed: false);
        _start = point;
        _segments = new List<PathSegment>();
        return this;
    }

    public PathBuilder MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    public PathBuilder LineTo(Vector2 point) => Append(new LineSegment(point));

    public PathBuilder LineTo(float x, float y) => LineTo(new Vector2(x, y));

    public PathBuilder QuadTo(Vector2 control, Vector2 end) => Append(new QuadSegment(control, end));

    public PathBuilder CubicTo(Vector2 control1, Vector2 control2, Vector2 end) => Append(new CubicSegment(control1, control2, end));

    public PathBuilder Close()
    {
        EndFigure(closed: true);
        return this;
    }

    /// <summary>
    /// Finished figures stay in the builder, so a later Build returns them again together with
    /// newer ones.
    /// </summary>
    public PathGeometry Build()
    {
        EndFigure(closed: false);
        return new PathGeometry(_figures.ToArray());
    }

    private PathBuilder Append(PathSegment segment)
    {
        if (_segments is null)
        {
            throw new InvalidOperationException("Start a figure with MoveTo first.");
        }

        _segments.Add(segment);
        return this;
    }

    /// <summary>
    /// A move with no segment after it leaves no figure.
    /// </summary>
    private void EndFigure(bool closed)
    {
        if (_segments is { Count: > 0 })
        {
            _figures.Add(new PathFigure(_start, _segments.ToArray(), closed));
        }

        _segments = null;
    }
}
