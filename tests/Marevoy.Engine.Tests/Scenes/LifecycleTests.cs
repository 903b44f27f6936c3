/*
 * Checks the order of life-cycle callbacks and the moment at which deferred work is done: scene
 * loads, activation, destruction, coroutines and errors thrown by a component. Recorder components
 * append their object's name and the callback to one shared list, and most tests clear it after
 * the set-up frames, then compare what follows. Scenes are registered before the host starts, and
 * time moves only when a test runs frames. Whether an Awake is logged depends on where the object
 * is made, since Log is assigned after the component is added.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost game = new();
    private readonly List<string> log = new();

    private GameHost Host => game.Host;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Scene_load_awakens_after_the_whole_scene_is_built_then_starts_before_the_first_update()
    {
        Host.Scenes.Register(0, "A", h =>
        {
            Recorder a = h.CreateObject("a").AddComponent<Recorder>();
            // Awake is held back until the scene is built, so assigning Log after AddComponent is
            // still early enough to record it.
            a.Log = log;
            log.Add("built a");
            Recorder b = h.CreateObject("b").AddComponent<Recorder>();
            b.Log = log;
            log.Add("built b");
        });

        Host.Start(0);
        Assert.Equal(["built a", "built b", "a Awake", "a OnEnable", "b Awake", "b OnEnable"], log);

        log.Clear();
        game.Frame();
        // The frame goes phase by phase, not object by object: both starts, then both updates,
        // then both late updates, each in creation order.
        Assert.Equal(["a Start", "b Start", "a Update", "b Update", "a LateUpdate", "b LateUpdate"], log);
    }

    [Fact]
    public void Loading_a_scene_tears_the_old_one_down_at_the_end_of_the_frame_and_keeps_persistent_objects()
    {
        Host.Scenes.Register(0, "A", h =>
        {
            var keep = h.CreateObject("keep").AddComponent<Recorder>();
            keep.Log = log;
            h.DontDestroyOnLoad(keep.SceneObject);
            h.CreateObject("old").AddComponent<Recorder>().Log = log;
        });
        Host.Scenes.Register(1, "B", h => h.CreateObject("new").AddComponent<Recorder>().Log = log);
        Host.Start(0);
        var loaded = new List<int>();
        // Subscribed after the first scene has started, so the list holds only the load of scene
        // 1.
        Host.Scenes.SceneLoaded += loaded.Add;
        game.Frame();
        log.Clear();

        Host.Scenes.LoadScene(1);
        // LoadScene only asks for the change; the old object can be found until the next frame
        // carries it out.
        Assert.NotNull(Host.Objects.Find("old"));
        game.Frame();

        Assert.Equal(1, Host.Scenes.ActiveIndex);
        Assert.Equal([1], loaded);
        Assert.Null(Host.Objects.Find("old"));
        Assert.NotNull(Host.Objects.Find("keep"));
        Assert.Contains("old OnDisable", log);
        Assert.Contains("old OnDestroy", log);
        Assert.DoesNotContain("keep OnDestroy", log);
        // The old scene is fully torn down before the objects of the new one awaken.
        Assert.True(log.IndexOf("old OnDestroy") < log.IndexOf("new Awake"));

        log.Clear();
        game.Frame();
        // The new object awoke at the end of the previous frame, so its Start falls in this one,
        // ahead of every update, including that of the older persistent object.
        Assert.Equal(["new Start", "keep Update", "new Update"], log.Where(l => !l.Contains("Late")).Where(l => l != "keep Start"));
    }

    [Fact]
    public void Deactivation_disables_the_subtree_and_reactivation_enables_it_without_a_second_awake_or_start()
    {
        Host.Scenes.Register(0, "A", _ => { });
        Host.Start(0);
        SceneObject parent = Host.CreateObject("p");
        // The scene is already running, so Awake and OnEnable run inside AddComponent, before Log
        // is set. The frame below then uses up Start, and the log is cleared.
        Recorder child = Host.CreateObject("c", parent.Transform).AddComponent<Recorder>();
        child.Log = log;
        game.Frame();
        log.Clear();

        parent.SetActive(false);
        // The child is inactive for this whole frame, which must add no line between OnDisable and
        // OnEnable.
        game.Frame();
        parent.SetActive(true);
        game.Frame();

        Assert.Equal(["c OnDisable", "c OnEnable", "c Update", "c LateUpdate"], log);
    }

    [Fact]
    public void An_object_created_inactive_awakens_on_first_activation()
    {
        Host.Scenes.Register(0, "A", h =>
        {
            SceneObject so = h.CreateObject("late");
            so.AddComponent<Recorder>().Log = log;
            // Switched off while the scene is still being built, before the held-back Awake could
            // run, so the log stays empty.
            so.SetActive(false);
        });
        Host.Start(0);
        game.Frame();
        Assert.Empty(log);

        // Reached through the root transforms because Find skips inactive objects.
        Host.Objects.Active.RootTransforms[0].SceneObject.SetActive(true);
        Assert.Equal(["late Awake", "late OnEnable"], log);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_a_destroyed_object_is_never_found()
    {
        Host.Scenes.Register(0, "A", _ => { });
        Host.Start(0);
        Recorder r = Host.CreateObject("gone").AddComponent<Recorder>();
        r.Log = log;
        r.SceneObject.Tag = "Enemy";
        game.Frame();
        log.Clear();

        r.DestroyOnUpdate = true;
        game.Frame();

        // Destroy is called during Update, yet LateUpdate still runs in that frame; OnDisable and
        // OnDestroy follow at its end.
        Assert.Equal(["gone Update", "gone LateUpdate", "gone OnDisable", "gone OnDestroy"], log);
        Assert.True(r.SceneObject.IsDestroyed);
        Assert.Null(Host.Objects.Find("gone"));
        Assert.Null(Host.Objects.FindWithTag("Enemy"));
        Assert.Empty(Host.Objects.FindAllOfType<Recorder>());
    }

    [Fact]
    public void Delayed_destroy_waits_for_game_time()
    {
        Host.Scenes.Register(0, "A", _ => { });
        Host.Start(0);
        SceneObject so = Host.CreateObject("later");
        Host.Destroy(so, 0.5f);

        game.RunSeconds(0.45);
        Assert.False(so.IsDestroyed);
        // With a scale of 0 the second that follows adds no game time, so the count stays at about
        // 0.45 of 0.5 seconds. The last 0.1 seconds at normal scale bring it to about 0.55 and the
        // object goes.
        Host.Time.TimeScale = 0;
        game.RunSeconds(1);
        Assert.False(so.IsDestroyed);
        Host.Time.TimeScale = 1;
        game.RunSeconds(0.1);
        Assert.True(so.IsDestroyed);
    }

    [Fact]
    public void Find_skips_inactive_objects_and_templates()
    {
        Host.Scenes.Register(0, "A", _ => { });
        Host.Start(0);
        SceneObject hidden = Host.CreateObject("thing");
        hidden.Tag = "T";
        hidden.SetActive(false);
        // Shares both name and tag with the hidden object, so the empty results below cover
        // inactive objects and templates together.
        Host.CreateTemplate("thing").Tag = "T";

        Assert.Null(Host.Objects.Find("thing"));
        Assert.Null(Host.Objects.FindWithTag("T"));
        Assert.Empty(Host.Objects.FindAllWithTag("T"));

        hidden.SetActive(true);
        Assert.Same(hidden, Host.Objects.Find("thing"));
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_and_its_routines()
    {
        Host.Scenes.Register(0, "A", _ => { });
        Host.Start(0);
        Recorder r = Host.CreateObject("r").AddComponent<Recorder>();
        game.Frame();
        var ticks = 0;
        r.StartCoroutine(Forever(() => ticks++));
        game.RunFrames(3);
        int before = ticks;

        r.Enabled = false;
        game.RunFrames(3);

        Assert.Equal(before, ticks);
        // The routine is removed from the host's list as well, not merely paused.
        Assert.Equal(0, Host.Routines.Count);
    }

    [Fact]
    public void Exceptions_in_a_component_are_logged_and_the_frame_goes_on_when_not_rethrowing()
    {
        var lines = new List<string>();
        // Built straight from options so that the log lines land in the list; it borrows the test
        // host's data folder.
        var host = new GameHost(new HostOptions { LogSink = lines.Add, DataFolder = game.DataFolder, Seed = 1 });
        host.Scenes.Register(0, "A", h =>
        {
            h.CreateObject("bad").AddComponent<Thrower>();
            h.CreateObject("good").AddComponent<Recorder>().Log = log;
        });
        host.Start(0);
        host.Frame(1 / 60f);

        Assert.Equal(1, host.ErrorCount);
        Assert.Contains(lines, l => l.Contains("boom"));
        // The throwing object was created first, so this line appears only if the update loop
        // carried on past the exception.
        Assert.Contains("good Update", log);
    }

    private static System.Collections.IEnumerator Forever(Action tick)
    {
        // Never ends by itself, so the ticks can stop only when the engine drops the routine.
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    internal sealed class Recorder : Behaviour
    {
        [NonSerialized]
        public List<string>? Log;

        public bool DestroyOnUpdate;

        /// <summary>
        /// Does nothing while Log is null, as when a component added to a running scene awakens
        /// before the caller can assign the list.
        /// </summary>
        private void Add(string what) => Log?.Add($"{Name} {what}");

        protected internal override void Awake() => Add("Awake");

        protected internal override void OnEnable() => Add("OnEnable");

        protected internal override void Start() => Add("Start");

        protected internal override void Update()
        {
            Add("Update");
            if (DestroyOnUpdate)
            {
                Destroy(SceneObject);
            }
        }

        protected internal override void LateUpdate() => Add("LateUpdate");

        protected internal override void OnDisable() => Add("OnDisable");

        protected internal override void OnDestroy() => Add("OnDestroy");
    }
}
