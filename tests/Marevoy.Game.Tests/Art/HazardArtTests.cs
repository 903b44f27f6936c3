/*
 * Rasterises the pictures from HazardSprites.Build at full scale and counts their opaque pixels,
 * to catch drawings that are nearly empty or run off their box, and checks that both hit point bar
 * sprites are anchored at their left end.
 */
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Raster;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Sea;

namespace Marevoy.Game.Tests.Art;

public class HazardArtTests
{
    [Fact]
    public void Every_hazard_picture_is_drawn_inside_its_box_with_its_edges_left_clear()
    {
        List<Sprite> hazards = HazardSprites.Build();
        Assert.Equal(HazardSprites.OctopusCount + HazardSprites.StoneCount + 9, hazards.Count);
        Assert.All(hazards, sprite =>
        {
            RasterImage image = SpriteRasterizer.Rasterize(sprite, 1f);
            int painted = 0;
            int edge = 0;
            for (int y = 0; y < image.Height; y++)
            {
                for (int x = 0; x < image.Width; x++)
                {
                    bool opaque = image.Alpha(x, y) > 128;
                    painted += opaque ? 1 : 0;
                    bool onEdge = x == 0 || y == 0 || x == image.Width - 1 || y == image.Height - 1;
                    edge += opaque && onEdge ? 1 : 0;
                }
            }

            Assert.True(painted > image.Width * image.Height / 10, $"{sprite.Name}: almost empty");
            bool fullBleed = sprite.Name == HazardSprites.HpFill;
            // The border holds about 2 * (width + height) pixels, so the limit is roughly an
            // eighth of it: a 100 by 60 picture has 316 border pixels and must keep its opaque
            // ones under 40.
            Assert.True(fullBleed || edge < (image.Width + image.Height) / 4, $"{sprite.Name}: cut off at its edges");
        });
    }

    [Fact]
    public void The_hit_point_bar_empties_towards_its_left_end()
    {
        // Scaling a sprite's width about a pivot at X 0 leaves the left end where it is.
        Assert.Equal(0, SpriteRegistry.Get(HazardSprites.HpFill).Pivot.X);
        Assert.Equal(0, SpriteRegistry.Get(HazardSprites.HpBack).Pivot.X);
    }
}
