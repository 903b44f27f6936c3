/*
 * Follows gold from a falling coin into the bottle and out again, as collected gold or as fuel,
 * along with what the crane shows of it: label, light, bowl, rope and pile of plate coins. Farm
 * builds the fixture with a given bottle, level and gold, at a capacity of 1000 unless a test
 * changes it. The tests then call the controllers directly, send messages by method name, or let
 * frames run. CraneController and BottleController each keep a static bottleFull flag, which
 * outlives a single crane or gauge object. The opening pile appears only after a short delay, so
 * tests that need it run 0.5 s first.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Farm;

namespace Marevoy.Game.Tests.Farm;

/// <summary>
/// Test classes of one collection don't run at the same time as each other. FarmFishTests is in
/// this one too and writes the same static CraneController.bottleFull.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class CraneTests
{
    private static FarmFixture Farm(int bottle, int level = 0, int gold = 0) => new(data =>
    {
        data.pooTime = 0;
        data.currentBottleVal = bottle;
        data.bottleUpgradeLevel = level;
        data.currentGold = gold;
    }, withCrane: true);

    [Fact]
    public void A_coin_that_overfills_the_bottle_tops_it_up_turns_the_light_red_and_stops_the_fish()
    {
        using FarmFixture farm = Farm(990);
        farm.Game.RunSeconds(0.5);
        Assert.False(CraneController.bottleFull);
        Assert.Same(farm.GreenLight, farm.Crane.lightSpriteRenderer!.Sprite);
        FishFarm_Fish fish = farm.SpawnFish(goldValue: 15, at: new Vector3(0, 0, 0), tune: f => f.moveSpeed = 0);
        farm.Game.Frame();

        fish.FishPooEndByFever(); // a coin of 30, falling through the effector into the bowl
        SceneObject coin = Assert.Single(farm.ActiveCoins);
        bool passedEffector = false;
        farm.Game.RunUntil(() =>
        {
            // The coin is on the second layer only during its fall and back on the first once it
            // is idle, so the change has to be caught while the frames run.
            passedEffector |= coin.Layer == GameLayers.Coin2;
            return !coin.ActiveSelf;
        }, 300);

        Assert.True(passedEffector);
        Assert.False(coin.ActiveSelf);
        Assert.Equal(GameLayers.Coin, coin.Layer);
        Assert.Equal(1000, farm.Data.currentBottleVal); // the 20 above capacity are lost
        Assert.Equal("1000/1000", farm.Crane.bottleText!.Value);
        Assert.Equal(1f, farm.Crane.bottleAmoutImage!.FillAmount);
        Assert.Same(farm.RedLight, farm.Crane.lightSpriteRenderer.Sprite);
        Assert.True(CraneController.bottleFull);
        Assert.Contains("buy", farm.Cues);
        // The catch fills the pile to all 50 plate coins, one more than a farm that opens with a
        // full bottle shows.
        Assert.Equal(50, farm.ActivePlateCoins);

        // Once the bottle is full, neither a scheduled drop nor a tap may bring out a coin.
        fish.FishPoo();
        fish.FishPooByClick();
        farm.Game.RunSeconds(0.2);
        Assert.Empty(farm.ActiveCoins);

        farm.Game.Frame();
        Assert.Equal(FarmFixture.BowlEnd.Y, farm.Crane.craneBowlTrans!.Transform.Position.Y, 0.001f);
        // The rope ends one unit above the bowl, so the two have to move together.
        Assert.Equal(FarmFixture.BowlEnd.Y + 1, farm.Crane.lineRenderer!.EndPoint.Y, 0.001f);
    }

    [Theory]
    [InlineData("crane")]
    [InlineData("bottle")]
    public void The_bottle_label_is_written_anew_only_when_the_bottle_changed_or_something_else_wrote_it(string writer)
    {
        using FarmFixture farm = Farm(400);
        Text label = farm.Host.CreateObject("BottleLabel").AddComponent<Text>();
        // The delegate is made once, before the measurement, so that only the work of the call
        // itself is counted.
        Action show = writer == "crane" ? farm.Crane.ResetBottleGold : farm.Bottle.SetLiquidGuage;
        farm.Crane.bottleText = label;
        farm.Bottle.bottleText = label;
        show();
        string first = label.Value;

        long before = GC.GetAllocatedBytesForCurrentThread();
        show();
        show();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The same string object, not just equal text, shows that the label wasn't written again.
        Assert.Same(first, label.Value);
        farm.Data.currentBottleVal += 30;
        show();
        Assert.Equal("430/1000", label.Value);
        // The bottle still holds 430 here, so remembering the last amount isn't enough: the
        // label's present text has to be checked as well.
        label.Value = "written by another";
        show();
        Assert.Equal("430/1000", label.Value);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(500, 24)]
    [InlineData(1000, 49)]
    public void The_first_pile_shows_one_coin_per_whole_step_of_the_fill_and_the_bowl_hangs_by_it(int bottle, int pile)
    {
        using FarmFixture farm = Farm(bottle);
        // Nothing is on the plate after 0.3 s, and the whole pile is there 0.1 s later. The
        // expected counts fit 49 steps rounded down: half full is 24.5, which shows 24.
        farm.Game.RunSeconds(0.3);
        Assert.Equal(0, farm.ActivePlateCoins);
        Assert.Equal(50, farm.Crane.platCoins.Length);

        farm.Game.RunSeconds(0.1);

        Assert.Equal(pile, farm.ActivePlateCoins);
        float r = bottle / 1000f;
        // The bowl's height is a straight blend from BowlTop when empty to BowlEnd when full, so
        // 500 hangs it halfway.
        Vector3 expected = FarmFixture.BowlTop + ((FarmFixture.BowlEnd - FarmFixture.BowlTop) * r);
        Assert.Equal(expected.Y, farm.Crane.craneBowlTrans!.Transform.Position.Y, 0.001f);
        Assert.Equal(bottle == 1000, CraneController.bottleFull);
    }

    [Fact]
    public void Topping_up_the_pile_after_offline_earnings_adds_coins_up_to_the_fill()
    {
        using FarmFixture farm = Farm(200);
        farm.Game.RunSeconds(0.5);
        Assert.Equal(9, farm.ActivePlateCoins);

        farm.Data.currentBottleVal = 600;
        // Topping up counts one coin more than opening does: 200 opens with 9 but tops up to 10,
        // and 600 gives 30. The message finds the method by name, so a rename has to be made here
        // too.
        farm.Crane.SceneObject.SendMessage("AddPlatGold");

        Assert.Equal(30, farm.ActivePlateCoins);
    }

    [Fact]
    public void A_catch_that_leaves_the_pile_as_it_is_allocates_nothing()
    {
        using FarmFixture farm = Farm(200);
        farm.Game.RunSeconds(0.5);
        CraneController crane = farm.Crane;
        // This call adds the tenth coin, so the measured call below finds nothing left to add.
        crane.AddPlatGold();
        Assert.Equal(10, farm.ActivePlateCoins);

        long before = GC.GetAllocatedBytesForCurrentThread();
        crane.AddPlatGold();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(10, farm.ActivePlateCoins);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1000, 1000, true)]
    [InlineData(1, 1, true)]
    public void Collecting_empties_the_bottle_into_gold_or_refuses_an_empty_one(int bottle, int gained, bool collected)
    {
        using FarmFixture farm = Farm(bottle, gold: 50);
        farm.Game.RunSeconds(0.5);
        var button = farm.Host.CreateObject("CollectButton").AddComponent<ClickCrane>();
        button.crane = farm.Crane;

        // An empty bottle is refused with the error sound and no refresh of the gold display. Even
        // a single gold piece counts as a collection.
        button.ClickCraneButton();

        Assert.Equal(50 + gained, farm.Data.currentGold);
        Assert.Equal(0, farm.Data.currentBottleVal);
        Assert.Equal(0, farm.ActivePlateCoins);
        Assert.False(CraneController.bottleFull);
        Assert.Same(farm.GreenLight, farm.Crane.lightSpriteRenderer!.Sprite);
        Assert.Equal("0/1000", farm.Crane.bottleText!.Value);
        Assert.Equal(collected ? 1 : 0, farm.Manager.ResetGoldCalls);
        Assert.Equal(collected ? "collectGold" : "error", farm.Cues.Last());
    }

    [Theory]
    [InlineData(0, 0, 109, 78, 54)]
    [InlineData(1, 0, 109, 78, 54)]
    [InlineData(3, 1, 103, 55, 55)]
    [InlineData(4, 2, 125, 125, 125)]
    [InlineData(7, 3, 145, 109, 73)]
    public void The_look_follows_the_bottle_level_at_opening_and_after_an_upgrade(int level, int sprite, int r, int g, int b)
    {
        var rope = Color.FromBytes((byte)r, (byte)g, (byte)b);
        // The first farm is disposed before the second is built, so the two never share the static
        // flags while both are alive.
        using (FarmFixture opened = Farm(0, level))
        {
            AssertLook(opened, sprite, rope);
        }

        using FarmFixture farm = Farm(1000);
        farm.Game.RunSeconds(0.5);
        Assert.Equal(49, farm.ActivePlateCoins);
        farm.Data.bottleUpgradeLevel = level;
        // Doubling the capacity makes the full bottle half full: the pile drops from 49 to 24 and
        // the full flag must clear.
        farm.Data.maxBottleVal = 2000;

        farm.Crane.SceneObject.SendMessage("ResetCraneState");
        farm.Game.Frame();
        // The old pile is cleared first and the new one follows within 0.2 s.
        Assert.Equal(0, farm.ActivePlateCoins);
        farm.Game.RunSeconds(0.2);

        AssertLook(farm, sprite, rope);
        Assert.Equal(24, farm.ActivePlateCoins);
        // Still 50 plate coins, lit or not: an upgrade mustn't leave a second set beside the
        // first.
        Assert.Equal(50, farm.Host.Objects.AllLive().Count(o => o.CompareTag(CraneController.PlatCoinTag)));
        Assert.Equal("1000/2000", farm.Crane.bottleText!.Value);
        Assert.False(CraneController.bottleFull);
    }

    private static void AssertLook(FarmFixture farm, int sprite, Color rope)
    {
        Assert.Same(farm.CraneSprites[sprite], farm.Crane.craneSpriteRenderer!.Sprite);
        // The bowl's pictures run through the same four sprites backwards, so crane and bowl never
        // expect the same one and a mix-up of the two shows.
        Assert.Same(farm.CraneSprites[3 - sprite], farm.Crane.bowlSpriteRenderer!.Sprite);
        Assert.Equal(rope, farm.Crane.lineRenderer!.MaterialColor);
    }

    [Theory]
    [InlineData(100, 100, 300, 100, 300, false)] // a full tank takes nothing
    [InlineData(40, 100, 300, 100, 240, true)]
    [InlineData(40, 100, 20, 60, 0, true)]
    [InlineData(40, 100, 0, 40, 0, false)] // an empty bottle pours nothing
    public void Tapping_the_gauge_pours_what_the_tank_takes(int fuel, int maxFuel, int bottle, int fuelAfter, int bottleAfter, bool poured)
    {
        using FarmFixture farm = Farm(bottle);
        farm.Data.currentFuel = fuel;
        farm.Data.maxFuel = maxFuel;

        // What is poured is the smaller of the tank's room and the bottle's contents. With 40 of
        // 100 in the tank, 300 gives 60 and keeps 240, while 20 is poured out whole.
        farm.Bottle.SceneObject.SendMessage("OnTouchDown");

        Assert.Equal(fuelAfter, farm.Data.currentFuel);
        Assert.Equal(bottleAfter, farm.Data.currentBottleVal);
        Assert.Equal(poured ? 1 : 0, farm.Manager.ResetFuelGaugeCalls);
        Assert.Equal(poured, farm.Cues.Contains("click"));
        if (poured)
        {
            Assert.Equal(bottleAfter / 1000f, farm.Bottle.guage!.Transform.LocalScale.Y, 0.0001f);
            Assert.Equal($"{bottleAfter}/1000", farm.Bottle.bottleText!.Value);
        }
    }

    [Fact]
    public void The_gauge_caps_an_overfull_bottle_and_keeps_its_own_full_flag()
    {
        using FarmFixture farm = Farm(1200);
        // The cap is applied while the farm is being set up, before the test calls anything, and
        // it changes the saved amount, not just the picture.
        Assert.Equal(1000, farm.Data.currentBottleVal);
        Assert.True(BottleController.bottleFull);

        farm.Data.currentBottleVal = 400;
        // The flag and the gauge follow the amount only when this is called, since the line above
        // changes nothing but the data.
        farm.Bottle.SetLiquidGuage();

        Assert.False(BottleController.bottleFull);
        Assert.Equal(0.4f, farm.Bottle.guage!.Transform.LocalScale.Y, 0.0001f);
        Assert.Equal("400/1000", farm.Bottle.bottleText!.Value);
    }
}
