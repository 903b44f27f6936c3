using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Raster;

namespace Marevoy.Engine.Tests.Rendering.Raster;

/// <summary>Rasterises small hand-made recipes and reads pixels back in recipe coordinates (y up).</summary>
internal static class RasterTestKit
{
    public static RasterImage Draw(float width, float height, params Shape[] shapes) =>
        SpriteRasterizer.Rasterize(new Sprite("test", new Vector2(width, height), new Vector2(0.5f), new SpriteRecipe().AddRange(shapes)), 1f);

    /// <summary>The pixel whose bottom-left corner is at (x, y) in recipe coordinates.</summary>
    public static (byte R, byte G, byte B, byte A) At(RasterImage image, int x, int y) => image.PixelFromBottom(x, y);

    public static byte AlphaAt(RasterImage image, int x, int y) => At(image, x, y).A;
}
