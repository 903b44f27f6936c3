/*
 * Checks the software rasteriser that turns a sprite's recipe of shapes into RGBA pixels. Most
 * tests draw one or two shapes through RasterTestKit at scale 1, where one recipe unit is one
 * pixel, and read pixels back with y counted from the bottom. Expected values follow from
 * geometry: how much of a pixel is covered, where a gradient stands at its centre, or which side
 * of an edge it lies on. Small tolerances are used where coverage or blending has to be rounded to
 * a byte.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Raster;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Engine.Tests.Rendering.Raster.RasterTestKit;

namespace Marevoy.Engine.Tests.Rendering.Raster;

public class SpriteRasterizerTests
{
    /// <summary>
    /// Column 10 spans x 10 to 11, so a right edge at 10.5 covers half of it (0.5 * 255, about 128)
    /// and one at 10.25 a quarter (about 64). Each row is checked, since a straight vertical edge
    /// must not vary with height.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 10, 128)] // the edge splits the pixel in half
    [InlineData(10.25f, 10, 64)]
    [InlineData(10.5f, 4, 255)] // interior
    [InlineData(10.5f, 11, 0)] // beyond the edge
    public void Edge_pixels_get_their_covered_share(float right, int column, int expectedAlpha)
    {
        RasterImage image = Draw(16, 8, new RoundedRect(Vector2.Zero, new Vector2(right, 8)) { Fill = Color.White });

        for (int y = 0; y < 8; y++)
        {
            Assert.InRange(AlphaAt(image, column, y), expectedAlpha - 2, expectedAlpha + 2);
        }
    }

    [Fact]
    public void A_circle_is_opaque_inside_soft_only_at_its_rim_and_paints_nothing_outside()
    {
        var centre = new Vector2(16, 16);
        const float radius = 10;
        RasterImage image = Draw(32, 32, new Circle(centre, radius) { Fill = Color.Red });

        for (int y = 0; y < 32; y++)
        {
            for (int x = 0; x < 32; x++)
            {
                // Distance is measured from the pixel's centre. Half a pixel's diagonal is about
                // 0.71, so beyond a margin of 0.75 the rim cannot cross the pixel and the alpha
                // must be exactly 255 or 0. Pixels within the margin are left unchecked.
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                byte a = AlphaAt(image, x, y);
                if (d < radius - 0.75f)
                {
                    Assert.Equal(255, a);
                }
                else if (d > radius + 0.75f)
                {
                    Assert.Equal(0, a);
                }
            }
        }

        Assert.Equal((255, 0, 0, 255), At(image, 16, 16));
    }

    /// <summary>
    /// The rectangle fills recipe y 0 to 2. Alpha reads rows from the top, unlike AlphaAt, so those
    /// pixels turn up in the last rows.
    /// </summary>
    [Fact]
    public void Recipe_y_runs_up_while_image_rows_run_down()
    {
        RasterImage image = Draw(8, 8, new RoundedRect(Vector2.Zero, new Vector2(8, 2)) { Fill = Color.White });

        Assert.Equal(255, image.Alpha(0, 7)); // bottom row of the image
        Assert.Equal(0, image.Alpha(0, 0)); // top row
    }

    /// <summary>
    /// 120 * 1.5 is exactly 180, while 33.3 * 1.5 = 49.95 has to become 50 so that the top edge is
    /// not cut off.
    /// </summary>
    [Fact]
    public void Image_size_is_the_pixel_size_times_the_scale_rounded_up()
    {
        var sprite = new Sprite("s", new Vector2(120, 33.3f), new Vector2(0.5f), new SpriteRecipe());

        RasterImage image = SpriteRasterizer.Rasterize(sprite, 1.5f);

        Assert.Equal((180, 50), (image.Width, image.Height));
        Assert.Equal(180 * 50 * 4, image.Rgba.Length);
    }

    /// <summary>
    /// The gradient runs only from x = 8 to 56, so columns 2 and 61 lie outside it and take the
    /// pure end colours. Column 31 has its centre at 31.5, or (31.5 - 8) / 48 = 0.49 of the way,
    /// which gives nearly equal red and blue.
    /// </summary>
    [Fact]
    public void A_linear_gradient_runs_from_its_start_colour_to_its_end_colour_and_pads_beyond()
    {
        var paint = new LinearGradient(new Vector2(8, 0), new Vector2(56, 0), Color.Red, Color.Blue);
        RasterImage image = Draw(64, 4, new RoundedRect(Vector2.Zero, new Vector2(64, 4)) { Fill = paint });

        Assert.Equal((255, 0, 0, 255), At(image, 2, 1));
        Assert.Equal((0, 0, 255, 255), At(image, 61, 1));
        (byte r, _, byte b, _) = At(image, 31, 1);
        Assert.InRange(r, 120, 135);
        Assert.InRange(b, 120, 135);
    }

    [Fact]
    public void A_radial_gradient_has_its_inner_colour_at_the_centre_and_outer_colour_at_the_radius()
    {
        var paint = new RadialGradient(new Vector2(32, 32), 24, Color.White, Color.Black);
        RasterImage image = Draw(64, 64, new RoundedRect(Vector2.Zero, new Vector2(64, 64)) { Fill = paint });

        // This pixel's centre is about 0.7 from the gradient's centre, roughly 3% of the radius,
        // so it is slightly darker than pure white. The other two samples lie beyond the radius of
        // 24 and keep the outer colour.
        Assert.True(At(image, 32, 32).R > 245);
        Assert.True(At(image, 32, 57).R < 10);
        Assert.True(At(image, 2, 2).R < 10);
    }

    /// <summary>
    /// The rectangles overlap from x = 8 to 16. There, half-opaque blue over opaque red gives about
    /// 127 of each at full alpha. Past x = 16 blue stands alone, with its alpha halved but its
    /// colour kept at full strength.
    /// </summary>
    [Fact]
    public void Shapes_blend_source_over_and_the_image_keeps_straight_alpha()
    {
        RasterImage image = Draw(
            32,
            8,
            new RoundedRect(Vector2.Zero, new Vector2(16, 8)) { Fill = Color.Red },
            new RoundedRect(new Vector2(8, 0), new Vector2(24, 8)) { Fill = Color.Blue, Opacity = 0.5f });

        Assert.Equal((255, 0, 0, 255), At(image, 4, 4));
        (byte r, byte g, byte b, byte a) = At(image, 12, 4);
        Assert.Equal(255, a);
        Assert.InRange(r, 126, 129);
        Assert.Equal(0, g);
        Assert.InRange(b, 126, 129);
        (r, _, b, a) = At(image, 20, 4);
        Assert.InRange(a, 126, 129);
        Assert.Equal(0, r);
        Assert.Equal(255, b); // not darkened by premultiplication
    }

    /// <summary>
    /// The child fills the whole image, so the transparent samples can only come from the clip.
    /// Pixel (16, 26) is about 10.5 above the clip's centre, outside its radius of 8.
    /// </summary>
    [Fact]
    public void A_clipped_group_paints_only_inside_its_clip()
    {
        var children = new Shape[] { new RoundedRect(Vector2.Zero, new Vector2(32, 32)) { Fill = Color.Green } };
        RasterImage image = Draw(32, 32, new Group(children) { Clip = new Circle(new Vector2(16, 16), 8) });

        Assert.Equal(255, AlphaAt(image, 16, 16));
        Assert.Equal(0, AlphaAt(image, 2, 2));
        Assert.Equal(0, AlphaAt(image, 16, 26));
    }

    /// <summary>
    /// Both squares run in the same direction, so the inner area has a winding count of 2. That is
    /// even, hence a hole under EvenOdd, but not zero, hence filled under NonZero. Pixel (5, 16) is
    /// inside the outer square only and is filled either way.
    /// </summary>
    [Theory]
    [InlineData(FillRule.EvenOdd, 0)]
    [InlineData(FillRule.NonZero, 255)]
    public void Overlapping_figures_of_the_same_winding_leave_a_hole_only_under_even_odd(FillRule rule, int alphaInHole)
    {
        PathGeometry twoSquares = new PathBuilder()
            .MoveTo(2, 2).LineTo(30, 2).LineTo(30, 30).LineTo(2, 30).Close()
            .MoveTo(10, 10).LineTo(22, 10).LineTo(22, 22).LineTo(10, 22).Close()
            .Build();
        RasterImage image = Draw(32, 32, new PathShape(twoSquares) { Fill = Color.White, FillRule = rule });

        Assert.Equal(alphaInHole, AlphaAt(image, 16, 16));
        Assert.Equal(255, AlphaAt(image, 5, 16));
    }

    /// <summary>
    /// A width of 4 around y = 8 covers y 6 to 10. Row 6 is therefore still fully inside, while
    /// rows 3 and 11 are completely clear.
    /// </summary>
    [Fact]
    public void A_stroke_is_solid_within_half_its_width_and_clear_beyond()
    {
        RasterImage image = Draw(32, 16, Stroke.Line(new Vector2(4, 8), new Vector2(28, 8), 4, Color.White));

        Assert.Equal(255, AlphaAt(image, 16, 8));
        Assert.Equal(255, AlphaAt(image, 16, 6)); // 1.5 px below the line
        Assert.Equal(0, AlphaAt(image, 16, 11));
        Assert.Equal(0, AlphaAt(image, 16, 3));
        Assert.True(AlphaAt(image, 30, 8) < 255); // round cap ends about 2 px past the end point
        Assert.Equal(0, AlphaAt(image, 31, 8));
    }

    /// <summary>
    /// The outline is centred on the edge at x = 8, so its width of 4 covers x 6 to 10. It must
    /// hide the fill on the inner half and extend past the shape on the outer half.
    /// </summary>
    [Fact]
    public void An_outline_sits_on_the_edge_over_the_fill()
    {
        RasterImage image = Draw(32, 32, new RoundedRect(new Vector2(8, 8), new Vector2(24, 24)) { Fill = Color.White, Outline = new Outline(Color.Black, 4) });

        Assert.Equal((0, 0, 0, 255), At(image, 8, 16)); // on the left edge
        Assert.Equal((0, 0, 0, 255), At(image, 6, 16)); // outside half of the outline
        Assert.Equal((255, 255, 255, 255), At(image, 16, 16));
        Assert.Equal(0, AlphaAt(image, 4, 16));
    }

    /// <summary>
    /// A radius of 30 around the image's corner reaches past even the opposite corner, about 22.6
    /// away. The whole image is interior, and the rim with its outline falls outside the pixel
    /// buffer, where drawing must be cut off without an exception.
    /// </summary>
    [Fact]
    public void Shapes_reaching_past_the_image_are_clipped_without_harm()
    {
        RasterImage image = Draw(16, 16, new Circle(new Vector2(0, 0), 30) { Fill = Color.White, Outline = new Outline(Color.Black, 3) });

        Assert.Equal(255, AlphaAt(image, 0, 15));
        Assert.Equal(255, AlphaAt(image, 15, 0));
    }
}
