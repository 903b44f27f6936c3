using System.Numerics;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Engine.Rendering;

/// <summary>The shapes of a sprite, drawn in order (later shapes on top), in sprite pixel coordinates.</summary>
public sealed class SpriteRecipe
{
    public List<Shape> Shapes { get; } = new();

    public SpriteRecipe Add(Shape shape)
    {
        Shapes.Add(shape);
        return this;
    }

    public SpriteRecipe AddRange(IEnumerable<Shape> shapes)
    {
        Shapes.AddRange(shapes);
        return this;
    }

    /// <summary>Conservative bounds of everything the recipe paints, outlines included.</summary>
    public BoundingBox Bounds()
    {
        BoundingBox box = BoundingBox.Empty;
        foreach (Shape shape in Shapes)
        {
            box = box.Union(shape.Bounds());
        }

        return box;
    }
}

/// <summary>
/// One vector shape of a sprite recipe. Coordinates are sprite pixels with y up from the bottom-left,
/// the same frame as <see cref="Sprite.Pivot"/>. <see cref="Transform"/> maps the shape's own coordinates
/// into its parent's (the sprite, or the enclosing <see cref="Group"/>).
/// </summary>
public abstract record Shape
{
    public Matrix3x2 Transform { get; init; } = Matrix3x2.Identity;

    /// <summary>0..1, multiplies everything the shape paints.</summary>
    public float Opacity { get; init; } = 1f;

    /// <summary>Bounds in the parent's coordinates, transform applied.</summary>
    public BoundingBox Bounds() => LocalBounds().Transformed(Transform);

    /// <summary>Bounds in the shape's own coordinates; curves may use their control points.</summary>
    protected abstract BoundingBox LocalBounds();
}
