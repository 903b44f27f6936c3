using Marevoy.Desktop.Loop;

namespace Marevoy.Desktop.Tests.Windowing;

public class FrameTimesTests
{
    [Fact]
    public void Drawing_counts_the_present_call_where_a_software_renderer_draws()
    {
        var times = new FrameTimes();
        times.Add(game: 0.050, draw: 0.010, present: 0.030); // the first frame: slow, not the slowest counted
        times.Add(game: 0.001, draw: 0.002, present: 0.015);
        times.Add(game: 0.001, draw: 0.002, present: 0.005);

        Assert.Equal(
            "3 frames: game 17.33 ms and drawing 21.33 ms a frame on average, slowest frame after the first 18.0 ms",
            times.Line());
    }

    [Fact]
    public void No_frame_no_line() => Assert.Null(new FrameTimes().Line());

    [Theory]
    [InlineData(1.0 / 60, 0.004, 1.0 / 60 - 0.004)] // a quick frame waits out the rest of the refresh
    [InlineData(1.0 / 60, 0.020, 0)] // a slow one goes straight on
    [InlineData(0, 0.004, 0)] // no period: as fast as it goes
    public void A_frame_waits_after_presenting_for_the_rest_of_its_period(double period, double frameSoFar, double wait) =>
        Assert.Equal(wait, FramePacer.WaitFor(period, frameSoFar), 9);
}
