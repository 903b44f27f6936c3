using System.Numerics;

namespace Marevoy.Engine.Rendering.Shapes;

/// <summary>A closed polygon through <see cref="Points"/>.</summary>
public sealed record Polygon(IReadOnlyList<Vector2> Points) : FilledShape
{
    protected override BoundingBox LocalBounds() => BoundingBox.Of(Points).Inflate(OutlineReach);
}
