using System.Collections;
using Marevoy.Engine.Audio;
using Marevoy.Engine.Clock;
using Marevoy.Engine.Device;
using Marevoy.Engine.Input;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Timing;
using Marevoy.Engine.Tweens;
using Marevoy.Engine.UI;

namespace Marevoy.Engine.Scenes;

/// <summary>How a host is set up: clock, data folder, language, random seed and error policy.</summary>
public sealed record HostOptions
{
    /// <summary>The trusted clock; a system clock when not given.</summary>
    public ITrustedClock? Clock { get; init; }

    /// <summary>Folder for stored settings and saved files; the platform's app data folder when not given.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Device language as a culture name ("ko-KR", "fr"); the system UI culture when not given.</summary>
    public string? Language { get; init; }

    /// <summary>Opens addresses in the browser or store; the desktop's own opener when not given.</summary>
    public IUrlOpener? UrlOpener { get; init; }

    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>Where diagnostic lines go (standard error when not given).</summary>
    public Action<string>? LogSink { get; init; }

    /// <summary>Let exceptions from components escape the frame (tests) instead of logging and going on (players).</summary>
    public bool RethrowExceptions { get; init; }

    /// <summary>Logical screen size in pixels (the reference resolution by default).</summary>
    public int ScreenWidth { get; init; } = 1920;

    public int ScreenHeight { get; init; } = 1080;
}

/// <summary>
/// One running game: scenes and objects, time, scheduled calls, routines, physics, tweens, input, device
/// services, the trusted clock and the seeded random. Hosts share no mutable state, so several can run side
/// by side. A frame runs: input, audio clock and pointer routing, fixed steps (FixedUpdate, physics, contacts), Start of new components,
/// Update, tweens, scheduled calls, routines, LateUpdate, then deferred destroys and the pending scene load.
/// </summary>
public sealed partial class GameHost
{
    private readonly bool rethrow;
    private double fixedAccumulator;

