/*
 * Sets the tank to a percentage, redraws the gauge, and then reads its colour, its size and the
 * number of times the cue started. The constructor first sets sail and then puts its own clip in
 * the sound manager, so the headless audio log can be searched for exactly that clip. FuelAt is
 * the common step: a change to the fuel alone is not enough, it also calls ResetFuel and runs two
 * frames.
 */
using Marevoy.Engine.Audio;
using Marevoy.Engine.Rendering;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.Tests.FrontEnd;

namespace Marevoy.Game.Tests.Voyage;

/// <summary>The run's fuel gauge warns when the tank runs low: red and pulsing, with one short cue.</summary>
public sealed class LowFuelWarningTests : IDisposable
{
    private readonly PlayerFixture player = new(setUp: data =>
    {
        data.firstTutorialEnd = true;
        data.resultTutorialEnd = true;
    });

    /// <summary>
    /// 800 samples at 8000 a second last a tenth of a second.
    /// </summary>
    private readonly AudioClip cue = new("lowFuel", new float[800], 8000);

    public LowFuelWarningTests()
    {
        player.SetSail(1.2);
        SoundManager.instance!.lowFuelClip = cue;
    }

    public void Dispose() => player.Dispose();

    private Color Gauge => player.Manager.FuelGuage!.Color;

    private int CuesHeard => ((HeadlessAudioBackend)player.Host.Audio.Backend).EntriesFor(cue, AudioEventKind.Started).Count;

    private void FuelAt(int percent)
    {
        // Multiplies before dividing, since percent / 100 would be 0 in whole numbers. The result
        // is rounded down: 19 percent of 150 gives 28.
        player.Data.currentFuel = player.Data.maxFuel * percent / 100;
        player.Manager.ResetFuel();
        player.Game.RunFrames(2);
    }

    private static bool IsRed(Color c) => c.R > 0.8f && c.G < 0.35f && c.B < 0.35f;

    /// <summary>
    /// Exactly 20 percent is still without a warning; the line itself does not count as low.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(21, false)]
    [InlineData(20, false)]
    [InlineData(19, true)]
    [InlineData(5, true)]
    public void Below_a_fifth_of_the_tank_the_gauge_turns_red_and_the_cue_plays(int percent, bool warned)
    {
        FuelAt(percent);

        Assert.Equal(warned, IsRed(Gauge));
        Assert.Equal(warned ? 1 : 0, CuesHeard);
    }

    [Fact]
    public void The_cue_plays_once_while_the_tank_stays_low_and_again_after_it_was_filled_above_the_line()
    {
        FuelAt(19);
        // With at least 100 units in a full tank, each percent in the loop gives a different
        // amount of fuel, so the gauge really changes at every step while staying low.
        player.Data.maxFuel = Math.Max(player.Data.maxFuel, 100);
        for (int percent = 18; percent > 10; percent--)
        {
            FuelAt(percent);
        }

        Assert.Equal(1, CuesHeard);

        // Rising above the line is what readies the cue again; without this step the count would
        // stay at 1.
        FuelAt(60);
        Assert.False(IsRed(Gauge));
        FuelAt(15);
        Assert.Equal(2, CuesHeard);
    }

    [Fact]
    public void A_low_gauge_pulses_and_is_still_again_once_filled()
    {
        FuelAt(10);
        var seen = new HashSet<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            player.Game.Frame();
            // Rounding to three places keeps tiny float differences from counting as separate
            // sizes; the pulse must span more than 0.02.
            seen.Add(MathF.Round(player.Object("GaugeTrack").Transform.LocalScale.Y, 3));
        }

        Assert.True(seen.Max() - seen.Min() > 0.02f, $"the gauge kept one size: {string.Join(", ", seen)}");

        FuelAt(80);
        Assert.Equal(1f, player.Object("GaugeTrack").Transform.LocalScale.Y, 3);
    }
}
