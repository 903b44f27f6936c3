using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Engine.Rendering.Raster;

/// <summary>
/// Draws sprite recipes into pixels, in software. The result has straight alpha, rows from the top; the recipe's
/// y-up coordinates are flipped so that the sprite's bottom-left corner is the image's bottom-left pixel.
/// Edges are anti-aliased analytically and shapes blend source-over in premultiplied form. Each call keeps its
/// own scratch buffers, so the caller may rasterise several sprites on several threads at once.
/// </summary>
public static class SpriteRasterizer
{
    public static RasterImage Rasterize(Sprite sprite, float scale)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (!(scale > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(scale), "The scale must be positive.");
        }

        int width = Math.Max(1, PixelsFor(sprite.PixelSize.X * scale));
        int height = Math.Max(1, PixelsFor(sprite.PixelSize.Y * scale));
        Matrix3x2 toImage = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(0, height);
        var painter = new ShapePainter(width, height);
        Layer image = painter.Paint(sprite.Recipe.Shapes, toImage);
        return new RasterImage(width, height, image.ToStraightRgba());
    }

    // A hair of slack keeps 120 × 1.5 from becoming 181 through rounding noise.
    private static int PixelsFor(float size) => (int)MathF.Ceiling(size - 1e-3f);
}
