using Marevoy.Desktop.Windowing;

namespace Marevoy.Desktop.Tests.Windowing;

public class BackgroundWatchTests
{
    // Each step: M = minimised, F = focused, - = neither; the expected background flags follow.
    [Theory]
    [InlineData(true, "F,-,F", "0,1,0")]
    [InlineData(false, "F,-,F", "0,0,0")] // focus loss ignored when the player turned it off
    [InlineData(false, "F,M,F", "0,1,0")] // minimising always counts
    [InlineData(true, "-,-,-", "0,0,0")] // never focused (no window manager): not a loss
    [InlineData(true, "-,F,-,M,F", "0,0,1,1,0")]
    public void Background_follows_the_window(bool pauseOnFocusLoss, string steps, string expected)
    {
        var watch = new BackgroundWatch(pauseOnFocusLoss);
        var seen = new List<string>();
        foreach (string step in steps.Split(','))
        {
            watch.Update(minimized: step == "M", focused: step == "F");
            seen.Add(watch.InBackground ? "1" : "0");
        }

        Assert.Equal(expected, string.Join(',', seen));
    }
}
