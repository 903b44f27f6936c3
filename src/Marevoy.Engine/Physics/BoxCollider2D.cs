using System.Numerics;
using Marevoy.Engine.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Marevoy.Engine.Physics;

/// <summary>A rectangle aligned with its object, turning with it; its size follows the object's scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;
    [NonSerialized, KeptOnRenew] private Vector2 scaledHalf;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get => size;
        set => SetAndRebuild(ref size, value);
    }

    private protected override bool SameShapeAs(Collider2D other) => base.SameShapeAs(other) && other is BoxCollider2D box && box.size == size;

    internal override float ScaledArea => 4 * scaledHalf.X * scaledHalf.Y;

    private protected override Shape CreateShape(Vector2 scale, Vector2 center)
    {
        scaledHalf = Vector2.Max(new Vector2(MinSize), Vector2.Abs(size * scale) * 0.5f);
        Vertices corners = PolygonTools.CreateRectangle(scaledHalf.X, scaledHalf.Y, center.ToAether(), 0f);
        return new PolygonShape(corners, 0f);
    }

    /// <summary>
    /// A turn by a negative scale, or any change that leaves the rectangle as it is, builds nothing; a rectangle
    /// grown, shrunk or moved is fitted in place: its corners stretched about the new centre (their order and the
    /// edges' normals stay), its mass worked out again.
    /// </summary>
    private protected override bool TryResize(Shape shape, Vector2 scale, Vector2 center)
    {
        Vector2 half = Vector2.Max(new Vector2(MinSize), Vector2.Abs(size * scale) * 0.5f);
        if (half == scaledHalf && center == BuiltCenter)
        {
            return true;
        }

        if (shape is not PolygonShape { Vertices.Count: 4 } box)
        {
            return false;
        }

        Vector2 stretch = half / scaledHalf;
        Vertices corners = box.Vertices;
        for (int i = 0; i < corners.Count; i++)
        {
            Vector2 fromCentre = corners[i].ToNumerics() - BuiltCenter;
            corners[i] = (center + (fromCentre * stretch)).ToAether();
        }

        box.Density = box.Density;
        scaledHalf = half;
        return true;
    }

    private protected override WorldShape ToWorld(Vector2 center, Vector2 axisX) => WorldShape.Box(center, axisX, scaledHalf);
}
