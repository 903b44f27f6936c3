/*
 * Drives Animator frame by frame on a headless host and checks clip events, state changes, and the
 * movement, scale and tint that clips lay over an object's own values. A test builds its clips,
 * puts them in states through Controller, and usually gets an object with an Animator and a
 * Listener from Animated. It then runs a counted number of 0.1 s frames, so each expected value
 * can be worked out from the frame count. Listener notes what it heard and when, which shows both
 * the order and the frame of an event.
 */
using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;

namespace Marevoy.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    // 0.1 s frames: clip times fall on frame boundaries.
    private readonly HeadlessHost headless = new(frameTime: 0.1f);

    public void Dispose() => headless.Dispose();

    [Fact]
    public void Events_fire_once_at_their_time()
    {
        var clip = new AnimationClip("Open", 1f)
            .Event(0f, nameof(Listener.Hear), "start")
            .Event(0.35f, nameof(Listener.Hear), "middle")
            .Event(1f, nameof(Listener.Hear), "end");
        (Animator animator, Listener listener) = Animated(Controller(("Open", clip)));

        // The first frame takes the clip from 0 to 0.1 s, so the event at 0 is heard at 0.1. The
        // one at 0.35 s is passed between 0.3 and 0.4 and is heard at 0.4.
        headless.RunFrames(3);
        Assert.Equal(["start@0.1"], listener.Heard);
        headless.RunFrames(1);
        Assert.Equal(["start@0.1", "middle@0.4"], listener.Heard);
        headless.RunFrames(20);
        Assert.Equal(["start@0.1", "middle@0.4", "end@1"], listener.Heard);
        // 3 + 1 + 20 frames make 2.4 s: the state's time runs on past the end of a 1 s clip that
        // does not loop, without firing its events again.
        Assert.Equal(2.4f, animator.StateTime, 0.001f);
    }

    [Fact]
    public void Looping_clip_fires_its_events_every_pass()
    {
        var clip = new AnimationClip("Swim", 0.5f, loop: true).Event(0.25f, nameof(Listener.Hear), "kick");
        (_, Listener listener) = Animated(Controller(("Swim", clip)));

        // 20 frames are 2 s, which is four passes of the 0.5 s clip with one kick in each.
        headless.RunFrames(20);
        Assert.Equal(4, listener.Heard.Count);
    }

    [Fact]
    public void Triggers_wait_until_used_and_bools_switch_states()
    {
        AnimatorController c = Controller(("Idle", null), ("Show", new AnimationClip("Show", 0.3f)), ("Drag", null));
        c.AddTransition("Idle", "Show").WhenTrigger("show");
        c.AddTransition("Show", "Idle").AfterClip();
        c.AddAnyStateTransition("Drag").WhenBool("Dragging", true);
        c.AddTransition("Drag", "Idle").WhenBool("Dragging", false);
        (Animator animator, _) = Animated(c);

        headless.Frame();
        Assert.Equal("Idle", animator.CurrentStateName);
        animator.SetTrigger("show");
        headless.Frame();
        Assert.Equal("Show", animator.CurrentStateName);
        // Taking the transition uses the trigger up; if it stayed set, Idle would go straight back
        // to Show after the clip.
        Assert.False(animator.IsTriggerSet("show"));
        headless.RunFrames(3);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetBool("Dragging", true);
        headless.Frame();
        Assert.Equal("Drag", animator.CurrentStateName);
        // No transition out of Drag waits for this trigger, so it stays set instead of being
        // dropped.
        animator.SetTrigger("show");
        headless.RunFrames(2);
        Assert.Equal("Drag", animator.CurrentStateName);
        Assert.True(animator.IsTriggerSet("show"));

        // Cleared before Drag ends, because the waiting trigger would otherwise carry Idle on to
        // Show within these two frames.
        animator.ResetTrigger("show");
        animator.SetBool("Dragging", false);
        headless.RunFrames(2);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.False(animator.GetBool("Dragging"));
    }

    [Fact]
    public void Moves_add_to_where_scripts_put_the_object_and_return_at_rest()
    {
        var bob = new AnimationClip("Bob", 1f).Move(new Keyframe<Vector2>(0, Vector2.Zero), new Keyframe<Vector2>(1, new Vector2(0, 2)));
        AnimatorController c = Controller(("Rest", null), ("Bob", bob));
        c.AddTransition("Rest", "Bob").WhenTrigger("go");
        c.AddTransition("Bob", "Rest").AfterClip();
        (Animator animator, _) = Animated(c);
        animator.Transform.Position = new Vector3(5, 0, 0);

        animator.SetTrigger("go");
        headless.RunFrames(5);
        // The position read here already holds the clip's offset of 1.0 in Y, and the addition
        // writes it back. The animator must not take that offset for the object's own place, or Y
        // would come out near 2.2 on the next frame.
        animator.Transform.Position += new Vector3(1, 0, 0);
        headless.RunFrames(1);
        Assert.Equal(6, animator.Transform.Position.X, 0.001f);
        // Six frames after the trigger the clip is at 0.6 s, and 0.6 of the way to 2 is 1.2.
        Assert.Equal(1.2f, animator.Transform.Position.Y, 0.001f);

        headless.RunFrames(10);
        // Back in Rest the clip's offset is gone, while the step in X made by the script stays.
        Assert.Equal(new Vector3(6, 0, 0), Round(animator.Transform.Position));
    }

    [Fact]
    public void Scale_multiplies_the_objects_own_scale()
    {
        var pop = new AnimationClip("Pop", 0.2f).Scale(new Keyframe<float>(0, 0f), new Keyframe<float>(0.2f, 1.5f));
        (Animator animator, _) = Animated(Controller(("Pop", pop)));
        animator.Transform.LocalScale = new Vector3(2, 2, 1);

        headless.Frame();
        // At 0.1 s the clip is halfway from 0 to 1.5, so 0.75 times the object's own 2 gives 1.5.
        // Past its end it holds 1.5, which gives 3.
        Assert.Equal(1.5f, animator.Transform.LocalScale.X, 0.001f);
        headless.RunFrames(3);
        Assert.Equal(3f, animator.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void Fades_and_flashes_tint_renderers_of_the_object_and_its_children()
    {
        var hit = new AnimationClip("Hit", 1f).Flash(Color.Red, 2f).Fade(new Keyframe<float>(0, 1), new Keyframe<float>(1, 0));
        (Animator animator, _) = Animated(Controller(("Hit", hit)));
        SpriteRenderer body = animator.SceneObject.AddComponent<SpriteRenderer>();
        SpriteRenderer fin = headless.Host.CreateObject("Fin", animator.Transform).AddComponent<SpriteRenderer>();

        headless.Frame();
        // The flash sets the colour and the fade sets the alpha in one tint: 0.9 after the first
        // tenth of the fade. By the fourth frame the flash is over and only the fade is left, at
        // 0.6.
        Assert.Equal(new Color(1, 0, 0, 0.9f), Round(body.AnimationTint));
        Assert.Equal(body.AnimationTint, fin.AnimationTint);
        headless.RunFrames(3);
        Assert.Equal(new Color(1, 1, 1, 0.6f), Round(body.AnimationTint));
        // The tint is kept apart from the renderer's own colour, which the clip must not
        // overwrite.
        Assert.Equal(Color.White, body.Color);
    }

    [Fact]
    public void Fade_of_a_panel_drives_its_canvas_group()
    {
        Canvas canvas = headless.Host.CreateScreenCanvas("Canvas");
        RectTransform panel = headless.Host.CreateUiObject("Panel", canvas.Transform, new Vector2(100, 100));
        CanvasGroup group = panel.SceneObject.AddComponent<CanvasGroup>();
        Image image = panel.SceneObject.AddComponent<Image>();
        Animator animator = panel.SceneObject.AddComponent<Animator>();
        animator.Controller = Controller(("In", new AnimationClip("In", 0.5f).Fade(new Keyframe<float>(0, 0), new Keyframe<float>(0.5f, 1))));

        headless.Frame();
        // 0.1 s into a 0.5 s fade from 0 to 1 is 0.2. The image's tint stays white, since fading
        // it as well as the group would apply the fade twice.
        Assert.Equal(0.2f, group.Alpha, 0.001f);
        Assert.Equal(Color.White, image.AnimationTint);
    }

    [Fact]
    public void Unscaled_animator_runs_while_the_game_is_paused()
    {
        var clip = new AnimationClip("Tick", 0.5f).Event(0.3f, nameof(Listener.Hear), "tick");
        (Animator animator, Listener listener) = Animated(Controller(("Tick", clip)));
        // At time scale 0 the first five frames do not advance the clip. With unscaled time the
        // next five cover 0.5 s and pass the event at 0.3 s once.
        headless.Host.Time.TimeScale = 0;

        headless.RunFrames(5);
        Assert.Empty(listener.Heard);
        animator.UseUnscaledTime = true;
        headless.RunFrames(5);
        Assert.Single(listener.Heard);
    }

    [Fact]
    public void An_animators_first_trigger_and_bool_in_the_middle_of_play_allocate_nothing()
    {
        AnimatorController c = Controller(("Idle", null), ("Show", null));
        c.AddTransition("Idle", "Show").WhenTrigger("show");
        (Animator animator, _) = Animated(c);
        headless.RunFrames(2);

        // The counter covers this thread alone, so work on other threads does not disturb it. No
        // transition of this controller uses "Dragging", so setting a bool it does not know must
        // be free of allocation too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        animator.SetTrigger("show");
        animator.SetBool("Dragging", true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        headless.RunFrames(1);
        Assert.True(animator.IsInState("Show"));
    }

    /// <summary>
    /// Adds the states in the order given; the tests rely on the animator starting in the first
    /// one.
    /// </summary>
    private static AnimatorController Controller(params (string Name, AnimationClip? Clip)[] states)
    {
        var c = new AnimatorController();
        foreach ((string name, AnimationClip? clip) in states)
        {
            c.AddState(name, clip);
        }

        return c;
    }

    /// <summary>
    /// The listener sits on the same object as the animator, so that clip events, which name their
    /// method as a string, reach its Hear method.
    /// </summary>
    private (Animator, Listener) Animated(AnimatorController controller)
    {
        SceneObject so = headless.Host.CreateObject("Banner");
        Listener listener = so.AddComponent<Listener>();
        Animator animator = so.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, listener);
    }

    /// <summary>
    /// Takes off the small float errors that summed frame times leave, so whole vectors and colours
    /// can be compared exactly.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    private static Color Round(Color c) => new(MathF.Round(c.R, 3), MathF.Round(c.G, 3), MathF.Round(c.B, 3), MathF.Round(c.A, 3));

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = new();

        /// <summary>
        /// The time is rounded for the same reason: frames of 0.1 s do not add up to exactly 1, and
        /// the expected text is "end@1".
        /// </summary>
        public void Hear(string what) => Heard.Add($"{what}@{MathF.Round(Host.Time.TimeSinceStart, 3)}");
    }
}
