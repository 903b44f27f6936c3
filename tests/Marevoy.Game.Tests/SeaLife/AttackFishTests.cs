/*
 * Follows attack fish from their arrival through the charge and bite to their departure, and
 * checks how taps wear them down. Each test builds a SeaFixture, spawns a template at (10, 0) and
 * steps the game until a visible state is reached. AttackFishController carries the movement and
 * the bite, and DamagableFishScript the health and the tap damage. The booster, the ship bonus and
 * the shield are shared game state, which the tests set after the fixture is built and before the
 * fish is spawned.
 */
using System.Numerics;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.SeaLife;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.SeaLife;

/// <summary>
/// xUnit runs the classes of one collection one after another, not in parallel.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class AttackFishTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_attack_fish_charges_and_bites_fuel_unless_the_pet_shield_blocks_it_and_then_makes_off(bool shield)
    {
        using var sea = new SeaFixture();
        GameStatics.Current.invincible = shield;
        SceneObject fish = sea.Spawn(sea.Templates.attackFish[2], new Vector2(10, 0));
        var attacker = fish.GetComponent<AttackFishController>()!;
        ParticleSystem bite = sea.Host.Objects.FindWithTag("AttackParticle")!.GetComponent<ParticleSystem>()!;

        // The collider going off marks the start of the charge, the moment at which the heading
        // can be measured.
        sea.Game.RunUntil(() => !fish.GetComponent<BoxCollider2D>()!.Enabled, 2_000);
        Vector3 toPlayer = attacker.playerPos - fish.Transform.Position;
        // The head is on the picture's left, so minus Right is the way it faces. Both vectors have
        // length one, so a dot product above 0.999 allows an error of about 2.5 degrees.
        Assert.True(Vector2.Dot(-fish.Transform.Right, Vector2.Normalize(new Vector2(toPlayer.X, toPlayer.Y))) > 0.999f, "the head does not point at the ship");
        // The rotation returning to zero marks the end of the charge, when a bite has either
        // landed or been blocked.
        sea.Game.RunUntil(() => fish.Transform.LocalRotation == 0, 200);

        Assert.Equal(shield ? 100 : 100 - attacker.attackDamage, sea.Data.currentFuel);
        Assert.Equal(shield ? 0 : 1, sea.RunController.ResetFuelCalls);
        Assert.Equal(!shield, sea.Host.Tweens.ActiveCount > 0);
        Assert.Equal(!shield, bite.IsPlaying);

        sea.Game.RunUntil(() => fish.IsDestroyed, 200);
        Assert.True(fish.IsDestroyed);
        // Fuel is compared again once the fish is gone, so that a second bite on its way out would
        // show.
        Assert.Equal(shield ? 100 : 100 - attacker.attackDamage, sea.Data.currentFuel);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_attack_fish_tutorial_is_asked_for_until_it_has_been_confirmed(bool confirmed, int expected)
    {
        using var sea = new SeaFixture(setUp: d => d.attackFishTutorialEnd = confirmed);
        SceneObject fish = sea.Spawn(sea.Templates.attackFish[0], new Vector2(10, 0));

        // The fish has reached the place it was heading for when endPos equals its position. One
        // more frame then gives it the chance to ask for the tutorial.
        sea.Game.RunUntil(() => fish.GetComponent<AttackFishController>()!.endPos == fish.Transform.Position, 2_000);
        sea.Game.Frame();

        Assert.Equal(expected, sea.Tutorial.TutorialCalls);
    }

    [Fact]
    public void An_attack_fish_created_during_the_booster_is_gone_after_its_first_frame()
    {
        using var sea = new SeaFixture();
        GameManager.booster = true;
        SceneObject fish = sea.Spawn(sea.Templates.attackFish[0], new Vector2(10, 0));

        sea.Game.Frame();

        Assert.True(fish.IsDestroyed);
        Assert.Equal(0, sea.Tutorial.TutorialCalls);
    }

    /// <summary>
    /// The text shows the sum of both parts: 10 + 10 gives "-20", and 12.5 + 0 gives "-12.5" with
    /// its fraction kept.
    /// </summary>
    [Theory]
    [InlineData(10f, 10, "-20")]
    [InlineData(12.5f, 0, "-12.5")]
    public void Taps_take_tap_damage_plus_the_ship_bonus_and_the_last_one_never_leaves_the_bar_below_empty(float tapDamage, int bonus, string text)
    {
        using var sea = new SeaFixture(setUp: d => d.tapDamage = tapDamage);
        GameManager.shipBonusDamage = bonus;
        SceneObject fish = sea.Spawn(sea.Templates.attackFish[0], new Vector2(10, 0));
        var hp = fish.GetComponent<DamagableFishScript>()!;
        sea.Game.Frame();
        float damage = tapDamage + bonus;
        // Rounds up so that the last tap may overshoot. With a maxHp of 50 and 20 damage, for
        // example, three taps would reach -10, and the health and the bar must stop at 0.
        int taps = (int)MathF.Ceiling(hp.maxHp / damage);

        fish.SendMessage("OnTouchDown");
        Assert.Equal(hp.maxHp - damage, hp.currentHp);
        Assert.Equal((hp.maxHp - damage) / hp.maxHp, hp.hpImage!.Transform.LocalScale.X, 4);
        Assert.Equal(text, sea.Host.Objects.Find("DamageText")!.GetComponent<Text>()!.Value);
        Assert.True(sea.Host.Objects.Find("TapAttack")!.GetComponent<ParticleSystem>()!.IsPlaying);

        for (int i = 1; i < taps; i++)
        {
            fish.SendMessage("OnTouchDown");
        }

        Assert.Equal(0, hp.currentHp);
        Assert.Equal(0, hp.hpImage.Transform.LocalScale.X);
        sea.Game.Frame();
        Assert.True(fish.IsDestroyed);
        // Fuel is untouched because the fish died before it could bite.
        Assert.Equal(100, sea.Data.currentFuel);
    }

    [Fact]
    public void Taps_of_the_same_damage_write_the_damage_number_once()
    {
        using var sea = new SeaFixture(setUp: d => d.tapDamage = 5);
        var hp = sea.Spawn(sea.Templates.attackFish[0], new Vector2(10, 0)).GetComponent<DamagableFishScript>()!;
        // Raised so that the five taps below, 4 × 5 + 7 = 27 damage in all, cannot finish the
        // fish.
        hp.maxHp = 1000;
        sea.Game.Frame();
        // These two taps write the number and get one-time allocations out of the way before the
        // counter is read.
        hp.OnTouchDown();
        hp.OnTouchDown();
        Text number = sea.Host.Objects.Find("DamageText")!.GetComponent<Text>()!;
        string first = number.Value;

        // The counter covers this thread alone, so work on other threads cannot disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        hp.OnTouchDown();
        hp.OnTouchDown();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Same(first, number.Value);
        Assert.Equal("-5", number.Value);
        // A changed damage must still rewrite the number, so reusing the old string cannot go as
        // far as showing a stale value.
        sea.Data.tapDamage = 7;
        hp.OnTouchDown();
        Assert.Equal("-7", number.Value);
    }

    [Fact]
    public void A_fish_on_the_harpoon_follows_the_head_hides_its_bar_and_shrugs_off_taps()
    {
        using var sea = new SeaFixture();
        SceneObject fish = sea.Spawn(sea.Templates.attackFish[0], new Vector2(10, 0));
        var hp = fish.GetComponent<DamagableFishScript>()!;
        sea.Game.Frame();

        sea.Harpoon.Catch(fish);
        // Leaves ample time for a charge, so the full fuel at the end shows that a caught fish no
        // longer attacks.
        sea.Game.RunSeconds(10);
        fish.SendMessage("OnTouchDown");

        Assert.Equal(hp.maxHp, hp.currentHp);
        Assert.False(fish.GetComponent<AttackFishController>()!.hpSet!.ActiveSelf);
        Assert.Equal(sea.Host.Objects.FindWithTag("HarpoonHead")!.Transform.Position.X, fish.Transform.Position.X, 3);
        Assert.Equal(100, sea.Data.currentFuel);
    }

    [Fact]
    public void A_tap_that_lands_on_a_button_does_no_damage()
    {
        using var sea = new SeaFixture();
        SceneObject fish = sea.Spawn(sea.Templates.attackFish[0], new Vector2(10, 0));
        var hp = fish.GetComponent<DamagableFishScript>()!;
        Canvas canvas = sea.Host.CreateScreenCanvas("Canvas");
        // A plain image the size of the screen is enough to catch the pointer. The frame after the
        // pointer move lets the interface notice it before the tap arrives.
        sea.Host.CreateImage("Panel", canvas.Transform, new Vector2(1920, 1080));
        sea.Game.Frame();

        sea.Game.PointerMove(new Vector2(400, 300));
        sea.Game.Frame();
        fish.SendMessage("OnTouchDown");

        Assert.Equal(hp.maxHp, hp.currentHp);
    }

    [Fact]
    public void A_finger_on_the_fish_reaches_it_through_the_touch_dispatcher()
    {
        using var sea = new SeaFixture();
        sea.Host.CreateObject("TouchInput").AddComponent<TouchInput>();
        SceneObject fish = sea.Spawn(sea.Templates.attackFish[0], new Vector2(10, 0));
        var hp = fish.GetComponent<DamagableFishScript>()!;
        sea.Game.RunSeconds(1);
        // The fish keeps swimming, so frames are made tiny to keep it under the screen point
        // worked out next until the tap lands.
        sea.Game.FrameTime = 0.0001f;
        Vector3 screen = sea.Host.Rendering.MainCamera!.WorldToScreenPoint(fish.Transform.Position);

        sea.Game.Tap(new Vector2(screen.X, screen.Y));

        // Exactly one tap of 10 must arrive; a dispatcher that sent the message twice would take
        // 20.
        Assert.Equal(hp.maxHp - 10, hp.currentHp);
    }
}
