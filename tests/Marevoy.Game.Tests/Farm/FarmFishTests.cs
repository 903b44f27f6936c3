/*
 * Covers one farm fish at a time or a few together: the coins it drops, its swimming, the pet
 * flag, and what a tap or a hold does to it. A test builds a FarmFixture, spawns its fish and
 * usually runs one frame before it acts. Tests that need a fixed place set moveSpeed to 0, and
 * those that count coins exactly set pooTime to 0. The full-bottle flag and
 * FishFarm_Fish.existFlag are static, so they belong to no single fish.
 */
using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Farm;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.Farm;

[Collection(AllocationCollection.Name)]
public sealed class FarmFishTests
{
    /// <summary>
    /// Names the three drop methods for the table below. It has to be public, as the public test
    /// method takes it as a parameter.
    /// </summary>
    public enum Drop
    {
        Scheduled,
        Tap,
        Fever,
    }

    /// <summary>
    /// From a fish worth 10, a scheduled coin carries 10, a tap coin 3 and a fever coin 20. A tap
    /// coin can be smaller than the 0.7 at which a scheduled one stops, as the 0.555 shows.
    /// </summary>
    [Theory]
    [InlineData(Drop.Scheduled, 10, false, false, 10, 0.974f, true)]
    [InlineData(Drop.Tap, 10, false, false, 3, 0.673f, true)]
    [InlineData(Drop.Fever, 10, false, false, 20, 1.171f, false)]
    [InlineData(Drop.Tap, 1, false, false, 0, 0.555f, true)] // worth nothing, still dropped
    [InlineData(Drop.Scheduled, 1, false, false, 1, 0.7f, true)] // the lower limit
    [InlineData(Drop.Scheduled, 1000, false, false, 1000, 4f, true)] // the upper limit, not 5.24
    [InlineData(Drop.Scheduled, 10, false, true, 10, 0.974f, false)] // fever mutes the plop
    [InlineData(Drop.Scheduled, 10, true, false, null, 0f, false)]
    [InlineData(Drop.Tap, 10, true, false, null, 0f, false)]
    [InlineData(Drop.Fever, 10, true, true, 20, 1.171f, false)] // fever coins fall into a full bottle
    public void Each_drop_carries_its_value_and_size_and_a_full_bottle_stops_all_but_fever(
        Drop drop, int goldValue, bool bottleFull, bool fever, int? gold, float scale, bool plop)
    {
        using var farm = new FarmFixture(data => data.pooTime = 0, extra: h =>
            h.CreateObject("FeverButton").AddComponent<FarmFixture.FeverStub>().running = fever);
        FishFarm_Fish fish = farm.SpawnFish(goldValue: goldValue, at: new Vector3(1, -2, 0), tune: f => f.moveSpeed = 0);
        farm.Game.Frame();
        // Written directly, so the case doesn't depend on what a bottle holds.
        CraneController.bottleFull = bottleFull;

        switch (drop)
        {
            case Drop.Scheduled:
                fish.FishPoo();
                break;
            case Drop.Tap:
                fish.FishPooByClick();
                break;
            case Drop.Fever:
                fish.FishPooEndByFever();
                break;
        }

        farm.Game.Frame();
        farm.Game.RunSeconds(0.1);

        List<SceneObject> coins = farm.ActiveCoins;
        Assert.Equal(plop, farm.Cues.Contains("poo"));
        // Null means that no coin may appear, unlike 0, which expects a coin without value.
        if (gold is null)
        {
            Assert.Empty(coins);
            return;
        }

        SceneObject coin = Assert.Single(coins);
        Assert.Equal(gold, coin.GetComponent<FishFarm_Gold>()!.gold);
        Assert.Equal(scale, coin.Transform.LocalScale.X, 0.001f);
        Assert.Equal(scale, coin.Transform.LocalScale.Y, 0.001f);
        Assert.Equal(1, coin.Transform.LocalScale.Z);
        Assert.Equal(1, coin.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void A_fish_drops_a_scheduled_coin_every_24_to_36_seconds()
    {
        using var farm = new FarmFixture();
        farm.SpawnFish();

        // The longest gap is 36 s, so by now at least one coin must be out.
        farm.Game.RunSeconds(36.2);
        int first = farm.ActiveCoins.Count;
        farm.Game.RunSeconds(84);
        int total = farm.ActiveCoins.Count;

        Assert.InRange(first, 1, 3); // the first within 36 s, maybe one at once too
        // Over 120.2 s, gaps of 36 s give at least 3 coins and gaps of 24 s at most 5, plus the
        // one that may come at once. The upper bound of 7 leaves a little room.
        Assert.InRange(total, 3, 7);
    }

    [Fact]
    public void A_fish_swims_and_rests_for_minutes_without_allocating()
    {
        using var farm = new FarmFixture();
        FishFarm_Fish fish = farm.SpawnFish();
        farm.Game.Frame();

        // No coins: a coin's first fall builds its body, which is another matter.
        fish.CancelInvoke();
        // Twenty seconds of swimming let first-use allocations happen before the count starts.
        farm.Game.RunSeconds(20);

        long before = GC.GetAllocatedBytesForCurrentThread();
        farm.Game.RunSeconds(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Of_five_fish_of_the_pet_kind_only_the_first_wears_the_flag()
    {
        using var farm = new FarmFixture(data => data.competeFishNum = 7);
        // A fish of another kind comes first, so being the first in the pond isn't enough to get
        // the flag.
        farm.SpawnFish(fishNum: 3);
        for (int i = 0; i < 5; i++)
        {
            farm.SpawnFish(fishNum: 7, at: new Vector3(-4 + i, -1, 0));
        }

        farm.Game.Frame();

        FishFarm_Fish[] fish = farm.Host.Objects.FindAllOfType<FishFarm_Fish>();
        FishFarm_Fish flagged = Assert.Single(fish, f => f.flag!.ActiveSelf);
        Assert.Equal(7, flagged.fishNum);
        Assert.True(FishFarm_Fish.existFlag);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(false, true, 1)] // the engine and the touch router both report the press: still one coin
    [InlineData(true, false, 0)]
    [InlineData(true, true, 0)]
    public void A_tap_drops_one_coin_unless_it_lands_on_the_UI(bool underButton, bool touchRouter, int coins)
    {
        var at = new Vector3(-2, -2, 0);
        using var farm = new FarmFixture(data => data.pooTime = 0, extra: h =>
        {
            if (touchRouter)
            {
                h.CreateObject("TouchInput").AddComponent<TouchInput>();
            }
        });
        if (underButton)
        {
            Canvas canvas = farm.Host.CreateScreenCanvas("Canvas");
            // The button is large enough to lie over the fish wherever the tap lands.
            farm.Host.CreateButton("Button", canvas.Transform, new Vector2(4000, 4000));
        }

        FishFarm_Fish fish = farm.SpawnFish(at: at, tune: f => f.moveSpeed = 0);
        farm.Game.Frame();

        farm.Game.Tap(farm.ScreenPointOf(at));

        Assert.Equal(coins, farm.ActiveCoins.Count);
        Assert.Equal(coins, farm.Cues.Count(c => c == "poo"));
    }

    [Fact]
    public void In_selection_mode_a_tap_makes_the_fish_the_pet_and_ends_the_mode_without_a_coin()
    {
        using var farm = new FarmFixture(data => data.competeFishNum = 3);
        FishFarm_Fish old = farm.SpawnFish(fishNum: 3, at: new Vector3(-4, -1, 0));
        FishFarm_Fish chosen = farm.SpawnFish(fishNum: 9, at: new Vector3(2, -3, 0), tune: f => f.moveSpeed = 0);
        farm.Game.Frame();
        Assert.True(old.flag!.ActiveSelf);
        // pooTime isn't set to 0 here, so a coin may already be out; the tap is judged by the
        // change in the count.
        int before = farm.ActiveCoins.Count;
        // Selection mode is switched on for both fish, though only the tapped one may become the
        // pet.
        old.canSelectFish = chosen.canSelectFish = true;

        farm.Game.Tap(farm.ScreenPointOf(chosen.Transform.Position));

        Assert.False(old.flag.ActiveSelf);
        Assert.True(chosen.flag!.ActiveSelf);
        Assert.Equal(9, farm.Data.competeFishNum);
        Assert.Equal(1, farm.Manager.SelectFishButtonCalls);
        Assert.Equal(before, farm.ActiveCoins.Count);
    }

    [Fact]
    public void A_held_fish_follows_the_pointer_after_a_moment_within_the_pond()
    {
        var at = new Vector3(-2, -2, 0);
        using var farm = new FarmFixture(data => data.pooTime = 0);
        FishFarm_Fish fish = farm.SpawnFish(at: at, tune: f => f.moveSpeed = 0);
        farm.Game.Frame();

        farm.Game.PointerDown(farm.ScreenPointOf(at));
        farm.Game.Frame();
        farm.Game.PointerMove(farm.ScreenPointOf(new Vector3(8, 3, 0)));
        farm.Game.RunFrames(5);
        // The pointer has already moved away, but a short press mustn't drag the fish, so it
        // hasn't stirred yet.
        Assert.Equal(at, fish.Transform.Position);

        farm.Game.RunSeconds(0.3);
        // The pointer is at (8, 3), outside the pond, so the fish stops at the limits of 4.2
        // across and -0.5 up.
        Assert.Equal(new Vector3(4.2f, -0.5f, 0), fish.Transform.Position);

        farm.Game.PointerUp(farm.ScreenPointOf(new Vector3(8, 3, 0)));
        farm.Game.Frame();
        // Letting go sets the hold timer back to 0, so time from this hold isn't carried into the
        // next.
        Assert.Equal(0, fish.timer);
    }

    [Fact]
    public void A_fish_swims_along_its_own_left_and_a_turn_sends_it_the_other_way()
    {
        using var farm = new FarmFixture(data => data.pooTime = 0);
        FishFarm_Fish fish = farm.SpawnFish(tune: f => f.moveSpeed = 2);
        farm.Game.Frame();
        Vector2 heading = fish.SwimDirection;
        Vector3 from = fish.Transform.Position;

        farm.Game.RunSeconds(1);

        Assert.Equal(1, MathF.Abs(heading.X), 0.001f);
        // The fish may start either way, so the sign comes from its heading: at speed 2 it covers
        // 2 units in a second, left or right, without changing height.
        Assert.Equal(2 * heading.X, fish.Transform.Position.X - from.X, 0.05f);
        Assert.Equal(from.Y, fish.Transform.Position.Y);
        fish.Turn();
        Assert.Equal(-heading.X, fish.SwimDirection.X, 0.001f);
    }
}
