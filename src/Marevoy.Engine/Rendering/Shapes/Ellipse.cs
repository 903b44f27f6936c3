using System.Numerics;

namespace Marevoy.Engine.Rendering.Shapes;

/// <summary>An axis-aligned ellipse; tilt it with <see cref="Shape.Transform"/>.</summary>
public sealed record Ellipse(Vector2 Center, Vector2 Radii) : FilledShape
{
    protected override BoundingBox LocalBounds() => BoundingBox.Of(Center, Radii + new Vector2(OutlineReach));
}
