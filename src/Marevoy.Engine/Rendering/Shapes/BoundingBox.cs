/*
 * Accumulates float bounds from points, other boxes, margins and transforms, each step returning a
 * new box, and starts from an inverted infinite box that the first point replaces.
 */
using System.Numerics;

namespace Marevoy.Engine.Rendering.Shapes;

/// <summary>An axis-aligned box; <see cref="Empty"/> unions to the other operand.</summary>
public readonly record struct BoundingBox(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly BoundingBox Empty = new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>
    /// The comparison is strict, so a box around a single point has zero size but is not empty.
    /// </summary>
    public bool IsEmpty => MinX > MaxX || MinY > MaxY;

    /// <summary>
    /// Without the test, Empty would report a width of negative infinity.
    /// </summary>
    public float Width => IsEmpty ? 0 : MaxX - MinX;

    public float Height => IsEmpty ? 0 : MaxY - MinY;

    public Vector2 Center => new((MinX + MaxX) * 0.5f, (MinY + MaxY) * 0.5f);

    public static BoundingBox Of(Vector2 center, Vector2 halfSize) =>
        new(center.X - halfSize.X, center.Y - halfSize.Y, center.X + halfSize.X, center.Y + halfSize.Y);

    public static BoundingBox Of(IEnumerable<Vector2> points)
    {
        BoundingBox box = Empty;
        foreach (Vector2 p in points)
        {
            box = box.Include(p);
        }

        return box;
    }

    public BoundingBox Include(Vector2 p) =>
        new(MathF.Min(MinX, p.X), MathF.Min(MinY, p.Y), MathF.Max(MaxX, p.X), MathF.Max(MaxY, p.Y));

    public BoundingBox Union(BoundingBox other)
    {
        if (other.IsEmpty)
        {
            return this;
        }

        return IsEmpty ? other : new(MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));
    }

    /// <summary>
    /// Empty boxes are left alone because growing could make one look real: a minimum of 1 and
    /// maximum of 0, inflated by 1, would become 0 to 1.
    /// </summary>
    public BoundingBox Inflate(float by) => IsEmpty ? this : new(MinX - by, MinY - by, MaxX + by, MaxY + by);

    public BoundingBox Transformed(Matrix3x2 m)
    {
        if (IsEmpty || m.IsIdentity)
        {
            return this;
        }

        // All four corners are needed because rotation can make any of them the extreme: a 2 by 2
        // box turned 45 degrees becomes about 2.83 wide.
        return Empty
            .Include(Vector2.Transform(new Vector2(MinX, MinY), m))
            .Include(Vector2.Transform(new Vector2(MaxX, MinY), m))
            .Include(Vector2.Transform(new Vector2(MinX, MaxY), m))
            .Include(Vector2.Transform(new Vector2(MaxX, MaxY), m));
    }
}
