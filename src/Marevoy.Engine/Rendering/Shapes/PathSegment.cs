/*
 * Describes path pieces by the points that shape them: each lists only its own, and
 * PathFigure.ControlPoints prepends the figure's start, so a box around them all holds the path,
 * as a Bézier curve stays within its control points' hull.
 */
using System.Numerics;

namespace Marevoy.Engine.Rendering.Shapes;

/// <summary>One piece of a path figure, starting where the previous piece ended.</summary>
public abstract record PathSegment(Vector2 End)
{
    public abstract IEnumerable<Vector2> ControlPoints();
}

public sealed record LineSegment(Vector2 End) : PathSegment(End)
{
    public override IEnumerable<Vector2> ControlPoints() => [End];
}

public sealed record QuadSegment(Vector2 Control, Vector2 End) : PathSegment(End)
{
    public override IEnumerable<Vector2> ControlPoints() => [Control, End];
}

public sealed record CubicSegment(Vector2 Control1, Vector2 Control2, Vector2 End) : PathSegment(End)
{
    public override IEnumerable<Vector2> ControlPoints() => [Control1, Control2, End];
}
