using Marevoy.Desktop.Text;

namespace Marevoy.Desktop.Tests.Text;

public class FontAtlasTests
{
    [Fact]
    public unsafe void The_no_break_space_french_numbers_are_grouped_with_is_baked_as_wide_as_a_space()
    {
        BakedFont baked = FontAtlas.Bake(Path.Combine(FontLibrary.Folder, FontLibrary.RegularFile), [' ', '\u00a0', '1']);
        try
        {
            Assert.Equal('\u00a0', baked.Glyphs[1].Value);
            Assert.True(baked.Glyphs[0].AdvanceX > 0);
            Assert.Equal(baked.Glyphs[0].AdvanceX, baked.Glyphs[1].AdvanceX);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(baked.Glyphs, baked.Count);
            Raylib_cs.Raylib.UnloadImage(baked.Atlas);
            Raylib_cs.Raylib.MemFree(baked.Recs);
        }
    }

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
