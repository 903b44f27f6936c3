using System.Numerics;

namespace Marevoy.Engine.Rendering.Shapes;

/// <summary>A run of segments from <see cref="Start"/>; a closed figure returns to its start.</summary>
public sealed record PathFigure(Vector2 Start, IReadOnlyList<PathSegment> Segments, bool Closed)
{
    public IEnumerable<Vector2> ControlPoints() => Segments.SelectMany(s => s.ControlPoints()).Prepend(Start);
}
