/*
 * Answers bounds, containment, overlap and nearest-point questions for a circle or a turned box
 * held in one immutable value. The two factories set isBox, and Bounds, Contains, Overlaps and
 * ClosestPoint branch on it. Box against point or circle is solved in the box's own frame through
 * ToLocal; box against box projects both onto their axes. Edges count as inside, and shapes that
 * just touch overlap.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;

namespace Marevoy.Engine.Physics;

/// <summary>
/// A collider's shape placed in the world: a circle, or a box with its own axes. Our trigger pass and point
/// queries test these directly; Aether's general overlap test allocates on every call with circles.
/// </summary>
internal readonly struct WorldShape
{
    /// <summary>
    /// Must have length 1: AxisY is derived from it, and the dot products in ToLocal are distances
    /// only then.
    /// </summary>
    private readonly Vector2 axisX;
    /// <summary>
    /// Zero for a circle, as radius is for a box, so check isBox before relying on either.
    /// </summary>
    private readonly Vector2 half;
    private readonly float radius;
    private readonly bool isBox;

    private WorldShape(Vector2 center, Vector2 axisX, Vector2 half, float radius, bool isBox)
    {
        Center = center;
        this.axisX = axisX;
        this.half = half;
        this.radius = radius;
        this.isBox = isBox;
    }

    public Vector2 Center { get; }

    /// <summary>
    /// axisX turned a quarter counter-clockwise: (0.6, 0.8) gives (-0.8, 0.6).
    /// </summary>
    private Vector2 AxisY => new(-axisX.Y, axisX.X);

    public static WorldShape Circle(Vector2 center, float radius) => new(center, Vector2.UnitX, Vector2.Zero, radius, false);

    /// <summary>A box of half extents <paramref name="half"/> whose local x axis is the unit vector <paramref name="axisX"/>.</summary>
    public static WorldShape Box(Vector2 center, Vector2 axisX, Vector2 half) => new(center, axisX, half, 0, true);

    public AABB Bounds
    {
        get
        {
            // Each world extent sums what both half sides reach along it. Half (2, 1) turned 90
            // degrees, axisX (0, 1), gives (1, 2).
            Vector2 extent = isBox
                ? new Vector2(
                    (half.X * MathF.Abs(axisX.X)) + (half.Y * MathF.Abs(axisX.Y)),
                    (half.X * MathF.Abs(axisX.Y)) + (half.Y * MathF.Abs(axisX.X)))
                : new Vector2(radius);
            return new AABB((Center - extent).ToAether(), (Center + extent).ToAether());
        }
    }

    public bool Contains(Vector2 point)
    {
        if (!isBox)
        {
            return Vector2.DistanceSquared(point, Center) <= radius * radius;
        }

        Vector2 local = ToLocal(point);
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    public bool Overlaps(in WorldShape other)
    {
        if (!isBox && !other.isBox)
        {
            float reach = radius + other.radius;
            return Vector2.DistanceSquared(Center, other.Center) <= reach * reach;
        }

        if (isBox && other.isBox)
        {
            return BoxesOverlap(this, other);
        }

        return isBox ? BoxOverlapsCircle(this, other) : BoxOverlapsCircle(other, this);
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        if (isBox)
        {
            Vector2 local = Vector2.Clamp(ToLocal(point), -half, half);
            return Center + (axisX * local.X) + (AxisY * local.Y);
        }

        Vector2 d = point - Center;
        float length = d.Length();
        // Outside, the offset is shortened to the radius: radius 2 and length 5 scale it by 0.4.
        // The tests before it keep a zero length out of the division.
        return length <= radius || length == 0 ? point : Center + (d * (radius / length));
    }

    private Vector2 ToLocal(Vector2 point)
    {
        Vector2 d = point - Center;
        return new Vector2(Vector2.Dot(d, axisX), Vector2.Dot(d, AxisY));
    }

    private static bool BoxOverlapsCircle(in WorldShape box, in WorldShape circle)
    {
        // Turning into the box's frame keeps lengths, so the distance found there compares
        // directly with the radius.
        Vector2 local = box.ToLocal(circle.Center);
        Vector2 nearest = Vector2.Clamp(local, -box.half, box.half);
        return Vector2.DistanceSquared(local, nearest) <= circle.radius * circle.radius;
    }

    /// <summary>
    /// Two rectangles are apart exactly when a gap shows along one of their four side directions,
    /// so the first gap found settles it.
    /// </summary>
    private static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        Vector2 d = b.Center - a.Center;
        return !SeparatedAlong(a.axisX, d, a, b)
            && !SeparatedAlong(a.AxisY, d, a, b)
            && !SeparatedAlong(b.axisX, d, a, b)
            && !SeparatedAlong(b.AxisY, d, a, b);
    }

    /// <summary>
    /// Strictly greater, so centres 2 apart with projected radii 1 and 1 still touch.
    /// </summary>
    private static bool SeparatedAlong(Vector2 axis, Vector2 d, in WorldShape a, in WorldShape b) =>
        MathF.Abs(Vector2.Dot(d, axis)) > a.ProjectedRadius(axis) + b.ProjectedRadius(axis);

    private float ProjectedRadius(Vector2 axis) =>
        (half.X * MathF.Abs(Vector2.Dot(axisX, axis))) + (half.Y * MathF.Abs(Vector2.Dot(AxisY, axis)));
}
