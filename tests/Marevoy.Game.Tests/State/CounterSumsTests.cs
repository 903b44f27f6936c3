/*
 * Sets gold, gems, the run count or fish counts at or just below int.MaxValue, lets the game add
 * to them and expects them to stop there. Plain int addition would wrap round to a negative
 * number, which would read as a debt or as free room in the farm. The voyage cases drive a
 * GameManager in a headless host, while the farm and shop cases use their own fixtures. State is
 * written straight into DataManager before the action, so the setup has to come first.
 */
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.State;
using Marevoy.Game.Tests.Farm;
using Marevoy.Game.Tests.Shop;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.State;

/// <summary>Counters of the player state at the top of their range stay there instead of turning negative.</summary>
public sealed class CounterSumsTests
{
    [Theory]
    [InlineData("sale")]
    [InlineData("advert sale")]
    [InlineData("review gems")]
    [InlineData("run end")]
    [InlineData("caught box duplicate")]
    public void A_counter_at_its_top_keeps_its_top_on_the_voyage(string occasion)
    {
        using var game = new HeadlessHost(frameTime: 1f / 60f);
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        game.Frame();
        GameManager m = game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;
        DataManager d = DataManager.Instance!;
        m.totalFishPrice = 1_000_000;
        // Room for two more, so a gain of three or more has to be cut short.
        d.currentGold = d.currentDiamond = int.MaxValue - 2;
        d.playNum = int.MaxValue;
        // With each harpoon owned already, whatever the caught box holds is a duplicate, which
        // pays gems.
        Array.Fill(d.getHarpoon, true);
        m.catchFishNum[100] = 1;

        // The chosen arm performs its action while the switch is evaluated and hands back a reader
        // for the counter it affects. The box case first lifts the gems to the very top, where a
        // gain of even 1 would wrap. The last arm serves "run end", and would also catch a
        // misspelt occasion.
        Func<int> counter = occasion switch
        {
            "sale" => Act(m.SellFish, () => d.currentGold),
            "advert sale" => Act(m.SuccessSellFishByAd, () => d.currentGold),
            "review gems" => Act(m.SuccessReviewGame, () => d.currentDiamond),
            "caught box duplicate" => Act(() => { d.currentDiamond = int.MaxValue; m.SetResultHarpoon(); }, () => d.currentDiamond),
            _ => Act(m.GameEnd, () => d.playNum),
        };

        Assert.Equal(int.MaxValue, counter());
    }

    [Fact]
    public void A_farm_whose_counts_add_past_the_top_is_full()
    {
        using var game = new HeadlessHost(frameTime: 1f / 60f);
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        game.Frame();
        GameManager m = game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;
        DataManager d = DataManager.Instance!;
        d.resultTutorialEnd = true;
        d.maxTotalFishFarmNum = 10;
        // Added as plain ints, int.MaxValue and 1 give int.MinValue, which is below the capacity
        // of 10 and would make an overfull farm look empty.
        d.FishFarmNum[3] = int.MaxValue;
        d.FishFarmNum[4] = 1;
        m.catchFishNum[5] = 1;

        m.ResetTotalFishFarmNum();
        m.SellFishButtonClick(5);

        Assert.Equal(int.MaxValue, d.currentTotalFishFarmNum);
        // The refused fish stays in the catch, neither moved to the farm nor lost.
        Assert.Equal((0, 1), (d.FishFarmNum[5], m.catchFishNum[5]));
    }

    [Fact]
    public void Gold_and_gems_at_their_top_keep_their_top_on_the_farm()
    {
        using var farm = new FarmFixture(d =>
        {
            // Room for 5 gold against a bottle of 1000, and for 1 gem against a gem worth 5, so
            // both sums pass the top.
            d.currentGold = int.MaxValue - 5;
            d.currentBottleVal = 1000;
            d.currentDiamond = int.MaxValue - 1;
        }, withCrane: true);
        GemController gem = farm.Host.CreateObject("Gem").AddComponent<GemController>();
        gem.gemValue = 5;

        farm.Crane.CollectGold();
        gem.SceneObject.SendMessage("OnTouchDown");

        Assert.Equal((int.MaxValue, int.MaxValue), (farm.Data.currentGold, farm.Data.currentDiamond));
    }

    [Fact]
    public void Gold_at_its_top_keeps_its_top_when_a_gold_pack_is_bought()
    {
        // Only 5 gold fit. A refused purchase would leave the gold 5 short of the top, so the
        // check also shows that the pack was bought.
        using var s = new ShopFixture(voyage: false, d => (d.currentGold, d.currentDiamond) = (int.MaxValue - 5, 20));
        s.Shop.Purchase20Gold();
        Assert.Equal(int.MaxValue, s.Data.currentGold);
    }

    /// <summary>
    /// Runs the action at once but leaves the reading to the caller, so the counter is read after
    /// the action is over.
    /// </summary>
    private static Func<int> Act(Action action, Func<int> counter)
    {
        action();
        return counter;
    }
}
