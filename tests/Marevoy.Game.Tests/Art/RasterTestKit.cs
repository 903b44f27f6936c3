using System.Numerics;
using Marevoy.Desktop.Raster;
using Marevoy.Engine.Rendering;

namespace Marevoy.Game.Tests.Art;

/// <summary>Rasterises small hand-made recipes and reads pixels back in recipe coordinates (y up).</summary>
internal static class RasterTestKit
{
    public static RasterImage Draw(float width, float height, params Shape[] shapes) =>
        SpriteRasterizer.Rasterize(new Sprite("test", new Vector2(width, height), new Vector2(0.5f), new SpriteRecipe().AddRange(shapes)), 1f);

    /// <summary>The pixel whose bottom-left corner is at (x, y) in recipe coordinates.</summary>
    public static (byte R, byte G, byte B, byte A) At(RasterImage image, int x, int y)
    {
        int row = image.Height - 1 - y;
        int i = image.Offset(x, row);
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]);
    }

    public static byte AlphaAt(RasterImage image, int x, int y) => At(image, x, y).A;
}
