/*
 * Checks that WindowSizing.FitToMonitor keeps a size that fits, shrinks a larger one, and leaves
 * the size alone when the monitor reads 0 x 0.
 */
using Marevoy.Desktop.Windowing;

namespace Marevoy.Desktop.Tests.Windowing;

public class WindowSizingTests
{
    /// <summary>
    /// For 3840 x 2160 on 1920 x 1200, 90 % is 1728 x 1080; the width is the tighter limit, and
    /// 1728 x 9 / 16 gives 972.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)] // fits
    [InlineData(1920, 1080, 1920, 1080, 1920, 1080)] // exactly the monitor
    [InlineData(1920, 1080, 1366, 768, 1228, 691)] // small laptop: 90 % of it, still 16:9
    [InlineData(3840, 2160, 1920, 1200, 1728, 972)]
    [InlineData(1280, 720, 0, 0, 1280, 720)] // monitor unknown
    public void Window_never_exceeds_the_monitor(int w, int h, int mw, int mh, int ew, int eh) =>
        Assert.Equal((ew, eh), WindowSizing.FitToMonitor(w, h, mw, mh));
}
