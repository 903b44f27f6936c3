/*
 * Checks the draw commands an Image produces for linear, radial and sliced drawing, along with its
 * fill limits and native size. The constructor prepares one filled image, each test sets the
 * properties it needs, and Draw builds the draw list and returns its commands. Positions, sizes
 * and texture coordinates are then compared with values worked out by hand. No frame is run
 * between setting a property and drawing, so a change has to show in the very next draw list.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;

namespace Marevoy.Engine.Tests.UI;

public sealed class ImageTests : IDisposable
{
    private readonly HeadlessHost headless = new();
    private readonly Image image;

    public ImageTests()
    {
        Canvas canvas = headless.Host.CreateScreenCanvas("Canvas");
        RectTransform rt = headless.Host.CreateUiObject("Gauge", canvas.Transform, new Vector2(200, 100));
        // Anchors and pivot at the bottom left put the image's corner on the canvas origin.
        // Expected values can then be read both as canvas pixels and as distances within the
        // image.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        image = rt.SceneObject.AddComponent<Image>();
        image.Type = ImageType.Filled;
    }

    public void Dispose() => headless.Dispose();

    /// <summary>The shown part as x0, y0, x1, y1 in canvas pixels of a 200 × 100 image at the origin.</summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0, 0, 50, 100)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 150, 0, 200, 100)]
    [InlineData(FillMethod.Vertical, 0, 0.6f, 0, 0, 200, 60)]
    [InlineData(FillMethod.Vertical, 1, 0.6f, 0, 40, 200, 100)]
    [InlineData(FillMethod.Horizontal, 0, 1f, 0, 0, 200, 100)]
    public void Linear_fill_shows_its_share_from_its_origin(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        // Origin 0 fills from the left or bottom, origin 1 from the right or top. A horizontal
        // 0.25 is 50 of 200 pixels, so origin 1 shows x 150 to 200.
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        DrawCommand quad = Assert.Single(Draw());
        Assert.Equal(DrawKind.Quad, quad.Kind);
        // A quad's position is its centre, so the expected edges are averaged here and subtracted
        // for the size.
        AssertNear(new Vector2((x0 + x1) / 2, (y0 + y1) / 2), quad.Position);
        AssertNear(new Vector2(x1 - x0, y1 - y0), quad.Size);
        // The texture is cropped, not squeezed: the part from x 150 to 200 shows u 0.75 to 1.
        AssertNear(new Vector2(x0 / 200, y0 / 100), quad.UvMin);
        AssertNear(new Vector2(x1 / 200, y1 / 100), quad.UvMax);
    }

    /// <summary>
    /// Values outside the range go to the nearer limit, and NaN, which compares false with both
    /// limits, must come out as 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_is_kept_between_0_and_1(float given, float kept)
    {
        image.FillAmount = given;
        Assert.Equal(kept, image.FillAmount);
    }

    /// <summary>
    /// An amount of 0 must give no command at all, not a quad of zero size.
    /// </summary>
    [Fact]
    public void Empty_fill_draws_nothing()
    {
        image.FillAmount = 0;
        Assert.Empty(Draw());
    }

    /// <summary>Expected corners of the fan after the hub, as "x,y" in canvas pixels.</summary>
    [Theory]
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, "100,100", "200,100", "200,50")]
    [InlineData(FillMethod.Radial360, 2, false, 0.25f, "100,100", "0,100", "0,50")]
    [InlineData(FillMethod.Radial360, 0, true, 0.5f, "100,0", "0,0", "0,100", "100,100")]
    [InlineData(FillMethod.Radial90, 0, true, 0.5f, "0,100", "200,100")]
    [InlineData(FillMethod.Radial90, 0, true, 0.25f, "0,100", "82.84,100")]
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, "0,0", "0,100", "100,100")]
    public void Radial_fill_is_a_fan_from_its_hub(FillMethod method, int origin, bool clockwise, float amount, params string[] corners)
    {
        // For Radial360, origin 0 starts at the bottom middle and origin 2 at the top middle. The
        // sweep is measured as if the image were square and then stretched, so half of a Radial90
        // ends exactly at the far corner. A quarter of it is 22.5 degrees, whose tangent 0.4142
        // times 200 gives x 82.84.
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        DrawList list = headless.Host.Rendering.BuildDrawList();
        DrawCommand fan = Assert.Single(list.Commands.ToArray());
        Assert.Equal(DrawKind.Polygon, fan.Kind);
        // The list holds vertices for its commands in one buffer, and a polygon finds its own by
        // start and count.
        DrawVertex[] vertices = list.Vertices.Slice(fan.VertexStart, fan.VertexCount).ToArray();
        Assert.Equal(corners.Length + 1, vertices.Length);
        for (int i = 0; i < corners.Length; i++)
        {
            float[] xy = corners[i].Split(',').Select(float.Parse).ToArray();
            // Vertex 0 is the hub, so expected corner i is vertex i + 1.
            AssertNear(new Vector2(xy[0], xy[1]), vertices[i + 1].Position);
            AssertNear(new Vector2(xy[0] / 200, xy[1] / 100), vertices[i + 1].Uv);
        }
    }

    [Fact]
    public void Sliced_image_keeps_its_corners_and_stretches_the_middle()
    {
        var sprite = new Sprite("Panel", new Vector2(40, 40), new Vector2(0.5f, 0.5f), new SpriteRecipe()) { Border = new Vector4(10, 10, 10, 10) };
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;

        DrawCommand[] quads = Draw();
        // Three columns by three rows. Index 4 is the middle one: 200 - 20 by 100 - 20 pixels,
        // showing the sprite from 10/40 to 30/40 in both directions.
        Assert.Equal(9, quads.Length);
        AssertNear(new Vector2(10, 10), quads[0].Size);
        AssertNear(new Vector2(180, 80), quads[4].Size);
        AssertNear(new Vector2(0.25f, 0.25f), quads[4].UvMin);
        AssertNear(new Vector2(0.75f, 0.75f), quads[4].UvMax);
    }

    /// <summary>A 200 × 100 fill of a rounded bar with 10-pixel ends: x0, x1 of the shown part in canvas pixels.</summary>
    [Theory]
    [InlineData(0, 0.5f, 0, 100)]
    [InlineData(1, 0.5f, 100, 200)]
    [InlineData(0, 1f, 0, 200)]
    [InlineData(0, 0.05f, 0, 10)]
    public void A_linear_fill_of_a_sliced_bar_is_the_whole_bar_drawn_shorter_with_both_round_ends(int origin, float amount, float x0, float x1)
    {
        image.Sprite = new Sprite("Bar", new Vector2(40, 20), new Vector2(0.5f, 0.5f), new SpriteRecipe()) { Border = new Vector4(10, 5, 10, 5) };
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.FillKeepsBorders = true;

        // Nine slices, less the middle column where the part is no wider than its two ends.
        DrawCommand[] quads = Draw();
        // The two ends need 20 pixels. At an amount of 0.05 the part is 10 wide, so the middle
        // column is gone and 3 rows of 2 remain.
        Assert.Equal(x1 - x0 > 20 ? 9 : 6, quads.Length);
        float left = quads.Min(q => q.Position.X - (q.Size.X / 2));
        float right = quads.Max(q => q.Position.X + (q.Size.X / 2));
        Assert.Equal(x0, left, 2);
        Assert.Equal(x1, right, 2);

        // Both ends of the sprite are shown: the left column starts at u 0, the right one ends at u 1.
        Assert.Equal(0f, quads.Min(q => q.UvMin.X), 3);
        Assert.Equal(1f, quads.Max(q => q.UvMax.X), 3);
        // The border is 10 of the sprite's 40 pixels, so only the left column ends at or before u
        // 0.25; the small margin allows for rounding. Its width is 10 until the part is too
        // narrow, then half the part, which is 5 for the 10-pixel case.
        float ends = quads.Where(q => q.UvMax.X <= 0.25f + 1e-3f).Max(q => q.Size.X);
        Assert.Equal(Math.Min(10f, (x1 - x0) / 2), ends, 2);
    }

    [Fact]
    public void Native_size_is_the_sprite_size()
    {
        image.Sprite = new Sprite("Coin", new Vector2(64, 48), new Vector2(0.5f, 0.5f), new SpriteRecipe());
        // Replaces the 200 x 100 size set by the constructor.
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 48), image.RectTransform!.Size);
    }

    private DrawCommand[] Draw() => headless.Host.Rendering.BuildDrawList().Commands.ToArray();

    /// <summary>
    /// Compares by distance because some expected values are rounded: 82.84 stands for about
    /// 82.843.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
