using System.Numerics;
using System.Runtime.CompilerServices;
using Marevoy.Engine.Clock;
using Marevoy.Engine.Device;
using Marevoy.Engine.Input;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Testing;

/// <summary>
/// A game host for tests and bots: no window, a fake clock, a fresh temporary data folder, a fixed seed, no browser,
/// and frames of a fixed length (real time advances by the same step, so real-time behaviour is exact).
/// Waiting for a condition is always capped: a bug fails the test instead of hanging it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool ownsFolder;

    public HeadlessHost(int seed = 12345, float frameTime = 1f / 60f, string? dataFolder = null, string language = "en-US", DateTime? clockStart = null)
    {
        FrameTime = frameTime;
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "marevoy-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Clock = new FakeClock(clockStart ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local));
        Host = new GameHost(new HostOptions
        {
            Clock = Clock,
            DataFolder = DataFolder,
            Language = language,
            UrlOpener = Urls,
            Seed = seed,
            LogSink = LogLines.Add,
            RethrowExceptions = true,
        });
    }

    public GameHost Host { get; }

    public FakeClock Clock { get; }

    public string DataFolder { get; }

    /// <summary>Every address the game asked to open (nothing is really opened).</summary>
    public RecordingUrlOpener Urls { get; } = new();

    /// <summary>Real seconds of one frame.</summary>
    public float FrameTime { get; set; }

    /// <summary>Every diagnostic line written so far.</summary>
    public List<string> LogLines { get; } = new();

    /// <summary>When true (the default) the fake clock moves with every frame, as a real clock would.</summary>
    public bool ClockFollowsFrames { get; set; } = true;

    /// <summary>Advances one frame of <see cref="FrameTime"/>.</summary>
    public void Frame()
    {
        Host.Frame(FrameTime);
        if (ClockFollowsFrames)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
        }
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>Runs frames covering this many real seconds.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Round(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds; throws, naming the condition, if it does not within the cap.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 10_000, [CallerArgumentExpression(nameof(condition))] string conditionText = "")
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }

            Frame();
        }

        if (condition())
        {
            return maxFrames;
        }

        throw new TimeoutException($"{conditionText} did not hold within {maxFrames} frames.");
    }

    /// <summary>Presses and releases the pointer at a screen point (two frames: down, up).</summary>
    public void Tap(Vector2 screenPoint)
    {
        Host.Input.SetPointer(0, screenPoint, true);
        Frame();
        Host.Input.SetPointer(0, screenPoint, false);
        Frame();
    }

    /// <summary>Presses a keyboard key and runs the frame that sees it.</summary>
    public void PressKey(Key key)
    {
        Host.Input.PressKey(key);
        Frame();
    }

    /// <summary>Presses a gamepad button (never a key) and runs the frame that sees it.</summary>
    public void PressButton(PadButton button)
    {
        Host.Input.PressButton(button);
        Frame();
    }

    public void PointerDown(Vector2 screenPoint) => Host.Input.SetPointer(0, screenPoint, true);

    public void PointerMove(Vector2 screenPoint) => Host.Input.SetPointer(0, screenPoint, Host.Input.PointerHeld);

    public void PointerUp(Vector2 screenPoint) => Host.Input.SetPointer(0, screenPoint, false);

    public void Dispose()
    {
        if (!ownsFolder)
        {
            return;
        }

        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
