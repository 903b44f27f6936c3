using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// Makes a strip seamless: whatever pokes out past one side edge is drawn again, shifted by the strip's width, at
/// the other, so the parts cut off on the right show up on the left of the next strip and the join disappears.
/// Shapes that come within <see cref="Margin"/> of an edge are repeated too, so the picture is periodic for a little
/// way past both edges, which is what the seam test checks.
/// </summary>
internal static class Tiling
{
    public const float Margin = 16;

    public static List<Shape> Wrap(IEnumerable<Shape> shapes, float width)
    {
        var wrapped = new List<Shape>();
        foreach (Shape shape in shapes)
        {
            wrapped.Add(shape);
            BoundingBox box = shape.Bounds();
            if (box.MinX < Margin)
            {
                wrapped.Add(Shifted(shape, width));
            }

            if (box.MaxX > width - Margin)
            {
                wrapped.Add(Shifted(shape, -width));
            }
        }

        return wrapped;
    }

    private static Shape Shifted(Shape shape, float dx) =>
        shape with { Transform = shape.Transform * Matrix3x2.CreateTranslation(dx, 0) };
}
