/*
 * Fires the harpoon and follows the shot out, through the catch or the turn at the sea floor,
 * home, and into settlement and reload. The fixture holds the harpoon still and pointing straight
 * down, so an item placed with Below lies in its path. Most tests place items, call Settle to stop
 * their drift, press the fire button, and run until dragging, returnPos or home. Button and tap
 * state is static on GameManager and outlives a scene. PullSpeed is also checked on its own, and
 * the swing at rest with its speed turned back on.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.Voyage;

public sealed class HarpoonTests : IDisposable
{
    /// <summary>The first harpoon in the shop with an aiming line.</summary>
    private const int AimedHarpoon = 6;

    private readonly HarpoonFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(1f, 0f, 9f, 1f, 0.3f)] // 1 / 10 is raised to the minimum
    [InlineData(1f, 35f, 9f, 1f, 3.915f)] // (1 + 35 × 1.09) / 10
    [InlineData(2f, 0f, 1f, 1f, 1f)]
    [InlineData(1f, 35f, 0f, 0.5f, 72f)]
    public void Pull_in_speed_weighs_the_catch_and_the_taps_and_never_falls_below_the_minimum(float strength, float extra, float load, float own, float expected)
    {
        // Strength plus weighted taps is divided by load plus the harpoon's own weight, and the
        // result is raised to at least 0.3. The weight of the taps is not constant: it is 1.09 in
        // the second row but 1 in the last, where (1 + 35) / 0.5 = 72.
        Assert.Equal(expected, HarpoonController.PullSpeed(strength, extra, load, own), 3);
    }

    [Fact]
    public void A_heavy_catch_crawls_home_at_the_minimum_and_a_tap_brings_it_at_nearly_four_for_half_a_second()
    {
        // Strength 1, own weight 1 and a load of 9 repeat the first two rows of the PullSpeed
        // test, so the scene must show the same 0.3 and 3.915.
        f.Data.strength = 1;
        f.Harpoon.harpoonWeight = 1;
        ItemController heavy = f.Item(f.Below(3f), weight: 9);
        f.Settle(heavy);
        f.Manager.ClickShootButton();
        // Waits at most 200 frames of 0.02 s; the pull button takes the fire button's place only
        // once the catch is being dragged.
        f.Game.RunUntil(() => f.Harpoon.dragging, 200);
        Assert.True(GameManager.activeTouchButton);
        Assert.True(f.Manager.touchButton!.ActiveSelf);
        Assert.False(f.Manager.shootButton!.ActiveSelf);

        // Average climb in units per second over the given frames. The action runs after the start
        // height is read and before the first frame, so a tap acts on the whole stretch measured.
        float Speed(int frames, Action? first = null)
        {
            float y0 = f.Harpoon.Transform.Position.Y;
            first?.Invoke();
            f.Game.RunFrames(frames);
            return (f.Harpoon.Transform.Position.Y - y0) / (frames * f.Game.FrameTime);
        }

        Assert.Equal(0.3f, Speed(50), 2);

        // A tap gives the full 35 extra for the next step; it has drained away again within 35 / 60 s.
        Assert.Equal(3.915f, Speed(1, f.Manager.IncreaseStrength), 2);
        f.Game.RunSeconds(0.6);
        Assert.Equal(0, GameManager.additionalStrength);
        Assert.Equal(0.3f, Speed(5), 2);
        Assert.True(f.RunUntilHome());
        // The buttons may swap back a little after the harpoon is home. RunUntil returns the
        // frames it used, so a result below the limit means the condition was met in time.
        Assert.True(f.Game.RunUntil(() => f.Manager.shootButton!.ActiveSelf, 5) < 5);
        Assert.False(f.Manager.touchButton!.ActiveSelf);
        Assert.Equal(0, GameManager.additionalStrength);
    }

    [Fact]
    public void A_light_catch_comes_home_without_the_pull_button_yet_the_fisher_strains()
    {
        ItemController light = f.Item(f.Below(1f), weight: 0.1f);
        f.Settle(light);
        f.Manager.ClickShootButton();
        f.Game.RunUntil(() => f.Harpoon.dragging, 200);

        // At weight 0.1 the catch does not switch on the pull button, but dragging alone is enough
        // to change the fisher's picture.
        Assert.False(GameManager.activeTouchButton);
        Assert.True(f.Manager.shootButton!.ActiveSelf);
        Assert.Equal("body-strain", FaceOf().Split('/')[^1]);
        Assert.True(f.RunUntilHome());
        Assert.Equal("body", FaceOf().Split('/')[^1]);
    }

    [Fact]
    public void Home_again_the_catch_is_settled_and_the_fire_button_waits_out_a_fifth_of_a_second()
    {
        ItemController fish = f.Item(f.Below(1f), itemNum: 25, fuel: 4, score: 50);
        f.Settle(fish);
        f.Manager.ClickShootButton();
        Assert.True(f.RunUntilHome());

        Assert.Equal(f.Harpoon.defaultPos, f.Harpoon.Transform.Position);
        // Destruction may still be waiting to be carried out on the frame of arrival, so either
        // state counts as gone.
        Assert.True(fish.SceneObject.IsDestroyed || fish.SceneObject.IsDestroyPending);
        Assert.Equal(1, f.Manager.catchFishNum[25]);
        Assert.Equal(1, f.Manager.totalCatchFishNum);
        Assert.Equal(HarpoonController.ReloadTime, f.Harpoon.reloadTimer, 3);

        // A press during the reload is dropped, not stored: the harpoon is still at rest
        // afterwards and needs the second press once 0.22 s have passed.
        f.Manager.ClickShootButton();
        Assert.False(f.Harpoon.shoot);
        f.Game.RunSeconds(0.22);
        f.Manager.ClickShootButton();
        Assert.True(f.Harpoon.shoot);
    }

    [Fact]
    public void A_miss_turns_home_at_the_sea_floor_and_needs_no_reload()
    {
        f.Manager.ClickShootButton();
        f.Game.RunUntil(() => f.Harpoon.returnPos, 600);
        Assert.True(f.Harpoon.returnPos);
        Assert.InRange(f.Head.Y, -5.6f, -4f);

        Assert.True(f.RunUntilHome());
        // The reload timer starts only when something was caught, so an empty shot can be followed
        // by another at once.
        Assert.True(f.Harpoon.reloadTimer <= 0);
        f.Manager.ClickShootButton();
        Assert.True(f.Harpoon.shoot);
    }

    [Fact]
    public void A_piercing_harpoon_flies_through_its_catches_and_settles_them_all_at_once()
    {
        f.Harpoon.penetration = true;
        // All three lie on one line at growing depth, so the later two are reached only if the
        // earlier catches do not turn the harpoon back.
        ItemController first = f.Item(f.Below(0.8f), itemNum: 21, score: 30, weight: 0.05f);
        ItemController second = f.Item(f.Below(2.2f), itemNum: 22, score: 40, weight: 0.05f);
        ItemController box = f.Item(f.Below(3.6f), itemNum: 101, score: 100, weight: 0.05f, tag: "Item");
        f.Settle(first, second, box);
        int scoreBefore = f.Manager.scoreValue;
        f.Manager.ClickShootButton();

        // Waits for the turn and not for dragging, since the list is complete only when the
        // harpoon has passed all three; their weights add up to 3 × 0.05 = 0.15.
        f.Game.RunUntil(() => f.Harpoon.returnPos, 600);
        Assert.Equal(3, f.Harpoon.pickedItem.Count);
        Assert.InRange(f.Head.Y, -5.6f, -4f);
        Assert.Equal(0.15f, f.Harpoon.totalWeight, 4);

        Assert.True(f.RunUntilHome());
        Assert.Equal(2, f.Manager.totalCatchFishNum);
        Assert.Equal(1, f.Manager.catchBoxNum);
        Assert.Equal(1, f.Manager.catchFishNum[101]);
        Assert.True(f.Manager.boxUI!.ActiveSelf);
        Assert.Equal("+170", ScorePopup());
        // Frames pass between the two readings of the score, so only the catch's 30 + 40 + 100 =
        // 170 is required as a minimum.
        Assert.True(f.Manager.scoreValue >= scoreBefore + 170);
        Assert.Empty(f.Harpoon.pickedItem);
    }

    [Fact]
    public void A_magnetic_harpoon_keeps_catching_on_its_way_home()
    {
        f.Harpoon.magnetic = true;
        f.Manager.ClickShootButton();
        f.Game.RunUntil(() => f.Harpoon.returnPos, 600);
        Assert.Empty(f.Harpoon.pickedItem);

        // A negative distance puts the item 1.5 above the head, in the way of a harpoon that has
        // already turned. Its weight of 2 is enough to bring up the pull button in mid-return.
        ItemController late = f.Item(f.Below(-1.5f), itemNum: 30, weight: 2f);
        f.Settle(late);
        // Also stops once the harpoon is home, so a missed item fails on the next line without
        // running out the 600 frames.
        f.Game.RunUntil(() => f.Harpoon.pickedItem.Count > 0 || !f.Harpoon.shoot, 600);

        Assert.Single(f.Harpoon.pickedItem);
        Assert.True(f.Harpoon.dragging);
        Assert.True(GameManager.activeTouchButton);
        Assert.True(f.RunUntilHome());
        Assert.Equal(1, f.Manager.catchFishNum[30]);
    }

    [Fact]
    public void A_plain_harpoon_on_its_way_home_passes_by_what_it_meets()
    {
        f.Manager.ClickShootButton();
        f.Game.RunUntil(() => f.Harpoon.returnPos, 600);
        // The same spot as in the magnetic test, so the only thing that lets this item live is the
        // harpoon's missing magnetism.
        ItemController late = f.Item(f.Below(-1.5f), itemNum: 30);
        f.Settle(late);

        Assert.True(f.RunUntilHome());
        Assert.Equal(0, f.Manager.catchFishNum[30]);
        Assert.False(late.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Firing_while_out_only_hides_the_aiming_line_again_and_the_booster_blocks_the_button()
    {
        // The harpoon's number goes in through the constructor because it must be equipped before
        // the first frame opens the voyage.
        using var aimed = new HarpoonFixture(AimedHarpoon);
        SpriteRenderer line = aimed.AimLine!;
        Assert.True(line.Enabled);

        GameManager.booster = true;
        aimed.Manager.ClickShootButton();
        Assert.False(aimed.Harpoon.shoot);
        // A press blocked by the booster must return before it touches the line; only a press that
        // gets past that check hides it.
        Assert.True(line.Enabled);
        GameManager.booster = false;

        aimed.Manager.ClickShootButton();
        Assert.False(line.Enabled);
        aimed.Game.RunFrames(5);
        Vector3 at = aimed.Harpoon.Transform.Position;

        // Shown again while the harpoon is out, a second press hides it and leaves the flight alone.
        line.Enabled = true;
        aimed.Manager.ClickShootButton();
        Assert.False(line.Enabled);
        Assert.True(aimed.Harpoon.shoot);
        Assert.False(aimed.Harpoon.returnPos);
        aimed.Game.Frame();
        // Still sinking after the second press, so the flight was neither restarted nor turned
        // back.
        Assert.True(aimed.Harpoon.Transform.Position.Y < at.Y);
    }

    [Fact]
    public void At_rest_the_harpoon_swings_between_twelve_and_a_hundred_and_sixty_eight_degrees()
    {
        f.Harpoon.rotateSpeed = 100;
        // Both start beyond the swing's limits, so the first frame replaces them.
        float low = 360, high = 0;
        for (int i = 0; i < 400; i++)
        {
            f.Game.Frame();
            low = MathF.Min(low, f.Harpoon.Angle);
            high = MathF.Max(high, f.Harpoon.Angle);
        }

        // At speed 100 a frame of 0.02 s turns 2 degrees, so the swing may pass each limit by up
        // to one step before it reverses.
        Assert.InRange(low, 10f, 12f);
        Assert.InRange(high, 168f, 170f);
    }

    [Fact]
    public void Seaweed_holds_the_swing_for_its_time_then_it_swings_on()
    {
        f.Harpoon.rotateSpeed = 100;
        f.Harpoon.notRotateTime = 0.5f;
        float held = f.Harpoon.Angle;

        // 0.46 s is inside the hold of 0.5 s and must leave the angle exactly as it was; the next
        // 0.2 s run past its end.
        f.Game.RunSeconds(0.46);
        Assert.Equal(held, f.Harpoon.Angle);
        f.Game.RunSeconds(0.2);
        Assert.NotEqual(held, f.Harpoon.Angle);
    }

    [Fact]
    public void A_run_that_ended_mid_pull_hands_no_taps_to_the_next_run()
    {
        // Both are static and survive loading a scene, so the new voyage has to clear them itself.
        GameManager.activeTouchButton = true;
        GameManager.additionalStrength = 20;

        f.Host.Scenes.LoadScene(MarevoyGame.VoyageScene);
        f.Game.RunFrames(2);

        Assert.False(GameManager.activeTouchButton);
        Assert.Equal(0, GameManager.additionalStrength);
    }

    [Fact]
    public void A_rock_the_harpoon_shatters_is_weighed_after_it_broke_and_adds_nothing()
    {
        ItemController rock = f.Item(f.Below(1f), itemNum: 110, weight: 5f, good: false, tag: "Item");
        rock.SceneObject.AddComponent<RockProbe>();
        f.Settle(rock);
        f.Manager.ClickShootButton();
        f.Game.RunUntil(() => f.Harpoon.dragging, 200);

        // The probe lowers the weight from 5 to 0 when the harpoon strikes, so a total of 0 shows
        // the strike is reported before the weight is added; the other order would give 5 and
        // bring up the pull button.
        Assert.Equal(0f, f.Harpoon.totalWeight);
        Assert.False(GameManager.activeTouchButton);
        Assert.Equal(SceneObject.Untagged, rock.SceneObject.Tag);
    }

    private sealed class RockProbe : Behaviour
    {
        /// <summary>
        /// Reached by its name when the harpoon strikes, with no override or interface to tie it
        /// down, so the name must stay the same as the one the game calls.
        /// </summary>
        public void CheckHarpoonAbility() => GetComponent<ItemController>()!.weight = 0;
    }

    private string ScorePopup() => f.Host.Objects.Find("ScoreText")!.GetComponent<Marevoy.Engine.UI.Text>()!.Value;

    /// <summary>
    /// The sprite's name is a path, of which the callers compare only the last part.
    /// </summary>
    private string FaceOf() =>
        f.Host.Objects.Find("Human")!.GetComponent<HumanController>()!.face!.Sprite!.Name;
}
