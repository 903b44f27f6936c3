/*
 * Checks the farm's pictures and the layout that places them against each other. Pictures are
 * rasterised at scale 1 and read pixel by pixel, with rough colour tests telling water, sand, sky
 * and wood apart, while FarmLayout's points are compared directly as world coordinates. Pixel
 * leads from a world point to a picture's pixel, and ToView leads from the world to the assembled
 * view. Composite draws the whole farm into one image, so that a test can look at how the pieces
 * meet.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Raster;
using Marevoy.Engine.Rendering.Shapes;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Farm;

namespace Marevoy.Game.Tests.Art;

public class FarmArtTests
{
    [Theory]
    [InlineData(FarmArt.Sky, 1920, 1080)]
    [InlineData(FarmArt.Hills, 2000, 240)]
    [InlineData(FarmArt.Pond, 1960, 580)]
    [InlineData(FarmArt.Glass, 1960, 580)]
    [InlineData(FarmArt.Shore, 405, 612)]
    [InlineData("farm/plant-0", 130, 300)]
    [InlineData("farm/plant-1", 150, 170)]
    [InlineData("farm/plant-2", 140, 110)]
    [InlineData(FarmArt.Pebbles, 160, 50)]
    [InlineData(FarmArt.Plate, 272, 98)]
    [InlineData("farm/crane/0", 487, 475)]
    [InlineData("farm/crane/3", 487, 475)]
    [InlineData("farm/bowl/0", 180, 164)]
    [InlineData("farm/bowl/3", 180, 164)]
    [InlineData(FarmArt.Coin, 40, 40)]
    [InlineData(FarmArt.PlateCoin, 25, 25)]
    [InlineData(FarmArt.Gem, 50, 50)]
    [InlineData(FarmArt.LightGreen, 36, 36)]
    [InlineData(FarmArt.LightRed, 36, 36)]
    [InlineData(FarmArt.PetFlag, 40, 50)]
    public void Each_picture_has_its_documented_size_and_paints_a_good_part_of_it(string name, int width, int height)
    {
        Sprite sprite = SpriteRegistry.Get(name);
        RasterImage image = SpriteRasterizer.Rasterize(sprite, 1f);

        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.InRange(sprite.Pivot.X, 0f, 1f);
        Assert.InRange(sprite.Pivot.Y, 0f, 1f);
        // More than a tenth of the pixels must be painted: a 40 by 40 coin has 1600 and needs over
        // 160. The low alpha limit of 16 lets see-through pixels count too.
        Assert.True(Painted(image, 16) > image.Width * image.Height / 10, $"{name} is almost empty");
    }

    [Fact]
    public void Every_stage_has_a_crane_and_a_bowl_and_no_name_is_used_twice()
    {
        var names = FarmArt.Build().Select(s => s.Name).ToList();

        // Pictures are looked up by name, so two with one name could not be told apart.
        Assert.Equal(names.Count, names.Distinct().Count());
        for (int stage = 0; stage < FarmArt.StageCount; stage++)
        {
            Assert.Contains(FarmArt.CraneName(stage), names);
            Assert.Contains(FarmArt.BowlName(stage), names);
        }

        // A stage outside the range falls back to the nearest end: 9 gives the crane of stage 3,
        // and -1 gives the bowl of stage 0.
        Assert.Equal(FarmArt.CraneName(3), FarmArt.Crane(9).Name);
        Assert.Equal(FarmArt.BowlName(0), FarmArt.Bowl(-1).Name);
        // Plants refer to their pictures by name, so a misspelt name shows up here.
        Assert.All(FarmLayout.Plants, p => Assert.True(SpriteRegistry.TryGet(p.Sprite, out _), p.Sprite));
    }

    [Theory]
    [InlineData(FarmUiArt.Bottle, 120, 220)]
    [InlineData(FarmUiArt.BottleLiquid, 120, 220)]
    [InlineData(FarmUiArt.CraneIcon, 96, 96)]
    [InlineData(FarmUiArt.FlagIcon, 96, 96)]
    [InlineData(FarmUiArt.ShipIcon, 96, 96)]
    public void The_farm_screen_pictures_are_found_with_the_ui_kit(string name, int width, int height)
    {
        Sprite sprite = SpriteCatalog.Ui(name);

        Assert.Equal(new Vector2(width, height), sprite.PixelSize);
    }

    // The liquid is cut from the bottom by the fill amount, so it must stay inside the glass's outline everywhere.
    [Fact]
    public void The_bottle_liquid_stays_inside_the_glass()
    {
        RasterImage glass = SpriteRasterizer.Rasterize(SpriteCatalog.Ui(FarmUiArt.Bottle), 1f);
        RasterImage liquid = SpriteRasterizer.Rasterize(SpriteCatalog.Ui(FarmUiArt.BottleLiquid), 1f);

        // Pixels are four bytes with alpha last, so the walk starts at 3. Both pictures are 120 by
        // 220, which makes the same index the same pixel in each.
        for (int i = 3; i < liquid.Rgba.Length; i += 4)
        {
            // Liquid with an alpha of 8 or less passes as a faint edge; anything stronger needs
            // some glass paint at that pixel.
            Assert.True(liquid.Rgba[i] <= 8 || glass.Rgba[i] > 0, "liquid outside the bottle");
        }

        // An empty liquid picture would pass the loop above, so it must also cover more than half
        // as many pixels as the glass.
        Assert.True(Painted(liquid) > Painted(glass) / 2);
    }

    [Fact]
    public void The_floor_falls_from_the_left_edge_to_the_bank_and_stays_under_the_lowest_fish()
    {
        Vector2[] floor = FarmLayout.Floor;

        // The view reaches from -9.6 to 9.6 across and from -5.4 to 5.4 in height, so the floor
        // starts right at its left edge.
        Assert.Equal(-9.6f, floor[0].X);
        Assert.InRange(floor[^1].X, 4.5f, 6.5f);
        for (int i = 1; i < floor.Length; i++)
        {
            // Each point lies farther right and lower than the one before, which leaves no flat
            // stretch or hollow on the way to the bank.
            Assert.True(floor[i].X > floor[i - 1].X && floor[i].Y < floor[i - 1].Y, $"the floor does not fall at point {i}");
        }

        for (float x = FarmLayout.SwimLeft; x <= FarmLayout.SwimRight; x += 0.25f)
        {
            Assert.True(FarmLayout.FloorY(x) < FarmLayout.SwimBottom, $"a coin dropped at x {x} would start under the sand");
        }

        Assert.True(floor[^1].Y > -5.4f, "the deep end is out of view");
        // The bank starts at the floor's last point, so there is no gap between the two lines.
        Assert.Equal(floor[^1], FarmLayout.Bank[0]);
    }

    [Fact]
    public void The_bowl_hangs_under_the_rope_and_rests_on_the_sand_when_the_bottle_is_empty()
    {
        Vector2 top = FarmLayout.RopeTop;

        foreach (Vector2 bowl in new[] { FarmLayout.BowlEmpty, FarmLayout.BowlFull })
        {
            // Equal X for the rope's top and the bowl's tie, to three decimals, means the rope
            // hangs straight down with the bowl empty or full.
            Assert.Equal(top.X, bowl.X + FarmLayout.BowlRopeTie.X, 3);
            Assert.True(bowl.Y + FarmLayout.BowlRopeTie.Y < top.Y);
            // The right edge of the bowl's body, its centre plus half its width, must stop short
            // of the bank.
            Assert.InRange(bowl.X + (FarmLayout.BowlBody.X / 2), bowl.X, FarmLayout.BankX);
        }

        Assert.True(FarmLayout.BowlFull.Y > FarmLayout.BowlEmpty.Y);
        // The bowl's position is its centre, so half the body's height leads to its underside.
        // That may sink 0.1 into the sand or hover 0.05 above it.
        float bottom = FarmLayout.BowlEmpty.Y - (FarmLayout.BowlBody.Y / 2);
        Assert.InRange(bottom - FarmLayout.FloorY(FarmLayout.BowlEmpty.X), -0.1f, 0.05f);
    }

    /// <summary>The farm's counters (fuel, fish, bottle, gold, gems) fill the top of the view down to this height.</summary>
    private const float CountersBottomY = 5.4f - 1.26f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_crane_stays_under_the_counters_along_the_top(int stage)
    {
        Sprite crane = SpriteRegistry.Get(FarmArt.CraneName(stage));
        RasterImage image = SpriteRasterizer.Rasterize(crane, 1f);
        // Finds the world position of the picture's bottom-left corner from its pivot, which is a
        // fraction of the size: a pivot of (0.5, 0) puts the corner half a width to the left.
        Vector2 origin = FarmLayout.CranePosition - (crane.Pivot * crane.PixelSize / Sprite.PixelsPerUnit);
        Vector2 size = crane.PixelSize / Sprite.PixelsPerUnit;

        var above = new List<string>();
        for (float x = origin.X + 0.01f; x < origin.X + size.X; x += 0.05f)
        {
            // Samples from 4.15, just above the counters' lower edge, up to the picture's top. A
            // crane that ends below that height gives no samples and passes.
            for (float y = CountersBottomY + 0.01f; y < origin.Y + size.Y; y += 0.05f)
            {
                // An alpha of 40 or less is taken as a soft edge and ignored.
                if (Pixel(image, origin, x, y).A > 40)
                {
                    above.Add($"({x:F2}, {y:F2})");
                }
            }
        }

        // At most eight points are listed, which keeps the message short when a large part is
        // covered.
        Assert.True(above.Count == 0, $"the crane is drawn under the counters at {string.Join(" ", above.Take(8))}");
    }

    [Fact]
    public void The_plate_walls_hold_the_floor_and_the_coins_appear_above_it()
    {
        (Vector2 left, Vector2 right) = FarmLayout.PlateFloor;

        // Each wall starts exactly at an end of the floor, so no coin can slip out at the corners.
        Assert.Equal(left, FarmLayout.PlateWallLeft.From);
        Assert.Equal(right, FarmLayout.PlateWallRight.From);
        // The walls' tops lie farther out than their feet, so the plate opens upwards.
        Assert.True(FarmLayout.PlateWallLeft.To.X < left.X && FarmLayout.PlateWallRight.To.X > right.X, "the walls lean inwards");
        // The plate sits above the shore, right of the bank and at least 0.3 left of the crane's
        // position.
        Assert.True(left.Y > FarmLayout.ShoreY && right.X < FarmLayout.CranePosition.X - 0.3f && left.X > FarmLayout.BankX);
        Assert.InRange(FarmLayout.PlateCoinSpawns.Length, 4, 6);
        Assert.All(FarmLayout.PlateCoinSpawns, p =>
        {
            // Coins appear at least 0.15 in from both ends of the floor, and higher than the top
            // of the left wall.
            Assert.InRange(p.X, left.X + 0.15f, right.X - 0.15f);
            Assert.True(p.Y > FarmLayout.PlateWallLeft.To.Y, "a plate coin appears inside the wall");
        });
    }

    [Fact]
    public void The_sand_is_drawn_along_the_floor_and_bank_lines()
    {
        Sprite pond = SpriteRegistry.Get(FarmArt.Pond);
        RasterImage image = SpriteRasterizer.Rasterize(pond, 1f);
        // Takes the pond's pivot to lie at world (0, 0), which gives the corner that Pixel
        // measures from.
        Vector2 origin = -(pond.Pivot * pond.PixelSize / Sprite.PixelsPerUnit);

        for (float x = -9.5f; x < 9.6f; x += 0.25f)
        {
            // Reads 0.05 above and 0.05 below the line, so a drawn edge that strays farther than
            // that from SandY fails.
            float y = FarmLayout.SandY(x);
            Assert.True(IsWater(Pixel(image, origin, x, y + 0.05f)), $"no water just above the sand at x {x}");
            Assert.True(IsSand(Pixel(image, origin, x, y - 0.05f)), $"no sand just under its line at x {x}");
        }
    }

    // Rasterises the scene as the camera sees it, then reads the places the layout promises: the pulley is where
    // the rope starts, the plate stands on the deck, the bowl is drawn where it is said to hang.
    [Fact]
    public void The_pictures_fit_together_where_the_layout_puts_them()
    {
        RasterImage view = Composite();
        // Comes before the asserts, so the view can be looked at even when one of them fails.
        SaveIfAsked(view);
        Vector2 origin = new(-9.6f, -5.4f);

        // The rope's top lies at the pulley's edge, so the sample is taken 0.13 to the right of
        // it, on the wheel.
        Vector2 pulley = FarmLayout.RopeTop + new Vector2(0.13f, 0);
        Assert.False(IsSky(Pixel(view, origin, pulley.X, pulley.Y)), "the rope top is not on the crane's pulley");
        // Looks at the deck just under the shore's height; the next check looks just above it,
        // where the plate's foot must hide the sky.
        Assert.True(IsWood(Pixel(view, origin, FarmLayout.PlatePosition.X - 0.8f, FarmLayout.ShoreY - 0.04f)), "no deck under the plate");
        Assert.False(IsSky(Pixel(view, origin, FarmLayout.PlatePosition.X, FarmLayout.ShoreY + 0.05f)), "the plate floats over the deck");
        Assert.False(IsWater(Pixel(view, origin, FarmLayout.BowlEmpty.X, FarmLayout.BowlEmpty.Y)), "the bowl is not where the layout says");
        Assert.False(IsSky(Pixel(view, origin, FarmLayout.LightPosition.X + 0.2f, FarmLayout.LightPosition.Y)), "the lamp hangs in the air");
    }

    /// <summary>
    /// Builds the farm as one sprite of 1920 by 1080. The list is in drawing order, back to front,
    /// so moving an entry changes what covers what: the shore hides part of the pond, and the glass
    /// lies over all the pictures.
    /// </summary>
    private static RasterImage Composite()
    {
        var place = new List<(string Name, Vector2 At)>
        {
            (FarmArt.Sky, Vector2.Zero),
            (FarmArt.Hills, new Vector2(0, FarmLayout.SurfaceY)),
            (FarmArt.Pond, new Vector2(0, FarmLayout.SurfaceY)),
        };
        place.AddRange(FarmLayout.Plants);
        place.Add((FarmArt.Coin, new Vector2(-2, FarmLayout.FloorY(-2) + 0.2f)));
        place.Add((FarmArt.Coin, new Vector2(3.6f, FarmLayout.FloorY(3.6f) + 0.2f)));
        place.Add((FarmArt.Gem, new Vector2(-3.2f, -2.5f)));
        place.Add((FarmArt.BowlName(1), FarmLayout.BowlEmpty));
        place.Add((FarmArt.Shore, FarmLayout.ShoreCorner));
        place.Add((FarmArt.Plate, FarmLayout.PlatePosition));
        for (int i = 0; i < 14; i++)
        {
            // Lays 14 coins in two rows of seven. The integer division i / 7 gives the row and i %
            // 7 the column; coin 9 is in row 1, column 2, so it lies 0.14 + 0.5 + 0.12 = 0.76 from
            // the floor's left end and 0.125 + 0.21 = 0.335 above it.
            float x = FarmLayout.PlateFloor.From.X + 0.14f + (i % 7 * 0.25f) + (i / 7 * 0.12f);
            place.Add((FarmArt.PlateCoin, new Vector2(x, FarmLayout.PlateFloor.From.Y + 0.125f + (i / 7 * 0.21f))));
        }

        place.Add((FarmArt.CraneName(1), FarmLayout.CranePosition));
        place.Add((FarmArt.LightGreen, FarmLayout.LightPosition));
        place.Add((FarmArt.PetFlag, new Vector2(-1, -1.4f)));
        place.Add((FarmArt.Glass, new Vector2(0, FarmLayout.SurfaceY)));

        var shapes = new List<Shape>();
        foreach ((string name, Vector2 at) in place)
        {
            shapes.Add(Placed(SpriteRegistry.Get(name), at));
        }

        Vector2 tie = ToView(FarmLayout.BowlEmpty + FarmLayout.BowlRopeTie);
        // The rope is a stroke and not a sprite, so it is added after the pictures with its ends
        // already in view pixels.
        shapes.Add(Stroke.Line(ToView(FarmLayout.RopeTop), tie, 4, Color.FromBytes(103, 55, 55)));
        return SpriteRasterizer.Rasterize(new Sprite("farm-view", new Vector2(1920, 1080), new Vector2(0.5f), new SpriteRecipe().AddRange(shapes)), 1f);
    }

    /// <summary>
    /// Moves a sprite's shapes so that its pivot lands on the world point. The clip is the sprite's
    /// own canvas, so shapes that reach past it are cut off as they are when the sprite is drawn
    /// alone.
    /// </summary>
    private static Group Placed(Sprite sprite, Vector2 world)
    {
        Vector2 corner = ToView(world) - (sprite.Pivot * sprite.PixelSize);
        return new Group(sprite.Recipe.Shapes)
        {
            Clip = new RoundedRect(Vector2.Zero, sprite.PixelSize),
            Transform = Matrix3x2.CreateTranslation(corner),
        };
    }

    /// <summary>
    /// World (0, 0) becomes the view's middle, (960, 540); the picture's own origin is the
    /// bottom-left corner.
    /// </summary>
    private static Vector2 ToView(Vector2 world) => (world * Sprite.PixelsPerUnit) + new Vector2(960, 540);

    /// <summary>The pixel at a world point of an image whose bottom-left corner lies at <paramref name="origin"/>.</summary>
    private static (byte R, byte G, byte B, byte A) Pixel(RasterImage image, Vector2 origin, float x, float y)
    {
        // Offsets from the corner are scaled to pixels and cut to whole numbers. Rows are counted
        // from the bottom, because world Y grows upwards.
        Vector2 p = (new Vector2(x, y) - origin) * Sprite.PixelsPerUnit;
        return image.PixelFromBottom((int)p.X, (int)p.Y);
    }

    /// <summary>
    /// These colour tests compare channels with a margin, so shading does not upset them, and they
    /// may overlap: (100, 170, 230) passes as both water and sky.
    /// </summary>
    private static bool IsWater((byte R, byte G, byte B, byte A) c) => c.B > c.R + 40;

    private static bool IsSand((byte R, byte G, byte B, byte A) c) => c.R > c.B + 40 && c.G > c.B;

    private static bool IsSky((byte R, byte G, byte B, byte A) c) => c.B > 200 && c.B > c.R;

    /// <summary>
    /// Sand such as (220, 190, 130) passes here too, so this tells wood from water or sky but not
    /// from sand.
    /// </summary>
    private static bool IsWood((byte R, byte G, byte B, byte A) c) => c.R > c.B + 50;

    /// <summary>
    /// Counts the pixels whose alpha is above the limit; the default of 128 counts those more than
    /// half opaque.
    /// </summary>
    private static int Painted(RasterImage image, byte alpha = 128)
    {
        int painted = 0;
        for (int i = 3; i < image.Rgba.Length; i += 4)
        {
            painted += image.Rgba[i] > alpha ? 1 : 0;
        }

        return painted;
    }

    // Set MAREVOY_FARM_VIEW to a file name to look at the assembled farm.
    private static void SaveIfAsked(RasterImage view)
    {
        string? path = Environment.GetEnvironmentVariable("MAREVOY_FARM_VIEW");
        // With the variable unset or empty nothing is written, so an ordinary test run leaves no
        // file behind.
        if (!string.IsNullOrEmpty(path))
        {
            PngWriter.Write(path, view);
        }
    }
}
