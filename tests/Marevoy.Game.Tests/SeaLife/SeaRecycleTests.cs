/*
 * Checks that a sea object which has left play is handed out again in the state of a fresh copy.
 * The constructor starts the real game and gets a voyage under way. The theory then makes a copy,
 * drives it to one of its ends through Leave, and requests two more copies of the same template at
 * the same spot. The first of these must be the very object that left, and Look turns both into
 * text so that a leftover from the earlier life shows up as a difference.
 */
using System.Globalization;
using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.SeaLife;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.SeaLife;

/// <summary>
/// What swims off the screen, and what the harpoon brings home, goes back to its template: the next copy the sea
/// sends in is that object again, and it swims in exactly as a new copy does.
/// </summary>
public sealed class SeaRecycleTests : IDisposable
{
    private readonly HeadlessHost game = new(frameTime: 1f / 60f);

    public SeaRecycleTests()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        // The lessons are marked as passed before the first frame, and the run is started by
        // calling GameStart directly instead of tapping the button.
        FrontEnd.PlayerFixture.PastTheLessons(game.Host);
        game.Frame();
        game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!.GameStart();
        game.RunSeconds(1);
    }

    /// <summary>
    /// Each value selects a branch in Leave; BroughtHome is what remains after the other branches
    /// have returned.
    /// </summary>
    public enum End
    {
        SwamOff,
        BroughtHome,
        TappedToDeath,
        WrappedTheHarpoon,
        InkedTheSea,
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Fish0", End.SwamOff)]
    [InlineData("Fish0", End.BroughtHome)]
    [InlineData("Rock109", End.SwamOff)]
    [InlineData("Rock109", End.BroughtHome)]
    [InlineData("Fuel", End.SwamOff)]
    [InlineData("AttackFish80", End.BroughtHome)]
    [InlineData("AttackFish80", End.TappedToDeath)]
    [InlineData("Seaweed0", End.SwamOff)]
    [InlineData("Seaweed0", End.WrappedTheHarpoon)]
    [InlineData("Octopus0", End.InkedTheSea)]
    public void A_sea_object_that_left_play_comes_back_as_the_next_copy_of_its_template_as_a_new_one(string name, End end)
    {
        SceneObject template = Template(name);
        SceneObject first = game.Host.Instantiate(template, new Vector3(2, -2, 0), 0);
        game.RunFrames(2);
        Leave(first, end);
        game.RunSeconds(1.5);
        // The second and a half before this gives the game time to retire the copy. A copy counts
        // as destroyed while it waits to be reused, so the flag must be read before the next
        // Instantiate.
        Assert.True(first.IsDestroyed, $"{name} is still in the sea");

        // The order matters: the first request has to receive the object that just left, and the
        // second, made while that one is in use, supplies the copy to compare it with.
        SceneObject again = game.Host.Instantiate(template, new Vector3(4, -1.5f, 0), 0);
        SceneObject fresh = game.Host.Instantiate(template, new Vector3(4, -1.5f, 0), 0);
        game.RunFrames(3);

        Assert.Same(first, again);
        Assert.Equal(Look(fresh, template), Look(again, template));
    }

    /// <summary>
    /// Looks among the template roots, not the live objects; an unknown name makes First throw.
    /// </summary>
    private SceneObject Template(string name) =>
        game.Host.Objects.Templates.RootTransforms.First(r => r.SceneObject.Name == name).SceneObject;

    private void Leave(SceneObject copy, End end)
    {
        if (end == End.SwamOff)
        {
            // Only the position is changed here; removing the copy is left to the game during the
            // frames that follow.
            copy.Transform.Position = new Vector3(-12.8f, -1, 0);
            return;
        }

        if (end == End.TappedToDeath)
        {
            DamagableFishScript hp = copy.GetComponent<DamagableFishScript>()!;
            // The cap ends the loop if taps stop lowering the health, and the destruction check in
            // the test then fails.
            for (int taps = 0; taps < 1000 && hp.currentHp > 0; taps++)
            {
                hp.OnTouchDown();
            }

            return;
        }

        HarpoonController harpoon = game.Host.Objects.FindWithTag("Harpoon")!.GetComponent<HarpoonController>()!;
        if (end == End.InkedTheSea)
        {
            game.RunUntil(() => copy.IsDestroyed, 6000);
            return;
        }

        if (end == End.WrappedTheHarpoon)
        {
            harpoon.Shoot();
            game.Frame();
            // The harpoon points along its negative right axis: turned by 90 degrees its Right is
            // (0, 1), so this spot lies two units below it. It is worked out one frame after the
            // shot, so that the weed is placed in the path of a harpoon already fired.
            Vector2 ahead = new Vector2(harpoon.Transform.Position.X, harpoon.Transform.Position.Y) - (harpoon.Transform.Right * 2f);
            copy.Transform.Position = new Vector3(ahead, 0);
            game.RunUntil(() => copy.IsDestroyed, 3000);
            return;
        }

        // The catch is given two frames on the harpoon before it is settled.
        harpoon.Catch(copy);
        game.RunFrames(2);
        harpoon.SettleCatch();
    }

    /// <summary>What a life can change in a sea object, as one line; speeds by how they were drawn from the template's.</summary>
    private static string Look(SceneObject so, SceneObject template)
    {
        // Position is left out of the text on purpose of the comparison: what counts is the state
        // a life leaves behind.
        Transform t = so.Transform;
        var parts = new List<string>
        {
            $"{so.Name} {so.Tag} layer {so.Layer} active {so.ActiveInHierarchy} turned {t.Rotation:F1} scaled {t.LocalScale}",
        };
        foreach (Collider2D shape in so.GetComponents<Collider2D>())
        {
            parts.Add($"{shape.GetType().Name} on {shape.Enabled} simulated {shape.IsSimulated}");
        }

        if (so.GetComponent<ItemController>() is ItemController item)
        {
            // Speeds are drawn at random, so two copies rarely match; the text records whether the
            // speed lies within the permitted spread. With a template speed of 2 and a ship speed
            // of 1 the centre is 2.8 and the spread 0.401, so 2.5 passes and 4 does not. A speed
            // adjusted twice would fall outside.
            float from = template.GetComponent<ItemController>()!.moveSpeed + (GameManager.shipSpeed * 0.8f);
            float spread = item.likePearl ? 0.001f : (0.2f * template.GetComponent<ItemController>()!.moveSpeed) + 0.001f;
            parts.Add($"item dragged {item.isDragged} moving {item.moveable} speed drawn afresh {Math.Abs(item.moveSpeed - from) <= spread}");
        }

        if (so.GetComponent<AttackFishController>() is AttackFishController attacker)
        {
            parts.Add($"attacker dragged {attacker.isDragged} lerp {attacker.lerpVar:F2} bar {attacker.hpSet?.ActiveSelf}");
        }

        if (so.GetComponent<DamagableFishScript>() is DamagableFishScript hp)
        {
            parts.Add($"hp {hp.currentHp} of {hp.maxHp}");
        }

        if (so.GetComponent<SeaweedController>() is SeaweedController weed)
        {
            // The parent's name reveals a weed still attached to something from its last life;
            // without a parent it prints as nothing.
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"seaweed stuck {weed.notMove} speed {weed.moveSpeed:F3} parent {t.Parent?.SceneObject.Name}"));
        }

        return string.Join("; ", parts);
    }
}
