using Marevoy.Desktop.Text;

namespace Marevoy.Desktop.Tests.Text;

public class FontAtlasTests
{
    [Theory]
    [InlineData(4096, 4096, 13)]
    [InlineData(1, 1, 1)]
    [InlineData(4096, 1024, 13)] // the long side sets the count; the short one stays at 1 meanwhile
    [InlineData(300, 17, 9)]
    public void The_atlas_has_mipmap_levels_down_to_one_pixel(int width, int height, int levels) =>
        Assert.Equal(levels, FontAtlas.MipmapLevels(width, height));

    [Fact]
    public void Each_mipmap_level_averages_two_by_two_pixels_of_the_one_before()
    {
        // Gray and alpha, two bytes a pixel; 3 x 2, so the odd last column is left out of the 1 x 1 level.
        byte[] level = [0, 0, 255, 255, 9, 9, 100, 100, 1, 1, 9, 9];
        byte[] next = new byte[2];

        FontAtlas.HalveGrayAlpha(level, 3, 2, next);

        Assert.Equal(new byte[] { 89, 89 }, next); // (0 + 255 + 100 + 1) / 4, rounded
    }
}
