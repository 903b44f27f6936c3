/*
 * Follows the fever button through its burst, its lock of 3600 seconds and the purchase that lifts
 * the lock. The constructor stops at the menu, so that a test can set the remaining lock, the gems
 * or the bottle in the player data before GoToFarm opens the scene. Fever looks up the button of
 * the current scene on each access and works only after that call.
 */
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.Farm;

/// <summary>The fever button on the farm: the burst, the hour's lock that runs on while away, and buying it off.</summary>
public sealed class FeverTests : IDisposable
{
    private readonly HeadlessHost game = new(frameTime: 1f / 60f);

    public FeverTests()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        game.Frame();
        Data.FishFarmNum[20] = 2;
    }

    public void Dispose() => game.Dispose();

    private static DataManager Data => DataManager.Instance!;

    private FeverTimeController Fever => game.Host.Objects.Find("FeverButton")!.GetComponent<FeverTimeController>()!;

    private void GoToFarm()
    {
        game.Host.Objects.Find("FishFarmButton")!.GetComponent<Button>()!.Press();
        game.RunFrames(3);
        Assert.Equal(MarevoyGame.FarmScene, game.Host.Scenes.ActiveIndex);
    }

    [Fact]
    public void The_ready_button_starts_a_seven_second_shower_of_fever_coins_and_locks_for_an_hour()
    {
        // A full bottle shows that the burst goes on dropping coins even when there is no room for
        // their gold.
        Data.currentBottleVal = Data.maxBottleVal;
        GoToFarm();
        Fever.FeverTime();
        game.Frame();

        Assert.False(Fever.isActive);
        // One frame after the press the lock of 3600 has lost its first second: 3599 s reads
        // 59:59.
        Assert.Equal("59:59", Fever.timerText!.Value);
        Assert.True(Fever.FeverRunning);
        game.RunSeconds(3);
        // Counted in coins' worth: coins that touch on the way gather into one.
        int coinValue = 2 * game.Host.Objects.FindAllWithTag(FishFarm_Fish.FarmFishTag)[0].GetComponent<FishFarm_Fish>()!.goldValue;
        // Dividing the summed gold by one coin's worth counts gathered coins in full: with a coin
        // value of 20, one coin holding 60 counts as three.
        int falling = CoinPooler.current!.pooledObjects.Where(c => c.ActiveSelf).Sum(c => c.GetComponent<FishFarm_Gold>()!.gold) / coinValue;
        Assert.True(falling > 10, $"only {falling} coins' worth in the water during the burst, with a full bottle");

        // Eight seconds have now run in all, past the seven of the burst, and the lock has gone
        // from 3599 to 3591.
        game.RunSeconds(5);
        Assert.False(Fever.FeverRunning);
        Assert.Equal("59:51", Fever.timerText!.Value);
        Assert.Equal(3591, Data.feverRestTime);
    }

    /// <summary>
    /// Twenty minutes away take 1200 off 3000 and leave 1800; three hours exceed the lock and leave
    /// 0; a clock set back by 600 s changes nothing.
    /// </summary>
    [Theory]
    [InlineData(20 * 60, 1800)]
    [InlineData(3 * 60 * 60, 0)]
    [InlineData(-600, 3000)]
    public void The_lock_runs_on_while_the_player_is_away_but_never_backwards(int secondsAway, int restLeft)
    {
        Data.feverRestTime = 3000;
        GoToFarm();
        game.Host.Objects.Find("FishFarmManager")!.GetComponent<FishFarmManager>()!.GoToIngameScene();
        game.RunFrames(2);
        // From here the clock moves only by the Advance call, so the time away is exactly
        // secondsAway.
        game.ClockFollowsFrames = false;
        game.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        // Set again because the countdown ran during the first visit.
        Data.feverRestTime = 3000;

        GoToFarm();

        // Once locked, the countdown takes its first second at once.
        Assert.Equal(Math.Max(0, restLeft - 1), Data.feverRestTime);
        Assert.Equal(restLeft == 0, Fever.isActive);
    }

    [Fact]
    public void A_damaged_checkpoint_is_reported_and_takes_nothing_off_the_lock()
    {
        Data.feverRestTime = 3000;
        // The text cannot be read as a date, so the time away is unknown and the lock loses only
        // the first second of its countdown, from 3000 to 2999.
        game.Host.Device.Settings.SetString(FeverTimeController.CheckpointKey, "yesterday");

        GoToFarm();

        Assert.Equal(2999, Data.feverRestTime);
        Assert.Contains(game.LogLines, l => l.StartsWith("error:", StringComparison.Ordinal) && l.Contains("\"yesterday\" is not a date", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two gems are fewer than the price of three, so they stay; five leave two and free the
    /// button.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(5, true)]
    public void Buying_the_lock_off_takes_three_gems_or_refuses_and_either_way_closes_the_offer(int gems, bool bought)
    {
        Data.feverRestTime = 2000;
        Data.currentDiamond = gems;
        GoToFarm();
        // While the lock runs, a press opens the offer instead of starting a burst.
        game.Host.Objects.Find("FeverButton")!.GetComponent<Button>()!.Press();
        Assert.True(Fever.feverDialog!.ActiveSelf);

        Fever.YesPurchaseFeverButton();

        Assert.False(Fever.feverDialog!.ActiveSelf);
        Assert.Equal(bought, Fever.isActive);
        Assert.Equal(bought ? gems - 3 : gems, Data.currentDiamond);
        Assert.Equal(Data.currentDiamond.ToString(), game.Host.Objects.Find("FishFarmManager")!.GetComponent<FishFarmManager>()!.DiamondText!.Value);
    }
}
