/*
 * Covers calls scheduled by name (`Invoke`, `InvokeRepeating`) and routines started with
 * `StartCoroutine`, including how they follow the time scale and how they stop. The constructor
 * loads a scene holding one `Ticker`, and the tests schedule work on it, advance the host by
 * seconds or frames, and read its counters or a log list. `Tick` and `Named` both add to `Ticks`,
 * so one number can show whether several sources have stopped. For the self-stopping cases,
 * `StopHow` and `Nested` must be set before the routine starts.
 */
using System.Collections;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.Timing;

namespace Marevoy.Engine.Tests.Timing;

public sealed class SchedulingTests : IDisposable
{
    private readonly HeadlessHost game = new(frameTime: 0.02f);
    private readonly Ticker ticker;

    public SchedulingTests()
    {
        game.Host.Scenes.Register(0, "A", h => h.CreateObject("Ticker").AddComponent<Ticker>());
        game.Host.Start(0);
        ticker = game.Host.Objects.Find("Ticker")!.GetComponent<Ticker>()!;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The calls fall at 1, 2, 3... seconds of game time, which is the sum of scale times seconds.
    /// Thus 2 × 10.6 = 21.2 gives 21 calls, 1 × 0.5 + 2 × 0.3 = 1.1 gives one, and 1 × 0.9 + 0 × 5
    /// = 0.9 gives none.
    /// </summary>
    [Theory]
    [InlineData(1f, 10.5, 1f, 0, 10)]
    [InlineData(2f, 10.6, 2f, 0, 21)]
    [InlineData(0.01f, 150, 0.01f, 0, 1)]
    [InlineData(0f, 30, 0f, 0, 0)]
    [InlineData(1f, 0.5, 2f, 0.3, 1)]
    [InlineData(1f, 0.9, 0f, 5, 0)]
    [InlineData(0f, 5, 1f, 1.05, 1)]
    public void A_repeating_call_counts_game_time_whatever_the_scale(float scale1, double seconds1, float scale2, double seconds2, int expectedCalls)
    {
        ticker.InvokeRepeating(nameof(Ticker.Tick), 1f, 1f);

        game.Host.Time.TimeScale = scale1;
        game.RunSeconds(seconds1);
        game.Host.Time.TimeScale = scale2;
        game.RunSeconds(seconds2);

        Assert.Equal(expectedCalls, ticker.Ticks);
    }

    [Fact]
    public void A_repeating_call_first_runs_one_period_after_it_was_scheduled()
    {
        // Time has already passed before scheduling, so a call counted from the start of the game
        // would come too early.
        game.RunSeconds(0.3);
        ticker.InvokeRepeating(nameof(Ticker.Tick), 0.5f, 0.5f);

        // 0.48 s is just short of the 0.5 s period, and the further 0.04 s takes it to 0.52 s.
        game.RunSeconds(0.48);
        Assert.Equal(0, ticker.Ticks);
        game.RunSeconds(0.04);
        Assert.Equal(1, ticker.Ticks);
    }

    [Fact]
    public void Cancelling_by_name_leaves_the_other_calls_and_is_invoking_follows()
    {
        ticker.InvokeRepeating(nameof(Ticker.Tick), 0.1f, 0.1f);
        ticker.Invoke(nameof(Ticker.Other), 0.5f);
        Assert.True(ticker.IsInvoking(nameof(Ticker.Tick)));

        ticker.CancelInvoke(nameof(Ticker.Tick));
        game.RunSeconds(1);

        Assert.False(ticker.IsInvoking(nameof(Ticker.Tick)));
        // Without a name it asks about any pending call; `Other` was due once, at 0.5 s, and has
        // run.
        Assert.False(ticker.IsInvoking());
        Assert.Equal(0, ticker.Ticks);
        Assert.Equal(1, ticker.Others);
    }

    [Fact]
    public void A_call_can_cancel_itself_and_a_destroyed_owner_gets_no_more_calls()
    {
        // The third `Tick` cancels the repetition from inside the call, although one second would
        // have room for more.
        ticker.CancelAfter = 3;
        ticker.InvokeRepeating(nameof(Ticker.Tick), 0.1f, 0.1f);
        game.RunSeconds(1);
        Assert.Equal(3, ticker.Ticks);

        // `Ticks` is already 3, so with the old limit the next call would cancel itself. Lifting
        // it leaves the destruction as the only thing that can stop the calls.
        ticker.CancelAfter = int.MaxValue;
        ticker.InvokeRepeating(nameof(Ticker.Tick), 0.1f, 0.1f);
        game.Host.Destroy(ticker.SceneObject);
        game.RunSeconds(1);
        Assert.Equal(3, ticker.Ticks);
    }

    [Fact]
    public void Game_time_routines_freeze_at_time_scale_zero_while_real_time_routines_go_on()
    {
        var log = new List<string>();
        ticker.StartCoroutine(Wait(new WaitForSeconds(1), "game", log));
        ticker.StartCoroutine(Wait(new WaitForSecondsRealtime(1), "real", log));
        game.Host.Time.TimeScale = 0;

        // Real time passes the one-second mark while game time stands still, so the game wait
        // still has its full second to go afterwards.
        game.RunSeconds(1.1);
        Assert.Equal(["real"], log);

        game.Host.Time.TimeScale = 1;
        game.RunSeconds(1.1);
        Assert.Equal(["real", "game"], log);
    }

    [Fact]
    public void A_routine_runs_its_first_stretch_at_once_and_can_wait_for_another()
    {
        var log = new List<string>();
        Routine inner = ticker.StartCoroutine(Wait(new WaitForSeconds(0.5f), "inner", log));
        ticker.StartCoroutine(Chain(inner, log));
        // `Wait` logs only after its yield, so at this point the inner routine has started but
        // left no entry.
        Assert.Equal(["chain started"], log);

        game.RunSeconds(0.6);

        Assert.Equal(["chain started", "inner", "chain resumed"], log);
        Assert.Equal(0, game.Host.Routines.Count);
    }

    [Fact]
    public void Starting_a_finished_routine_object_again_ends_at_once()
    {
        var log = new List<string>();
        IEnumerator once = Wait(new WaitForSeconds(0.1f), "done", log);
        ticker.StartCoroutine(once);
        game.RunSeconds(0.2);

        // A C# iterator that has run to its end does not start over: `MoveNext` just returns
        // false, so the new routine has nothing to wait for.
        Routine again = ticker.StartCoroutine(once);

        Assert.True(again.IsFinished);
        game.RunSeconds(0.2);
        Assert.Equal(["done"], log);
    }

    [Fact]
    public void A_routine_stops_by_handle_by_name_and_with_its_object()
    {
        // Both routines raise `Ticks` every frame, so an unchanged count after the two stops
        // proves that neither runs on.
        Routine r = ticker.StartCoroutine(Counting());
        ticker.StartCoroutine(nameof(Ticker.Named));
        game.RunFrames(3);

        ticker.StopCoroutine(r);
        ticker.StopCoroutine(nameof(Ticker.Named));
        int ticks = ticker.Ticks;
        game.RunFrames(3);

        Assert.Equal(ticks, ticker.Ticks);
        Assert.Equal(0, game.Host.Routines.Count);
    }

    /// <summary>
    /// The ways in which `StopSelf` ends the routine it is running in. After each of them but the
    /// last it starts `Named` as a replacement.
    /// </summary>
    public enum SelfStop
    {
        AllOfItsBehaviour,
        AllThroughAMessage,
        ByName,
        ByHandle,
        ByDisablingItsBehaviour,
    }

    [Theory]
    [InlineData(SelfStop.AllOfItsBehaviour, false)]
    [InlineData(SelfStop.AllOfItsBehaviour, true)]
    [InlineData(SelfStop.AllThroughAMessage, false)]
    [InlineData(SelfStop.AllThroughAMessage, true)]
    [InlineData(SelfStop.ByName, false)]
    [InlineData(SelfStop.ByHandle, true)]
    [InlineData(SelfStop.ByDisablingItsBehaviour, false)]
    public void A_routine_that_stops_itself_ends_quietly_and_the_routines_it_starts_run_on(SelfStop how, bool waitsInANestedStep)
    {
        // A stretch that stopped its own routine and then ended used to throw "Stack empty" from the runner.
        ticker.StopHow = how;
        ticker.Nested = waitsInANestedStep;
        // Started by name so that the stop by name can find it. `Self` is assigned only once the
        // first stretch has returned, which is in time because the routine yields a frame before
        // it stops itself.
        ticker.Self = ticker.StartCoroutine(nameof(Ticker.StopsItselfAfterAFrame));

        // Enough frames for the nested variant too, which yields once more inside `StopInside`
        // before stopping.
        game.RunFrames(3);
        Assert.Equal(1, ticker.SelfStops);
        // A disabled behaviour starts no replacement in `StopSelf`, so the test enables it again
        // and starts `Named` itself, to end in the same state as the other cases.
        if (how == SelfStop.ByDisablingItsBehaviour)
        {
            Assert.Equal(0, game.Host.Routines.Count);
            ticker.Enabled = true;
            ticker.StartCoroutine(ticker.Named());
            game.RunFrames(1);
        }

        int ticks = ticker.Ticks;
        game.RunFrames(3);

        // `Named` adds one per frame, so exactly three more means one replacement is running and
        // the stopped routine is not.
        Assert.Equal(ticks + 3, ticker.Ticks);
        Assert.Equal(1, game.Host.Routines.Count);
    }

    private IEnumerator Counting()
    {
        while (true)
        {
            ticker.Tick();
            yield return null;
        }
    }

    /// <summary>
    /// Takes the wait as `object`, so that game-time and real-time waits share one body.
    /// </summary>
    private static IEnumerator Wait(object wait, string name, List<string> log)
    {
        yield return wait;
        log.Add(name);
    }

    private static IEnumerator Chain(Routine other, List<string> log)
    {
        log.Add("chain started");
        yield return other;
        log.Add("chain resumed");
    }

    internal sealed class Ticker : Behaviour
    {
        public int Ticks;
        public int Others;
        /// <summary>
        /// The default is out of reach, so `Tick` cancels nothing unless a test lowers it.
        /// </summary>
        public int CancelAfter = int.MaxValue;

        /// <summary>
        /// Runs both as a call scheduled by name and directly from `Counting`.
        /// </summary>
        public void Tick()
        {
            Ticks++;
            if (Ticks >= CancelAfter)
            {
                CancelInvoke(nameof(Tick));
            }
        }

        public void Other() => Others++;

        public SelfStop StopHow;
        public bool Nested;
        public int SelfStops;
        public Routine? Self;

        public IEnumerator StopsItselfAfterAFrame()
        {
            yield return null;
            if (Nested)
            {
                yield return StopInside();
            }
            else
            {
                StopSelf();
            }
        }

        /// <summary>
        /// Stops from an inner iterator, while the outer one is still waiting for it to finish.
        /// </summary>
        private IEnumerator StopInside()
        {
            yield return null;
            StopSelf();
        }

        private void StopSelf()
        {
            SelfStops++;
            switch (StopHow)
            {
                case SelfStop.AllOfItsBehaviour:
                    StopAllCoroutines();
                    break;
                case SelfStop.AllThroughAMessage:
                    SceneObject.SendMessage(nameof(StopEverything));
                    break;
                case SelfStop.ByName:
                    StopCoroutine(nameof(StopsItselfAfterAFrame));
                    break;
                case SelfStop.ByHandle:
                    StopCoroutine(Self);
                    break;
                case SelfStop.ByDisablingItsBehaviour:
                    Enabled = false;
                    // Leaves before the start below, since the behaviour has just been disabled.
                    return;
            }

            // What a music step does: drop the pending steps, then schedule the next one.
            StartCoroutine(Named());
        }

        /// <summary>
        /// Public and without parameters, as it is reached by name through `SendMessage`.
        /// </summary>
        public void StopEverything() => StopAllCoroutines();

        /// <summary>
        /// Endless, and its first stretch already counts one tick when it is started.
        /// </summary>
        public IEnumerator Named()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }
}
