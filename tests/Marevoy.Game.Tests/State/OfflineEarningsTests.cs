/*
 * Checks the gold a fish farm earns while the game is paused or not running. Most tests build a
 * farm that earns one gold a second, move the headless clock by a known span and compare the
 * bottle with the seconds that passed. Time away is counted from a checkpoint in the device
 * settings, which has to be stored before the clock moves.
 */
using System.Reflection;
using Marevoy.Engine.Clock;
using Marevoy.Game.Farm;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.State;

public sealed class OfflineEarningsTests : IDisposable
{
    private readonly string folder = SaveFixture.NewFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// At one gold a second, 3600 s give 3600, or 1000 where the bottle holds no more. A bottle at
    /// 1500 of 1000 comes down to 1000, a clock set back an hour leaves the 50 alone, and 10.9 s
    /// pay 10 because the fraction is dropped.
    /// </summary>
    [Theory]
    [InlineData(3600, 100_000, 0, 3600)]
    [InlineData(3600, 1000, 0, 1000)]
    [InlineData(3600, 1000, 1500, 1000)]
    [InlineData(-3600, 100_000, 50, 50)]
    [InlineData(10.9, 100_000, 0, 10)]
    public void Time_away_fills_the_bottle_at_the_farm_rate_up_to_its_size(double awaySeconds, int maxBottle, int bottle, int expected)
    {
        using var app = FarmOfThreeTenGoldFish(maxBottle, bottle);
        app.Save.SaveTimeData();
        app.Headless.Clock.Advance(TimeSpan.FromSeconds(awaySeconds));

        app.Save.AddFishFarmGold();

        Assert.Equal(1f, app.Save.sumOfEarnPerSecond);
        Assert.Equal(expected, app.Data.currentBottleVal);
        // Earnings go into the bottle only, so the player's gold stays at 0.
        Assert.Equal(0, app.Data.currentGold);
    }

    [Fact]
    public void A_start_after_an_hour_away_pays_the_hour_and_moves_the_checkpoint()
    {
        using (var first = new SaveFixture(folder))
        {
            // Asserted before the fixture closes, so it is the start itself that stored the
            // checkpoint.
            Assert.True(first.Host.Device.Settings.HasKey(SaveAndLoad.CheckpointKey));
        }

        // The 3600 s expected below rely on the fixture's default clock standing at 12:00 on the
        // same day.
        using var app = new SaveFixture(folder, new DateTime(2026, 1, 1, 13, 0, 0, DateTimeKind.Local));

        Assert.Equal(3600, app.Save.totalSpendTime);
        Assert.True(BinaryDateTime.TryParse(app.Host.Device.Settings.GetString(SaveAndLoad.CheckpointKey), out DateTime checkpoint));
        Assert.Equal(app.Headless.Clock.Now, checkpoint);
        // DateTime.ToBinary sets the top bit for a local time, which makes the number negative; a
        // UTC time would have no minus.
        Assert.StartsWith("-", app.Host.Device.Settings.GetString(SaveAndLoad.CheckpointKey), StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_checkpoint_or_poo_time_earns_nothing_instead_of_failing()
    {
        using var app = FarmOfThreeTenGoldFish(100_000, 0);
        app.Host.Device.Settings.SetString(SaveAndLoad.CheckpointKey, "tomorrow");
        app.Save.AddFishFarmGold();
        Assert.Equal(0, app.Data.currentBottleVal);
        Assert.Contains(app.Headless.LogLines, l => l.Contains("tomorrow", StringComparison.Ordinal));

        // Puts a good checkpoint over the bad one, so that only pooTime can stop the earnings in
        // the second half.
        app.Save.SaveTimeData();
        app.Headless.Clock.Advance(TimeSpan.FromHours(1));
        app.Data.pooTime = 0;
        app.Save.AddFishFarmGold();
        Assert.Equal(0, app.Data.currentBottleVal);
    }

    [Fact]
    public void Pausing_saves_only_after_ten_seconds_and_the_first_return_pays_the_time_away()
    {
        using var app = FarmOfThreeTenGoldFish(100_000, 0);
        // From here only Advance moves the clock, so the frames run below count towards the ten
        // seconds but not towards the time away.
        app.Headless.ClockFollowsFrames = false;
        string mainFile = app.PathOf(SaveAndLoad.PlayerFileName);

        app.Headless.RunSeconds(5);
        app.Host.SetPaused(true);
        Assert.False(File.Exists(mainFile));
        Assert.False(app.Host.Device.Settings.HasKey(SaveAndLoad.SaveStringKey));

        app.Headless.Clock.Advance(TimeSpan.FromHours(1));
        app.Host.SetPaused(false);
        Assert.Equal(3600, app.Data.currentBottleVal);

        // 5 + 6 = 11 seconds of running are past the ten, so this pause does write the file.
        app.Headless.RunSeconds(6);
        app.Host.SetPaused(true);
        Assert.True(File.Exists(mainFile));
        app.Headless.Clock.Advance(TimeSpan.FromHours(1));
        app.Host.SetPaused(false);
        Assert.Equal(7200, app.Data.currentBottleVal);
    }

    [Fact]
    public void The_resume_a_phone_sends_right_after_start_adds_nothing_but_a_later_return_pays()
    {
        using var app = FarmOfThreeTenGoldFish(100_000, 0);
        app.Headless.ClockFollowsFrames = false;
        app.Headless.Clock.Advance(TimeSpan.FromMinutes(1));

        HearResume(app.Save);
        Assert.Equal(0, app.Data.currentBottleVal);
        Assert.False(app.Save.isFirst);

        app.Host.SetPaused(true);
        app.Headless.Clock.Advance(TimeSpan.FromMinutes(1));
        app.Host.SetPaused(false);
        // 120 covers both minutes, the one before the unpaid resume as well as the paused one, so
        // ignoring that resume lost no earnings.
        Assert.Equal(120, app.Data.currentBottleVal);
    }

    /// <summary>Our hosts send no resume without a pause before it; a phone does, once, right after start.</summary>
    private static void HearResume(SaveAndLoad save) =>
        typeof(SaveAndLoad).GetMethod("OnApplicationPause", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(save, [false]);

    [Fact]
    public void Quitting_on_the_voyage_pays_the_time_away_and_saves()
    {
        using var app = FarmOfThreeTenGoldFish(100_000, 0);
        app.Headless.Clock.Advance(TimeSpan.FromMinutes(2));

        app.Save.QuitSave();

        Assert.Equal(120, app.Data.currentBottleVal);
        Assert.True(File.Exists(app.PathOf(SaveAndLoad.PlayerFileName)));
        // The bottle is part of the save string, so the two match only if the earnings were added
        // before the string was stored.
        Assert.Equal(app.Save.GetSaveString(), app.Host.Device.Settings.GetString(SaveAndLoad.SaveStringKey));
    }

    /// <summary>Three fish of a kind worth 10 gold each poo interval of 30 s: one gold a second.</summary>
    private SaveFixture FarmOfThreeTenGoldFish(int maxBottle, int bottle)
    {
        var app = new SaveFixture(folder, startValues: d =>
        {
            d.FishFarmNum[2] = 3;
            d.pooTime = 30;
            d.maxBottleVal = maxBottle;
            d.currentBottleVal = bottle;
        });
        // The worth must sit in the same slot as the count above, because the rate pairs the two
        // by index.
        app.Save.fishes[2] = SaveFixture.FarmFish(app.Host, 10);
        return app;
    }
}
