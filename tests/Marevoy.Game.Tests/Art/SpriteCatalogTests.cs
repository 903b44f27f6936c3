/*
 * Checks the sprite catalogue both as data and as rendered pixels. FishNumbers is the expected
 * roster: the fish tests loop over it, and the first one compares it with FishRoster.Numbers, so a
 * change to the roster must be made here too. Pixel tests rasterise a sprite and read its RGBA
 * bytes, four to a pixel with alpha last. Image rows count from the top while sprite pivots count
 * from the bottom, which matters wherever the two are combined.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Raster;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Fish;

namespace Marevoy.Game.Tests.Art;

public class SpriteCatalogTests
{
    private static readonly int[] FishNumbers =
    [
        0, 1, 2, 3, 4, 5, 6,
        20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34,
        50, 51, 52, 53, 54, 55, 56, 57, 58,
        70, 71, 72, 73, 74, 75, 76,
        80, 81, 82, 83, 84,
    ];

    [Fact]
    public void Every_fish_of_the_roster_has_a_look_a_picture_and_a_locked_picture()
    {
        Assert.Equal(FishNumbers, FishRoster.Numbers);
        foreach (int number in FishNumbers)
        {
            Assert.Equal($"fish/{number}", SpriteCatalog.Fish(number).Name);
            Assert.Equal($"fish/{number}/locked", SpriteCatalog.LockedFish(number).Name);
            // Compares references, so the item lookup has to hand out the very same sprite object
            // and not an equal copy.
            Assert.Same(SpriteCatalog.Fish(number), SpriteCatalog.Item(number));
        }
    }

    [Fact]
    public void No_two_fish_kinds_share_a_look()
    {
        // Built in the order of FishNumbers, so index i names the same fish in both arrays and the
        // failure messages are right.
        FishLook[] looks = [.. FishNumbers.Select(n => FishRoster.Looks[n])];

        for (int i = 0; i < looks.Length; i++)
        {
            // Starting after i skips a fish against itself and compares a pair once: 43 fish make
            // 903 pairs.
            for (int j = i + 1; j < looks.Length; j++)
            {
                Assert.False(looks[i] == looks[j], $"fish {FishNumbers[i]} and {FishNumbers[j]} look the same");
                // Two looks can differ in shape and still use one palette, so this is checked
                // apart from the look as a whole.
                Assert.False(looks[i].Palette == looks[j].Palette, $"fish {FishNumbers[i]} and {FishNumbers[j]} share a palette");
            }
        }
    }

    [Theory]
    [InlineData("ui/panel")]
    [InlineData("ui/panel-dark")]
    [InlineData("ui/button-blue")]
    [InlineData("ui/button-green-pressed")]
    [InlineData("ui/tab-active")]
    [InlineData("ui/bar-fill")]
    public void Stretchable_ui_sprites_have_nine_slice_borders_that_fit_inside_them(string name)
    {
        Sprite sprite = SpriteCatalog.Ui(name);
        Vector4 b = sprite.Border;

        Assert.True(b.X > 0 && b.Y > 0 && b.Z > 0 && b.W > 0);
        // X and Z are the borders on opposite sides, as are Y and W. The strict comparison leaves
        // a middle strip to stretch; borders of 20 and 20 would fail on a sprite 40 wide.
        Assert.True(b.X + b.Z < sprite.PixelSize.X);
        Assert.True(b.Y + b.W < sprite.PixelSize.Y);
    }

    [Theory]
    [InlineData(100, "icon/box-wood")]
    [InlineData(101, "icon/box-silver")]
    [InlineData(102, "icon/box-gold")]
    public void Harpoon_box_items_show_their_tier(int item, string name)
    {
        Assert.Equal(name, SpriteCatalog.Item(item)?.Name);
    }

    [Fact]
    public void An_item_number_without_a_picture_has_none()
    {
        // 7 falls in the gap between the fish runs 0 to 6 and 20 to 34.
        Assert.Null(SpriteCatalog.Item(7));
    }

    [Fact]
    public void Every_sprite_draws_something_and_nothing_is_cut_off_at_its_frame()
    {
        foreach (Sprite sprite in SpriteCatalog.Build())
        {
            RasterImage image = SpriteRasterizer.Rasterize(sprite, 0.5f);
            // Keeps every fourth byte, the alpha values, so colour left in fully transparent
            // pixels does not count as drawing.
            Assert.Contains(image.Rgba.Where((_, i) => i % 4 == 3), a => a > 0);
            AssertFrameEdgesClear(sprite, image);
        }
    }

    [Fact]
    public void Fish_are_sized_by_kind_and_pivot_on_an_opaque_body()
    {
        foreach (int number in FishNumbers)
        {
            Sprite fish = SpriteCatalog.Fish(number);
            Assert.InRange(fish.PixelSize.X, 110, 280);
            RasterImage image = SpriteRasterizer.Rasterize(fish, 1f);
            int px = (int)(fish.Pivot.X * image.Width);
            // Flips Y from bottom-up to top-down: in an image 100 high, a pivot Y of 0.4 is row
            // 60. A pivot Y of 0 would give row 100, one past the last, so the pivot must lie
            // above the bottom edge.
            int py = (int)((1 - fish.Pivot.Y) * image.Height);
            Assert.Equal(255, image.Alpha(px, py));
        }
    }

    [Fact]
    public void A_locked_fish_is_a_grey_silhouette_inside_the_fish_outline()
    {
        foreach (int number in FishNumbers)
        {
            RasterImage fish = SpriteRasterizer.Rasterize(SpriteCatalog.Fish(number), 0.5f);
            RasterImage locked = SpriteRasterizer.Rasterize(SpriteCatalog.LockedFish(number), 0.5f);
            // Equal sizes let one index address the same pixel in both arrays below.
            Assert.Equal((fish.Width, fish.Height), (locked.Width, locked.Height));
            for (int i = 0; i < locked.Rgba.Length; i += 4)
            {
                byte[] p = locked.Rgba;
                // The allowance of 8 covers small differences in edge smoothing. The sum is an
                // int, so 250 + 8 is 258 and does not wrap round as a byte would.
                Assert.True(p[i + 3] <= fish.Rgba[i + 3] + 8, $"fish {number} silhouette spills out of its outline");
                if (p[i + 3] > 0)
                {
                    // The gap between the strongest and weakest channel measures colour: (120,
                    // 130, 145) gives 25 and passes as grey, while (255, 140, 0) gives 255 and
                    // fails.
                    Assert.True(Math.Max(p[i], Math.Max(p[i + 1], p[i + 2])) - Math.Min(p[i], Math.Min(p[i + 1], p[i + 2])) < 40, $"fish {number} silhouette is coloured");
                }
            }
        }
    }

    // Nine-sliced pictures fill their frame on purpose; everything else keeps a clear margin so that nothing
    // of the drawing is cut off at the edge.
    private static void AssertFrameEdgesClear(Sprite sprite, RasterImage image)
    {
        if (sprite.Border != Vector4.Zero || sprite.Name.StartsWith("ui/", StringComparison.Ordinal))
        {
            return;
        }

        // The limit is below half opacity, not zero, so faint smoothed pixels may touch the frame
        // but solid drawing may not.
        for (int x = 0; x < image.Width; x++)
        {
            Assert.True(image.Alpha(x, 0) < 100 && image.Alpha(x, image.Height - 1) < 100, $"{sprite.Name} is cut at the top or bottom");
        }

        for (int y = 0; y < image.Height; y++)
        {
            Assert.True(image.Alpha(0, y) < 100 && image.Alpha(image.Width - 1, y) < 100, $"{sprite.Name} is cut at a side at row {y}");
        }
    }
}
