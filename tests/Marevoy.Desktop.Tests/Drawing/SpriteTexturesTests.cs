using Marevoy.Desktop.Drawing;

namespace Marevoy.Desktop.Tests.Drawing;

public class SpriteTexturesTests
{
    [Theory]
    [InlineData(720, 1.0f)] // smaller windows still rasterise at the reference size, then filter down
    [InlineData(1080, 1.0f)]
    [InlineData(1440, 1.25f)] // quarter steps: a window dragged a few pixels does not rasterise again
    [InlineData(1600, 1.5f)]
    [InlineData(2160, 2.0f)]
    [InlineData(4320, 2.0f)] // capped: the pictures are vector art, twice the reference is plenty
    public void Raster_scale_follows_the_viewport_in_quarter_steps(int viewportHeight, float scale) =>
        Assert.Equal(scale, SpriteTextures.RasterScaleFor(viewportHeight));
}
