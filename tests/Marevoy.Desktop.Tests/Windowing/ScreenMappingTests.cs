using System.Numerics;
using Marevoy.Desktop.Windowing;

namespace Marevoy.Desktop.Tests.Windowing;

public class ScreenMappingTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)] // exactly 16:9
    [InlineData(1920, 1200, 0, 60, 1920, 1080)] // 16:10: bars above and below
    [InlineData(1000, 1000, 0, 219, 1000, 562)] // square: bars above and below
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // ultra-wide: bars left and right
    [InlineData(1281, 721, 0, 0, 1281, 721)] // one pixel off 16:9 is no reason for a bar
    [InlineData(0, 720, 0, 0, 0, 0)]
    public void Letterbox_is_the_largest_centred_16_by_9_rectangle(int w, int h, int x, int y, int vw, int vh) =>
        Assert.Equal(new LetterboxRect(x, y, vw, vh), ScreenMapping.Letterbox(w, h));

    [Theory]
    // window w, h (mouse units), mouse x, y (top-left origin) -> logical x, y (bottom-left origin on 1920 x 1080)
    [InlineData(1280, 720, 0, 0, 0, 1080)] // top-left corner is the logical top
    [InlineData(1280, 720, 0, 720, 0, 0)] // bottom-left corner is the logical origin
    [InlineData(1280, 720, 640, 360, 960, 540)]
    [InlineData(1920, 1080, 1920, 0, 1920, 1080)]
    [InlineData(1920, 1200, 960, 60, 960, 1080)] // top edge of the picture under a bar
    [InlineData(1920, 1200, 960, 30, 960, 1110)] // on the top bar: above the logical screen, hits nothing
    [InlineData(2560, 1080, 320, 1080, 0, 0)] // left edge of the picture beside a bar
    [InlineData(2560, 1080, 100, 540, -220, 540)] // on the left bar
    public void Pointer_maps_from_window_to_logical_screen(float w, float h, float mx, float my, float lx, float ly) =>
        AssertClose(new Vector2(lx, ly), ScreenMapping.WindowToLogical(new Vector2(mx, my), new Vector2(w, h), new Vector2(1920, 1080)));

    [Fact]
    public void A_tap_lands_where_it_is_drawn_when_the_framebuffer_has_more_pixels_than_the_window()
    {
        // A doubled high-DPI window: the mouse counts 1000 x 800 points, the framebuffer 2000 x 1600 pixels.
        var windowSize = new Vector2(1000, 800);
        var framebuffer = new Vector2(2000, 1600);
        var logical = new Vector2(1920, 1080);
        var target = new Vector2(480, 270);

        LetterboxRect viewport = ScreenMapping.Letterbox((int)framebuffer.X, (int)framebuffer.Y);
        Vector2 drawnAt = ScreenMapping.LogicalToViewport(target, logical, new Vector2(viewport.Width, viewport.Height)) + new Vector2(viewport.X, viewport.Y);
        Vector2 mouse = drawnAt / ScreenMapping.PixelsPerWindowUnit(windowSize, framebuffer);

        AssertClose(target, ScreenMapping.WindowToLogical(mouse, windowSize, logical), tolerance: 1.5f);
    }

    [Theory]
    [InlineData(0, 1080, 0, 0)]
    [InlineData(0, 0, 0, 720)]
    [InlineData(1920, 1080, 1280, 0)]
    [InlineData(960, 270, 640, 540)]
    public void Logical_points_flip_into_viewport_pixels(float lx, float ly, float vx, float vy) =>
        AssertClose(new Vector2(vx, vy), ScreenMapping.LogicalToViewport(new Vector2(lx, ly), new Vector2(1920, 1080), new Vector2(1280, 720)));

    private static void AssertClose(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
