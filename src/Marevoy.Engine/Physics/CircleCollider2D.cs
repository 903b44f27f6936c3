/*
 * Supplies the circle half of Collider2D: the base class decides when a fixture is built, resized
 * or parked, and the overrides here turn radius and scale into an Aether circle, keeping
 * scaledRadius for area and point tests.
 */
using System.Numerics;
using Marevoy.Engine.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Marevoy.Engine.Physics;

/// <summary>A circle; its radius grows with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;
    [NonSerialized, KeptOnRenew] private float scaledRadius;

    public float Radius
    {
        get => radius;
        set => SetAndRebuild(ref radius, value);
    }

    private protected override bool SameShapeAs(Collider2D other) => base.SameShapeAs(other) && other is CircleCollider2D circle && circle.radius == radius;

    internal override float ScaledArea => MathF.PI * scaledRadius * scaledRadius;

    private protected override Shape CreateShape(Vector2 scale, Vector2 center)
    {
        // Absolute values keep a mirrored object's radius positive: 0.5 at scale (-3, 2) gives
        // 1.5, and a zero scale gives MinSize.
        scaledRadius = MathF.Max(MinSize, radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        return new CircleShape(scaledRadius, 0f) { Position = center.ToAether() };
    }

    private protected override bool TryResize(Shape shape, Vector2 scale, Vector2 center)
    {
        if (shape is not CircleShape circle)
        {
            return false;
        }

        scaledRadius = MathF.Max(MinSize, radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        // Edits the shape the fixture already holds, so RebuildShape re-places the body afterwards
        // to refresh its broad-phase bounds.
        circle.Radius = scaledRadius;
        circle.Position = center.ToAether();
        return true;
    }

    private protected override WorldShape ToWorld(Vector2 center, Vector2 axisX) => WorldShape.Circle(center, scaledRadius);
}
