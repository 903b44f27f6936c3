/*
 * Checks which host GameHost.Current returns while two started headless hosts are entered, driven
 * in turn, nested in one another or run on separate threads. A recorder component notes the
 * current host when it awakens and on each update, and the tests compare those notes with the host
 * that owns the component. The order of calls matters: the host driven last on a thread stays
 * current there, so an assertion depends on what ran just before it.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Scenes;

/// <summary>
/// The running host, which static accessors of a game resolve through: the host whose frame or callback runs, and
/// between frames the host last driven on that thread, so that hosts side by side never see each other.
/// </summary>
public sealed class CurrentHostTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so second is started last and is the current host
    /// when a test begins.
    /// </summary>
    private readonly HeadlessHost first = Started();
    private readonly HeadlessHost second = Started();

    public void Dispose()
    {
        first.Dispose();
        second.Dispose();
    }

    [Fact]
    public void A_host_is_current_in_its_frames_and_callbacks_and_stays_current_between_frames()
    {
        Assert.Same(second.Host, GameHost.Current);
        // Second is current at this point, so AwokeUnder can only be first if adding the component
        // switched hosts around Awake.
        Recorder recorder = first.Host.CreateObject("Recorder").AddComponent<Recorder>();
        Assert.Same(first.Host, recorder.AwokeUnder);

        // Second goes first so that the last host driven is first; its frame must also leave no
        // entry in first's recorder.
        second.Frame();
        first.Frame();

        Assert.Equal([first.Host], recorder.Updates);
        Assert.Same(first.Host, GameHost.Current);
    }

    [Fact]
    public void A_host_driven_inside_another_hosts_frame_hands_the_current_host_back()
    {
        Recorder outer = first.Host.CreateObject("Outer").AddComponent<Recorder>();
        Recorder inner = second.Host.CreateObject("Inner").AddComponent<Recorder>();
        GameHost? afterInner = null;
        outer.OnUpdate = () =>
        {
            // This frame runs in the middle of first's update, so first has to be current again as
            // soon as it returns.
            second.Frame();
            afterInner = GameHost.Current;
        };

        first.Frame();

        Assert.Equal([second.Host], inner.Updates);
        Assert.Same(first.Host, afterInner);
        Assert.Same(first.Host, GameHost.Current);
    }

    [Fact]
    public void Code_entering_a_host_between_frames_runs_under_it()
    {
        using (first.Host.Enter())
        {
            Assert.Same(first.Host, GameHost.Current);
        }

        using (second.Host.Enter())
        {
            Assert.Same(second.Host, GameHost.Current);
        }

        Assert.Same(second.Host, GameHost.Current);
    }

    [Fact]
    public void Hosts_running_at_once_on_two_threads_each_see_only_themselves()
    {
        const int Frames = 30;
        // Both threads signal once after set-up and once after each of the 30 frames, so frame i
        // of one host runs beside frame i of the other.
        using var lockstep = new Barrier(2);
        var hosts = new GameHost?[2];
        var seen = new List<GameHost?>[] { new(), new() };
        Thread[] threads = [.. Enumerable.Range(0, 2).Select(n => new Thread(() =>
        {
            using HeadlessHost game = Started();
            hosts[n] = game.Host;
            Recorder recorder = game.Host.CreateObject("Recorder").AddComponent<Recorder>();
            recorder.OnUpdate = () => seen[n].Add(GameHost.Current);
            lockstep.SignalAndWait();
            for (int i = 0; i < Frames; i++)
            {
                game.Frame();
                seen[n].Add(GameHost.Current);
                lockstep.SignalAndWait();
            }
        }))];

        foreach (Thread t in threads)
        {
            t.Start();
        }

        foreach (Thread t in threads)
        {
            t.Join();
        }

        Assert.NotSame(hosts[0], hosts[1]);
        // Each frame adds two entries, one from inside the update and one after the frame, which
        // makes 60.
        Assert.Equal(2 * Frames, seen[0].Count);
        Assert.All(seen[0], h => Assert.Same(hosts[0], h));
        Assert.All(seen[1], h => Assert.Same(hosts[1], h));
    }

    [Fact]
    public void Each_host_keeps_its_own_slot_of_game_state()
    {
        Tally a = first.Host.Slots.GetOrAdd(() => new Tally());
        a.Count = 3;

        // The slot is already filled, so the factory is not used and the tally with Count 3 comes
        // back.
        Assert.Same(a, first.Host.Slots.GetOrAdd(() => new Tally()));
        Assert.Equal(0, second.Host.Slots.GetOrAdd(() => new Tally()).Count);
        Assert.Null(second.Host.Slots.Find<string>());

        var fresh = new Tally();
        first.Host.Slots.Set(fresh);
        Assert.Same(fresh, first.Host.Slots.Find<Tally>());
    }

    private static HeadlessHost Started()
    {
        // Start(0) loads the scene registered under index 0, so the registration has to come
        // first.
        var game = new HeadlessHost();
        game.Host.Scenes.Register(0, "Empty", _ => { });
        game.Host.Start(0);
        return game;
    }

    private sealed class Tally
    {
        public int Count;
    }

    private sealed class Recorder : Behaviour
    {
        public GameHost? AwokeUnder;
        public List<GameHost?> Updates = new();
        public Action? OnUpdate;

        protected internal override void Awake() => AwokeUnder = GameHost.Current;

        protected internal override void Update()
        {
            Updates.Add(GameHost.Current);
            OnUpdate?.Invoke();
        }
    }
}
