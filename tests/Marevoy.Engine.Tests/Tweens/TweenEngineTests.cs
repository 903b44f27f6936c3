/*
 * Exercises moves, scalings and shakes through `Host.Tweens`: delays, chaining, time scale,
 * killing, destroyed objects and allocations. A test creates objects, starts tweens on them and
 * steps the headless host, then checks positions at exact frames. Most tests count in
 * quarter-second frames, four to a second; the bounds of a shake are checked at 1/60 s for a
 * denser sample. The allocation test skips the host's frames and calls `Update` on the engine
 * directly.
 */
using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.Tweens;

namespace Marevoy.Engine.Tests.Tweens;

public sealed class TweenEngineTests : IDisposable
{
    // A quarter second is exact in binary, so frame sums land exactly on delays and durations.
    private readonly HeadlessHost headless = new(frameTime: 0.25f);

    private GameHost Host => headless.Host;

    public void Dispose() => headless.Dispose();

    [Fact]
    public void A_delayed_move_waits_then_starts_from_where_the_object_is_when_the_delay_ends()
    {
        Transform t = Host.CreateObject("Pet").Transform;
        int completions = 0;
        Tween tween = Host.Tweens.MoveTo(t, new Vector3(10, 0, 0), 1f, Ease.Linear, delay: 0.5f, onComplete: () => completions++);

        headless.Frame();
        t.Position = new Vector3(2, 0, 0); // moved by something else during the delay
        // The second frame uses up the 0.5 s delay exactly, leaving no time for the move, so the
        // object is still where it was put.
        headless.Frame();
        Assert.Equal(new Vector3(2, 0, 0), t.Position);

        // Half of the one-second move from 2 to 10 gives 2 + 8 × 0.5 = 6. Had the start been taken
        // when the tween was created, it would be 5.
        headless.RunFrames(2);
        Assert.Equal(new Vector3(6, 0, 0), t.Position);
        Assert.Equal(0, completions);

        headless.RunFrames(2);
        Assert.Equal(new Vector3(10, 0, 0), t.Position);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);

