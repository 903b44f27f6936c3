/*
 * Bounds a circle by its radius plus the outline's reach.
 */
using System.Numerics;

namespace Marevoy.Engine.Rendering.Shapes;

public sealed record Circle(Vector2 Center, float Radius) : FilledShape
{
    protected override BoundingBox LocalBounds() => BoundingBox.Of(Center, new Vector2(Radius + OutlineReach));
}
