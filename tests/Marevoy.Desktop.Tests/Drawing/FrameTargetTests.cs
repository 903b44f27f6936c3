using Marevoy.Desktop.Drawing;
using Marevoy.Desktop.Windowing;
using EngineColor = Marevoy.Engine.Rendering.Color;

namespace Marevoy.Desktop.Tests.Drawing;

public class FrameTargetTests
{
    [Theory]
    [InlineData(1920, 1080, false, true)] // the window is the picture: straight into the back buffer
    [InlineData(1280, 720, false, true)]
    [InlineData(1920, 1200, false, false)] // bars above and below: drawn offscreen, put between the bars
    [InlineData(1000, 1080, false, false)] // bars left and right
    [InlineData(1920, 1080, true, false)] // a blur reads back what is drawn so far: only a target can
    public void Frames_are_drawn_straight_into_the_window_only_where_nothing_needs_the_target(int width, int height, bool blurs, bool straight)
    {
        LetterboxRect viewport = ScreenMapping.Letterbox(width, height);
        Assert.Equal(straight, FrameTarget.DrawsStraight(viewport, width, height, blurs));
    }

    [Theory]
    [InlineData(0.2f, 0.4f, 0.6f, 1f, 51, 102, 153)] // opaque: the colour itself
    [InlineData(1f, 1f, 1f, 0.5f, 128, 128, 128)] // half see-through: half of it over black
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0, 0, 0)]
    public void The_frame_starts_as_the_background_over_black(float r, float g, float b, float a, byte red, byte green, byte blue)
    {
        Raylib_cs.Color clear = FrameTarget.ClearColour(new EngineColor(r, g, b, a));
        Assert.Equal((red, green, blue, (byte)255), (clear.R, clear.G, clear.B, clear.A));
    }
}