        // Further frames must not call the completion again.
        headless.RunFrames(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_completion_can_chain_the_next_move_from_the_end_of_the_first()
    {
        SceneObject parent = Host.CreateObject("Ship");
        parent.Transform.Position = new Vector3(100, 0, 0);
        Transform t = Host.CreateObject("Harpoon", parent.Transform).Transform;
        bool back = false;
        // The second move is created inside the first one's completion and gets its own callback
        // through `OnComplete` after it has been created.
        Host.Tweens.LocalMoveTo(t, new Vector3(0, -4, 0), 0.5f, Ease.OutBack, onComplete: () =>
            Host.Tweens.LocalMoveTo(t, Vector3.Zero, 0.5f, Ease.InQuad).OnComplete(() => back = true));

        // Two frames make up the 0.5 s duration. The exact end position also shows that the
        // chained move has not advanced within the same frame.
        headless.RunFrames(2);
        Assert.Equal(new Vector3(100, -4, 0), t.Position);

        headless.RunFrames(2);
        Assert.True(back);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
    }

    [Fact]
    public void Game_time_tweens_stand_still_at_time_scale_zero_while_real_time_ones_go_on()
    {
        Transform game = Host.CreateObject("Fish").Transform;
        Transform real = Host.CreateObject("Box").Transform;
        bool realDone = false;
        Host.Tweens.MoveTo(game, Vector3.One, 1f);
        Host.Tweens.ScaleTo(real, new Vector3(2, 2, 1), 1f, realTime: true, onComplete: () => realDone = true);

        Host.Time.TimeScale = 0f;
        // Eight frames are 2 s of real time, twice what the scaling needs.
        headless.RunFrames(8);
        Assert.Equal(Vector3.Zero, game.Position);
        Assert.Equal(new Vector3(2, 2, 1), real.LocalScale);
        Assert.True(realDone);

        Host.Time.TimeScale = 1f;
        // Exactly one second of game time, which the frozen move needs in full.
        headless.RunFrames(4);
        Assert.Equal(Vector3.One, game.Position);
    }

    [Fact]
    public void KillAll_stops_the_object_and_its_children_but_not_others()
    {
        SceneObject pet = Host.CreateObject("Pet");
        Transform child = Host.CreateObject("Bite", pet.Transform).Transform;
        Transform other = Host.CreateObject("Other").Transform;
        // A start other than zero tells a restored rotation from one that was merely reset.
        child.LocalRotation = 10f;
        bool called = false;
        Tween move = Host.Tweens.MoveTo(pet.Transform, new Vector3(4, 0, 0), 1f, Ease.Linear, onComplete: () => called = true);
        Tween shake = Host.Tweens.ShakeRotation(child, 1f, new Vector3(0, 0, 8), loops: -1);
        Tween untouched = Host.Tweens.MoveTo(other, Vector3.One, 1f);

        // Half of the one-second move to 4 puts the pet at 2 when it is killed.
        headless.RunFrames(2);
        Host.Tweens.KillAll(pet);
        // Brings the total to 1.5 s, so the untouched move has time to finish.
        headless.RunFrames(4);

        Assert.False(move.IsActive);
        Assert.False(shake.IsActive);
        Assert.False(called);
        Assert.Equal(new Vector3(2, 0, 0), pet.Transform.Position); // a killed move stays where it was
        Assert.Equal(10f, child.LocalRotation); // a killed shake goes back to its start
        Assert.False(untouched.IsActive); // it ran to its end
        Assert.Equal(Vector3.One, other.Position);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_calls_the_completion()
    {
        Transform t = Host.CreateObject("Fish").Transform;
        bool called = false;
        // With a 5 s delay the kill comes before the move has begun, and must still put the object
        // at the end.
        Tween tween = Host.Tweens.MoveTo(t, new Vector3(3, 3, 0), 2f, delay: 5f, onComplete: () => called = true);

        headless.Frame();
        tween.Kill(complete: true);
        // Repeats the kill on a tween that has already ended.
        tween.Kill(complete: true);

        Assert.Equal(new Vector3(3, 3, 0), t.Position);
        Assert.True(called);
    }

    [Theory]
    [InlineData(false)] // an object without components: no destroy notice reaches the tweens
    [InlineData(true)]
    public void Tweens_of_a_destroyed_object_end_silently(bool withComponent)
    {
        SceneObject fish = Host.CreateObject("Fish");
        if (withComponent)
        {
            fish.AddComponent<Marker>();
        }

        bool called = false;
        // One finite tween on game time and one endless tween on real time, so both clocks and
        // both kinds of ending are covered.
        Tween move = Host.Tweens.MoveTo(fish.Transform, Vector3.One, 1f, onComplete: () => called = true);
        Tween shake = Host.Tweens.ShakePosition(fish.Transform, 1f, Vector3.One, loops: -1, realTime: true);

        headless.Frame();
        Host.Destroy(fish);
        // The 1.5 s outlast the move's duration, so a tween that survived its object would have
        // called its completion by now.
        headless.RunFrames(6);

        Assert.False(called);
        Assert.False(move.IsActive);
        Assert.False(shake.IsActive);
        Assert.Equal(0, Host.Tweens.ActiveCount);
    }

    [Fact]
    public void An_endless_real_time_shake_keeps_within_its_strength_until_killed_then_restores()
    {
        Transform box = Host.CreateObject("HarpoonBox").Transform;
        box.LocalRotation = 45f;
        headless.FrameTime = 1f / 60f;
        Host.Time.TimeScale = 0f;
        Tween shake = Host.Tweens.ShakeRotation(box, 0.4f, new Vector3(0, 0, 3), loops: -1, realTime: true);

        float widest = 0f;
        // 600 frames are 10 s, or 25 loops of 0.4 s, so the limit is also checked where one loop
        // passes into the next.
        for (int i = 0; i < 600; i++)
        {
            headless.Frame();
            float offset = MathF.Abs(box.LocalRotation - 45f);
            // The small excess over 3 allows for float rounding around 45.
            Assert.True(offset <= 3.0001f, $"frame {i}: {offset}° off");
            widest = MathF.Max(widest, offset);
        }

        Assert.True(shake.IsActive);
        // Without this, a shake that never moved would pass the limit check.
        Assert.True(widest > 1f);

        shake.Kill();
        Assert.Equal(45f, box.LocalRotation);
        // A frame after the kill shows that nothing still writes to the rotation.
        headless.Frame();
        Assert.Equal(45f, box.LocalRotation);
    }

    [Fact]
    public void A_single_position_shake_moves_the_object_and_ends_exactly_where_it_began()
    {
        Transform camera = Host.CreateObject("Main Camera").Transform;
        camera.Position = new Vector3(0, 0, -10);
        headless.FrameTime = 1f / 60f;
        bool done = false;
        var strength = new Vector3(0.5f, 0.3f, 0f);
        Host.Tweens.ShakePosition(camera, 0.5f, strength, onComplete: () => done = true);

        bool moved = false;
        // 29 frames are about 0.483 s, so the 0.5 s shake is still running throughout the loop.
        for (int i = 0; i < 29; i++)
        {
            headless.Frame();
            Vector3 offset = camera.Position - new Vector3(0, 0, -10);
            // The Z strength is 0, so the camera's depth must not change at all.
            Assert.True(MathF.Abs(offset.X) <= strength.X + 1e-4f && MathF.Abs(offset.Y) <= strength.Y + 1e-4f && offset.Z == 0f);
            moved |= offset != Vector3.Zero;
        }

        // Frame 30 reaches the duration, and one more allows for rounding in the sum of 1/60 s
        // steps.
        headless.RunFrames(2);
        Assert.True(moved);
        Assert.True(done);
        Assert.Equal(new Vector3(0, 0, -10), camera.Position);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        for (int i = 0; i < 20; i++)
        {
            Transform t = Host.CreateObject("T" + i).Transform;
            // Lasts 1000 s, while the updates add up to about 8 s, so no move completes during the
            // measurement. The cast cycles through the enum values 0 to 12.
            Host.Tweens.MoveTo(t, new Vector3(1000, 0, 0), 1000f, (Ease)(i % 13));
            Host.Tweens.ShakePosition(t, 0.5f, Vector3.One, loops: -1);
            Host.Tweens.ShakeRotation(t, 0.4f, new Vector3(0, 0, 3), loops: -1, realTime: true);
        }

        // One update before the first reading keeps one-time costs out of the result.
        Host.Tweens.Update(0.016f, 0.016f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++)
        {
            Host.Tweens.Update(0.016f, 0.016f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Gives an object a component and does nothing else.
    /// </summary>
    private sealed class Marker : Behaviour
    {
    }
}
