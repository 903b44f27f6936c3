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

    [Theory]
    [InlineData(1f, 1f, 0)] // drawn at the size it was rasterised at
    [InlineData(0.67f, 0.67f, 0)] // a 720-line window: bilinear still reads every texel
    [InlineData(0.4f, 0.45f, 1)]
    [InlineData(0.19f, 0.2f, 2)] // a small star: a quarter-size picture, drawn at three quarters of it
    [InlineData(0.03f, 0.03f, 3)] // at most an eighth
    [InlineData(0.19f, 1f, 1)] // also drawn full size somewhere: halved once, magnified twice there at most
    [InlineData(0.27f, 11f, 0)] // a sliced panel stretches its middle: never halved
    public void Sprites_drawn_small_are_rasterised_smaller_as_far_as_their_largest_draw_allows(float smallest, float largest, int halvings) =>
        Assert.Equal(halvings, SpriteTextures.HalvingsFor(smallest, largest));
}
