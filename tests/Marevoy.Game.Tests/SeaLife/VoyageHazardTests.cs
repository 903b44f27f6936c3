/*
 * Plays the hazards in the full voyage scene instead of a reduced fixture. The constructor starts
 * the game without sound, skips the lessons, starts the run and lets three seconds pass. Each test
 * then places one hazard from a named template and lets frames run until the harpoon, the outbound
 * marker or a tap has acted on it.
 */
using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.SeaLife;
using Marevoy.Game.State;
using Marevoy.Game.Tests.FrontEnd;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.SeaLife;

/// <summary>The hazards in the whole voyage scene, with the real harpoon, touch dispatch and layers.</summary>
public sealed class VoyageHazardTests : IDisposable
{
    /// <summary>
    /// Shared by the constructor and the test body; each test gets its own host, already three
    /// seconds into a voyage.
    /// </summary>
    private readonly HeadlessHost game = new(frameTime: 0.02f);

    public VoyageHazardTests()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        PlayerFixture.PastTheLessons(game.Host);
        game.Frame();
        game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!.GameStart();
        game.RunSeconds(3);
    }

    public void Dispose() => game.Dispose();

    private SceneObject Spawn(string template, Vector3 at)
    {
        // The name must match a root template exactly; First throws when there is none.
        SceneObject t = game.Host.Objects.Templates.RootTransforms.First(r => r.SceneObject.Name == template).SceneObject;
        return game.Host.Instantiate(t, at, 0);
    }

    [Fact]
    public void The_fired_harpoon_meets_seaweed_in_its_path_and_comes_home_wrapped()
    {
        HarpoonController harpoon = game.Host.Objects.FindWithTag("Harpoon")!.GetComponent<HarpoonController>()!;
        harpoon.Shoot();
        game.Frame();
        // The harpoon flies against its Right axis, so subtracting two units of it puts the weed
        // in its path.
        Vector2 ahead = new Vector2(harpoon.Transform.Position.X, harpoon.Transform.Position.Y) - (harpoon.Transform.Right * 2f);
        SceneObject weed = Spawn("Seaweed0", new Vector3(ahead, 0));
        var seaweed = weed.GetComponent<SeaweedController>()!;

        game.RunUntil(() => seaweed.notMove, 300);

        // The wait above also has a limit, so the catch itself is asserted here.
        Assert.True(seaweed.notMove);
        Assert.True(harpoon.returnPos);
        Assert.InRange(harpoon.notRotateTime, 0.1f, seaweed.keepTime);
        Assert.Same(harpoon.Transform, weed.Transform.Parent);
    }

    [Fact]
    public void Seaweed_that_drifts_past_the_view_untouched_is_removed_at_the_outbound_marker()
    {
        SceneObject weed = Spawn("Seaweed0", new Vector3(-12.8f, -1, 0));

        game.RunSeconds(2);

        Assert.True(weed.IsDestroyed);
    }

    [Fact]
    public void A_tap_on_an_attack_fish_on_screen_takes_the_tap_damage_off_its_hit_points()
    {
        SceneObject fish = Spawn("AttackFish80", new Vector3(2.5f, 0, 0));
        var hp = fish.GetComponent<DamagableFishScript>()!;
        game.Frame();
        // A tiny frame time keeps the fish almost still during the tap, so the screen point worked
        // out next still lies on it.
        game.FrameTime = 0.0001f;
        Vector3 screen = game.Host.Rendering.MainCamera!.WorldToScreenPoint(fish.Transform.Position);

        game.Tap(new Vector2(screen.X, screen.Y));

        Assert.Equal(hp.maxHp - TapDamage(), hp.currentHp);
    }

    private static float TapDamage() => DataManager.Instance!.tapDamage + GameManager.shipBonusDamage;
}