    public GameHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        rethrow = options.RethrowExceptions;
        Log = new DiagnosticLog(options.LogSink);
        Clock = options.Clock ?? new SystemClock();
        Random = new GameRandom(options.Seed);
        Time = new GameTime();
        Objects = new ObjectRegistry();
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(Time, (c, m) => Call(c, m));
        Routines = new RoutineRunner(Time, StepRoutine);
        Scenes = new SceneManager(this);
        Layers = new LayerTable();
        Physics = new PhysicsWorld(this);
        Tweens = new TweenEngine(this);
        Input = new InputState();
        Device = new DeviceServices(this, options);
        Rendering = new RenderSystem(this, options);
        UI = new UISystem(this);
        UI.WorldPointQuery = Physics.OverlapPoint;
        Audio = new AudioSystem();
        BecomeCurrentUnlessNested();
    }

    public DiagnosticLog Log { get; }

    public ITrustedClock Clock { get; }

    public GameRandom Random { get; }

    public GameTime Time { get; }

    public ObjectRegistry Objects { get; }

    internal Lifecycle Lifecycle { get; }

    public Scheduler Scheduler { get; }

    public RoutineRunner Routines { get; }

    public SceneManager Scenes { get; }

    public LayerTable Layers { get; }

    public PhysicsWorld Physics { get; }

    public TweenEngine Tweens { get; }

    /// <summary>Whether the player asked for reduced motion (shakes and particles follow it).</summary>
    public MotionPreference Motion { get; } = new();

    public InputState Input { get; }

    public DeviceServices Device { get; }

    /// <summary>Screen size, sorting layers, cameras and the draw list.</summary>
    public RenderSystem Rendering { get; }

    /// <summary>Text measuring, UI hit tests and the pointer routing.</summary>
    public UISystem UI { get; }

    public AudioSystem Audio { get; }

    /// <summary>Components whose callbacks threw (logged when exceptions are not rethrown), and faults the game reported.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>The app is in the background: the platform loop stops calling <see cref="Frame"/>.</summary>
    public bool IsPaused { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Runs before each frame's fixed steps, right after the UI and world pointer routing.</summary>
    public event Action? BeforeFrame;

    /// <summary>Runs after the frame's deferred work, when the scene graph is ready to be drawn.</summary>
    public event Action? AfterFrame;

    /// <summary>Loads the first scene at once.</summary>
    public void Start(int sceneIndex)
    {
        using CurrentHostScope running = Enter();
        Scenes.LoadNow(sceneIndex);
    }

    /// <summary>Advances the game by one frame of the given real length in seconds.</summary>
    public void Frame(float deltaSeconds)
    {
        using CurrentHostScope running = Enter();
        Time.BeginFrame(deltaSeconds);
        Input.BeginFrame();
        Audio.Update(Time.UnscaledDeltaTime);
        UI.Process();
        BeforeFrame?.Invoke();
        Lifecycle.RunStarts();
        RunFixedSteps();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        Tweens.Update(Time.FrameDeltaTime, Time.UnscaledDeltaTime);
        Scheduler.Run();
        Routines.Run();
        Lifecycle.RunLateUpdate();
        EndOfFrame();
        Input.EndFrame();
        Time.EndFrame();
        AfterFrame?.Invoke();
    }

    private void RunFixedSteps()
    {
        float step = Time.FixedDeltaTime;
        fixedAccumulator += Time.FrameDeltaTime;
        Time.InFixedStep = true;
        try
        {
            while (fixedAccumulator >= step - 1e-7)
            {
                fixedAccumulator -= step;
                Time.FixedTimeAsDouble += step;
                Lifecycle.RunFixedUpdate();
                Physics.Step(step);
            }
        }
        finally
        {
            Time.InFixedStep = false;
        }
    }

    private void EndOfFrame()
    {
        ApplyDestroys();
        Scenes.ApplyPending();
        Device.Settings.FlushIfDirty();
    }

    internal Routine StartRoutine(Component owner, IEnumerator body, string? methodName)
    {
        if (!owner.IsActiveAndEnabled)
        {
            Log.Write($"Routine not started: {owner} is inactive.");
            var dead = new Routine(owner, body) { MethodName = methodName };
            dead.Stop();
            return dead;
        }

        return Routines.Start(owner, body, methodName);
    }

    internal void RunRoutine(Component owner, IEnumerator body)
    {
        if (!owner.IsActiveAndEnabled)
        {
            Log.Write($"Routine not started: {owner} is inactive.");
            return;
        }

        Routines.Run(owner, body);
    }

    private void StepRoutine(Routine routine)
    {
        using CurrentHostScope running = Enter();
        try
        {
            routine.Step(Time);
        }
        catch (Exception e) when (!rethrow)
        {
            routine.Stop();
            Report(routine.Owner, e);
        }
    }

    /// <summary>Calls one component callback, logging (or rethrowing, in tests) what it throws.</summary>
    internal void Call(Component c, Action<Component> hook)
    {
        using CurrentHostScope running = Enter();
        try
        {
            hook(c);
        }
        catch (Exception e) when (!rethrow)
        {
            Report(c, e);
        }
    }

    internal void Call(Component c, Action<object> method)
    {
        using CurrentHostScope running = Enter();
        try
        {
            method(c);
        }
        catch (Exception e) when (!rethrow)
        {
            Report(c, e);
        }
    }

    /// <summary>Calls a plain engine callback (a tween's completion) under the same error policy as component callbacks.</summary>
    internal void Call(Action callback)
    {
        using CurrentHostScope running = Enter();
        try
        {
            callback();
        }
        catch (Exception e) when (!rethrow)
        {
            ErrorCount++;
            Log.Error($"{callback.Method.DeclaringType?.Name}.{callback.Method.Name}: {e}");
        }
    }

    /// <summary>A fault the game handled but the session must answer for (a save that could not be written): logged and counted.</summary>
    public void ReportError(string message)
    {
        ErrorCount++;
        Log.Error(message);
    }

    private void Report(Component c, Exception e)
    {
        ErrorCount++;
        Log.Error($"{c}: {e}");
    }

    /// <summary>The app goes to the background (true) or comes back (false); every awake component hears it.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        using CurrentHostScope running = Enter();
        Lifecycle.Broadcast(c => c.OnApplicationPause(paused));
        if (paused)
        {
            Device.Settings.FlushIfDirty();
        }
    }

    /// <summary>The game asks to quit; the platform loop ends after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>The app is closing: components hear it and stored settings are written.</summary>
    public void Shutdown()
    {
        using CurrentHostScope running = Enter();
        Lifecycle.Broadcast(static c => c.OnApplicationQuit());
        Device.Settings.FlushIfDirty();
        Physics.Dispose();
    }
}
