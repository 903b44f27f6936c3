using System.Numerics;
using Marevoy.Desktop.Drawing;
using Marevoy.Engine.Rendering;
using Raylib_cs;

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

    [Fact]
    public void The_size_a_sprite_is_baked_at_does_not_depend_on_how_soon_its_first_bake_came()
    {
        // A coin drawn tiny while its panel opens, then at full size: the same draws, the bakes early or late.
        int Baked(bool slow)
        {
            int nextId = 1;
            using var sprites = new SpriteTextures(
                (sprite, scale) => new SpritePixels((int)(sprite.PixelSize.X * scale), (int)(sprite.PixelSize.Y * scale), new byte[(int)(sprite.PixelSize.X * scale) * (int)(sprite.PixelSize.Y * scale) * 4]),
                _ => { },
                pixels => new Texture2D { Id = (uint)nextId++, Width = pixels.Width, Height = pixels.Height },
                _ => { });
            var coin = new Sprite("coin", new Vector2(80, 80), new Vector2(0.5f, 0.5f), new SpriteRecipe());
            for (int frame = 0; frame < 8; frame++)
            {
                float drawn = frame < 3 ? 4 : 80;
                sprites.TryGet(coin, new Vector2(drawn, drawn), Vector2.One, out _);
                if (!slow)
                {
                    sprites.WaitForAll();
                }
            }

            // The last frame drawn again until it starts no bake, as a screenshot does.
            for (int pass = 0; pass < 4 && (pass == 0 || sprites.PendingCount > 0); pass++)
            {
                sprites.WaitForAll();
                sprites.TryGet(coin, new Vector2(80, 80), Vector2.One, out _);
            }

            sprites.TryGet(coin, new Vector2(80, 80), Vector2.One, out Texture2D texture);
            return texture.Width;
        }

        Assert.Equal(40, Baked(slow: false));
        Assert.Equal(Baked(slow: false), Baked(slow: true));
    }
}
