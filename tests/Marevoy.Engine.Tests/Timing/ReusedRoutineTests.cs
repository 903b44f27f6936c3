/*
 * Exercises routines started through `RunCoroutine`, which hands back no handle, using a `Drain`
 * behaviour that lives in a registered scene. A test sets `Left` and `BeginInUpdate`, then runs
 * frames; `Update` starts the reusable `Body`, whose `Step` counts in `Steps` until `Left` runs
 * out. Since body and counters are shared by successive runs, the expected totals add up over a
 * test. Two tests also compare allocated bytes around runs of a body that has already run once.
 */
using System.Collections;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.Timing;

namespace Marevoy.Engine.Tests.Timing;

/// <summary>Routines started without a handle: they run as handled ones do, and starting them again and again costs nothing.</summary>
public sealed class ReusedRoutineTests : IDisposable
{
    private readonly HeadlessHost game = new(frameTime: 0.02f);
    private readonly Drain drain;

    public ReusedRoutineTests()
    {
        game.Host.Scenes.Register(0, "A", h => h.CreateObject("Drain").AddComponent<Drain>());
        game.Host.Start(0);
        drain = game.Host.Objects.Find("Drain")!.GetComponent<Drain>()!;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_handle_less_routine_steps_like_a_handled_one_first_stretch_at_once_then_once_a_frame()
    {
        // With `Left` at 3, `Step` returns true, true and then false, which makes three steps over
        // three frames.
        drain.Left = 3;
        drain.BeginInUpdate = true;
        game.RunFrames(1);
        Assert.Equal(1, drain.Steps);
        Assert.True(drain.IsRunningCoroutine(drain.Body));

        game.RunFrames(1);
        Assert.Equal(2, drain.Steps);
        game.RunFrames(5);

        Assert.Equal(3, drain.Steps); // two steps that go on, and the one that ends it
        Assert.False(drain.IsRunningCoroutine(drain.Body));
        Assert.Equal(0, game.Host.Routines.Count);
    }

    [Theory]
    [InlineData("stop all")]
    [InlineData("stop by body")]
    [InlineData("disable")]
    public void A_handle_less_routine_stops_with_its_behaviour_and_a_new_one_does_not_wake_the_old(string how)
    {
        // A hundred steps are far more than the frames run here, so only the stop under test can
        // end the routine.
        drain.Left = 100;
        drain.BeginInUpdate = true;
        game.RunFrames(2);
        switch (how)
        {
            case "stop all":
                drain.StopAllCoroutines();
                break;
            case "stop by body":
                drain.StopCoroutine(drain.Body);
                break;
            default:
                drain.Enabled = false;
                // A frame passes while the behaviour is off; enabling it afterwards must not
                // resume the routine.
                game.RunFrames(1);
                drain.Enabled = true;
                break;
        }

        game.RunFrames(3);
        int steps = drain.Steps;
        Assert.False(drain.IsRunningCoroutine(drain.Body));

        // The stopped routine's bookkeeping serves the next start: only the new routine steps.
        drain.Left = 2;
        drain.BeginInUpdate = true;
        game.RunFrames(5);
        // `Left` is 2, so one run adds exactly two steps. The old run shares the same body and
        // counter, and must contribute none.
        Assert.Equal(steps + 2, drain.Steps);
    }

    [Fact]
    public void A_handle_less_routine_runs_nested_iterators_and_waits()
    {
        var log = new List<string>();
        drain.RunCoroutine(Outer(log));
        game.RunSeconds(0.5);

        Assert.Equal(["outer", "inner", "waited", "back"], log);
        Assert.Equal(0, game.Host.Routines.Count);
    }

    [Fact]
    public void Starting_a_reused_body_again_and_again_allocates_nothing_once_warm()
    {
        // This first run creates `Body` and the routine's bookkeeping, so the measured loop finds
        // both in place.
        drain.Left = 2;
        drain.BeginInUpdate = true;
        game.RunFrames(4);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            drain.Left = 2;
            drain.BeginInUpdate = true;
            // The two steps take two frames; the third leaves room for the routine to have ended
            // before the next start.
            game.RunFrames(3);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // One warm-up run and 200 measured ones, with two steps each, give 402.
        Assert.Equal(2 * 201, drain.Steps);
    }

    [Fact]
    public void A_reused_body_knows_its_first_step_and_waits_as_a_yielded_wait_does()
    {
        var steps = new List<(bool First, double Time)>();
        // Declared before it is assigned because the lambda refers to the body it is passed to.
        FrameSteps? body = null;
        body = new FrameSteps(() =>
        {
            steps.Add((body!.FirstStep, game.Host.Time.TimeAsDouble));
            // Only the first step asks for a wait. The second returns false, since `Count` is then
            // 2, and ends the routine.
            if (steps.Count == 1)
            {
                body.Wait(0.5f);
            }

            return steps.Count < 2;
        });
        var iterator = new List<double>();
        // Both routines start at the same game time, so their recorded times can be compared
        // exactly.
        drain.RunCoroutine(body.Restart());
        drain.RunCoroutine(Waiting(iterator));
        game.RunSeconds(1);

        Assert.Equal([true, false], steps.Select(s => s.First));
        Assert.Equal(iterator, steps.Select(s => s.Time));

        // Started again, its first step is a first step once more, and a warm wait costs nothing.
        steps.Clear();
        // `Clear` keeps the list's capacity, so adding the two new entries allocates nothing that
        // would blur the measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        drain.RunCoroutine(body.Restart());
        game.RunSeconds(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([true, false], steps.Select(s => s.First));
    }

    private IEnumerator Waiting(List<double> times)
    {
        times.Add(game.Host.Time.TimeAsDouble);
        yield return new WaitForSeconds(0.5f);
        times.Add(game.Host.Time.TimeAsDouble);
    }

    private static IEnumerator Outer(List<string> log)
    {
        log.Add("outer");
        yield return Inner(log);
        log.Add("back");
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner");
        yield return new WaitForSeconds(0.1f);
        log.Add("waited");
    }

    internal sealed class Drain : Behaviour
    {
        public int Steps;
        /// <summary>
        /// Counts down across a run and is not reset by a start, so set it before each one. Even at
        /// 0 a run takes one step, because `Step` decrements before it tests.
        /// </summary>
        public int Left;

        [NonSerialized]
        private FrameSteps? body;

        /// <summary>
        /// Created on first use and then kept: the same object is restarted, asked about in
        /// `IsRunningCoroutine` and passed to `StopCoroutine`.
        /// </summary>
        public FrameSteps Body => body ??= new FrameSteps(Step);

        /// <summary>Starts the routine in the next frame's update, as the game's behaviours start theirs.</summary>
        public bool BeginInUpdate;

        public void Begin() => RunCoroutine(Body.Restart());

        protected internal override void Update()
        {
            if (BeginInUpdate)
            {
                // Cleared before starting, so one request gives one start.
                BeginInUpdate = false;
                Begin();
            }
        }

        /// <summary>
        /// Returns true to be called again next frame and false to end the routine.
        /// </summary>
        private bool Step()
        {
            Steps++;
            return --Left > 0;
        }
    }
}
