using System.Numerics;
using Marevoy.Desktop.Input;
using Marevoy.Engine.Input;

namespace Marevoy.Desktop.Tests.Input;

public class StickRepeatTests
{
    // Each step: the stick (x,y; y down) held for 0.1 s; the expected press of that step ("-" for none).
    [Theory]
    [InlineData("0,0 0.2,0.3 0,0", "- - -")] // inside the dead zone
    [InlineData("1,0 1,0 1,0 0,0 1,0", "R - - - R")] // one press per push
    [InlineData("0,-1 0,1 -1,0", "U D L")] // a new way is a new push
    [InlineData("0,1 0,1 0,1 0,1 0,1 0,1 0,1", "D - - D - D D")] // 0.4 s to the first repeat, then every 0.12 s
    [InlineData("0.9,0.3 0.3,0.9", "R D")] // the stronger axis decides
    public void The_stick_presses_the_dpad_once_per_push_then_repeats_while_held(string steps, string expected)
    {
        var stick = new StickRepeat();
        var seen = new List<string>();
        foreach (string step in steps.Split(' '))
        {
            string[] xy = step.Split(',');
            var at = new Vector2(float.Parse(xy[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(xy[1], System.Globalization.CultureInfo.InvariantCulture));
            seen.Add(stick.Update(at, 0.1f) switch
            {
                PadButton.DPadUp => "U",
                PadButton.DPadDown => "D",
                PadButton.DPadLeft => "L",
                PadButton.DPadRight => "R",
                _ => "-",
            });
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }
}
