using System.Diagnostics;
using System.Numerics;
using Marevoy.Desktop.Audio;
using Marevoy.Desktop.Capture;
using Marevoy.Desktop.Drawing;
using Marevoy.Desktop.Input;
using Marevoy.Desktop.Launch;
using Marevoy.Desktop.Text;
using Marevoy.Desktop.Windowing;
using Marevoy.Engine.Audio;
using Marevoy.Engine.Device;
using Marevoy.Engine.Input;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Raster;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;
using Raylib_cs;

namespace Marevoy.Desktop.Loop;

/// <summary>
/// The game in a window: input, one game frame, drawing, and what a phone does for an app — pausing it
/// in the background and telling it when it closes.
/// </summary>
public sealed class DesktopApp : IDisposable
{
    /// <summary>The longest frame handed to the game; a longer stall (a dragged window) is cut to this.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>Fixed frame length of screenshot runs, so the same command draws the same picture.</summary>
    public const float ScreenshotFrameTime = 1f / 60f;

    /// <summary>Desktop setting: 0 keeps the game running while another window has the focus.</summary>
    public const string PauseOnFocusLossKey = "pauseOnFocusLoss";

    private const double BackgroundPollSeconds = 0.1;

    private readonly LaunchOptions options;
    private readonly GameWindow window;
    private readonly FontLibrary fonts;
    private readonly FrameTarget frame = new();
    private readonly SpriteTextures sprites;
    private readonly DrawListRenderer renderer;
    private readonly IAudioBackend audio;
    private readonly GameHost host;
    private readonly MarevoyGame game;
    private readonly StartupMemory startupMemory;
    private readonly InputFeed input;
    private readonly BackgroundWatch background;
    private readonly StartupTimer startup = new();
    private readonly TaskCompletionSource firstFrame = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly ScreenModeChoice screenChoice;
    private ScreenResolution? pendingResolution;
    private bool resumed;
    private readonly FrameTimes times = new();
    private readonly FramePacer pacer;
    private long frameCount;
    private double lastGameSeconds;
    private double lastDrawSeconds;

    public DesktopApp(LaunchOptions options)
    {
        this.options = options;
        startup.Mark("runtime");

        // The game's art is built, and its content read, on workers while the window opens and the font bakes.
        _ = MarevoyGame.WarmUp();

        // The font bakes and the sound device opens on workers while the window opens; the game makes its
        // sounds once the font is done, so that on a first start (nothing cached yet) they leave it the cores.
        fonts = FontLibrary.StartBaking(MarevoyGame.SampleTexts);
        Task<IAudioBackend> audioOpening = Task.Run(() => RaylibAudioBackend.Open(DesktopLog.Write));

        // A screenshot run keeps the window it asked for, so the picture has the size on its command line.
        bool screenshotRun = options.ScreenshotFile is not null;
        window = new GameWindow(options.Width, options.Height, lockedWindowed: options.Windowed || screenshotRun, limitFrameRate: !screenshotRun);
        pacer = new FramePacer(window.FramePeriod);
        startup.Mark("window");
        fonts.Finish(DesktopLog.Write);
        startup.Mark("font");
        sprites = new SpriteTextures(Rasterize, DesktopLog.Write);
        renderer = new DrawListRenderer(sprites, fonts);
        audio = audioOpening.GetAwaiter().GetResult();
        startup.Mark("audio");
        host = HostFactory.Create(options, DesktopLog.Write);
        host.UI.TextMeasurer = new FontTextMeasurer(fonts.Regular!);
        host.Audio.Backend = audio;
        input = new InputFeed();
        background = new BackgroundWatch(PauseOnFocusLoss);

        // Applied between frames: a window changed in the middle of building a scene is not always moved.
        screenChoice = new ScreenModeChoice(host.Device.Settings);
        host.Device.Screen.ResolutionRequested += mode => pendingResolution = screenChoice.Answer(mode) ?? pendingResolution;
        ReportScreen();
        // On a first start the music would take every core while the first frame is being made: it waits for it.
        game = HostFactory.StartGame(host, options, firstFrame.Task);
        startupMemory = new StartupMemory(game.SoundsReady, DesktopLog.Write);
        startup.Mark("scene");
    }

    public static int Run(LaunchOptions options)
    {
        using var app = new DesktopApp(options);
        return app.Loop();
    }

    private int Loop()
    {
        int exitCode = 0;
        bool shot = false;
        pacer.NextFrame();
        while (!window.CloseRequested && !host.QuitRequested)
        {
            input.PollKeys();
            if (input.FullScreenToggled)
            {
                window.ToggleFullScreen();
                screenChoice.PlayerChose(window.IsFullScreen);
            }

            if (pendingResolution is ScreenResolution mode)
            {
                pendingResolution = null;
                window.ApplyResolution(mode.Width, mode.Height, mode.FullScreen);
            }

            if (Raylib.IsWindowResized() || input.FullScreenToggled)
            {
                ReportScreen();
            }

            if (WatchBackground())
            {
                continue;
            }

            RunFrame();
            startupMemory.Check(calm: !MarevoyGame.AtSea);
            if (options.Frames is int limit && frameCount >= limit)
            {
                exitCode = FinishScreenshotRun();
                shot = true;
                break;
            }

            Present(saveTo: input.ScreenshotRequested ? ScreenCapture.NextNumberedPath(ScreenshotFolder) : null);
        }

        // The game may quit before the frame count is reached (the bot played its runs): the picture is its last frame.
        if (!shot && options.ScreenshotFile is not null && frameCount > 0)
        {
            exitCode = FinishScreenshotRun();
        }

        game.Quit();
        LogFrameTimes();
        return exitCode;
    }

    private string ScreenshotFolder => Path.Combine(host.Device.DataFolder.Path, "screenshots");

    /// <summary>Screenshot runs never pause: the picture must not depend on where the focus is.</summary>
    private bool PauseOnFocusLoss => options.ScreenshotFile is null && host.Device.Settings.GetInt(PauseOnFocusLossKey, 1) != 0;

    private void ReportScreen() => host.Device.Screen.Report(window.FramebufferWidth, window.FramebufferHeight, window.IsFullScreen);

    /// <summary>True while the game sits in the background: the window is kept alive but the game does not run.</summary>
    private bool WatchBackground()
    {
        background.PauseOnFocusLoss = PauseOnFocusLoss;
        if (background.Update(window.IsMinimized, window.IsFocused))
        {
            if (background.InBackground)
            {
                input.Release(host.Input);
            }

            host.SetPaused(background.InBackground);
            (audio as RaylibAudioBackend)?.SetPaused(background.InBackground);
        }

        if (!background.InBackground)
        {
            return false;
        }

        // Keep the window answering at a low rate: the last frame shown again, events polled at its end.
        DrawFrame(window.Viewport, host.Rendering.DrawList);
        frame.Present(window.Viewport, window.FramebufferWidth, window.FramebufferHeight);
        frame.EndFrame();
        Raylib.WaitTime(BackgroundPollSeconds);
        resumed = true;
        return true;
    }

    private void RunFrame()
    {
        // The first frame back from the background would otherwise carry the whole time away as one step.
        float elapsed = (float)pacer.NextFrame();
        float dt = options.ScreenshotFile is not null || resumed ? ScreenshotFrameTime : Math.Clamp(elapsed, 0f, MaxFrameTime);
        resumed = false;

        // The game's screen is the letterboxed picture, counted in its real pixels; the pointer is mapped onto it.
        LetterboxRect viewport = window.Viewport;
        var screen = new Vector2(Math.Max(1, viewport.Width), Math.Max(1, viewport.Height));
        host.Rendering.ScreenSize = screen;
        input.Feed(host.Input, window.WindowSize, screen);
        PressLaunchKeys();
        long start = Stopwatch.GetTimestamp();
        host.Frame(dt);
        long drawStart = Stopwatch.GetTimestamp();
        DrawFrame(viewport);
        lastGameSeconds = Stopwatch.GetElapsedTime(start, drawStart).TotalSeconds;
        lastDrawSeconds = Stopwatch.GetElapsedTime(drawStart).TotalSeconds;
        frameCount++;
        if (frameCount == 1)
        {
            startup.Mark("frame");
            DesktopLog.Write(startup.Report());
            firstFrame.TrySetResult();
        }
    }

    /// <summary>The keys of --press, one every few frames, ending a little before the last frame (or two seconds in).</summary>
    private void PressLaunchKeys()
    {
        IReadOnlyList<Key> keys = options.PressKeys;
        if (keys.Count == 0)
        {
            return;
        }

        const int Gap = 3;
        int first = Math.Max(1, (options.Frames ?? 120) - 10 - (Gap * keys.Count));
        long index = frameCount - first;
        if (index >= 0 && index % Gap == 0 && index / Gap < keys.Count)
        {
            host.Input.PressKey(keys[(int)(index / Gap)]);
        }
    }

    private void DrawFrame(LetterboxRect viewport) => DrawFrame(viewport, host.Rendering.BuildDrawList());

    private void DrawFrame(LetterboxRect viewport, DrawList list) =>
        renderer.DrawFrame(list, frame, viewport, window.FramebufferWidth, window.FramebufferHeight);

    private static SpritePixels Rasterize(Sprite sprite, float scale)
    {
        RasterImage image = SpriteRasterizer.Rasterize(sprite, scale);
        return new SpritePixels(image.Width, image.Height, image.Rgba);
    }

    private void Present(string? saveTo)
    {
        // The present call is where a software renderer draws: the frame's drawing time counts it (not the screenshot).
        long start = Stopwatch.GetTimestamp();
        frame.Present(window.Viewport, window.FramebufferWidth, window.FramebufferHeight);
        double presenting = Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (saveTo is not null)
        {
            bool ok = ScreenCapture.SaveWindow(saveTo, out int colours);
            DesktopLog.Write(ok ? $"screenshot saved to {saveTo}: {colours} colours" : $"screenshot could not be saved to {saveTo}");
        }

        start = Stopwatch.GetTimestamp();
        frame.EndFrame();
        presenting += Stopwatch.GetElapsedTime(start).TotalSeconds;
        times.Add(lastGameSeconds, lastDrawSeconds, presenting);
        pacer.Wait();
    }

    private int FinishScreenshotRun()
    {
        if (options.ScreenshotFile is not string path)
        {
            Present(null);
            return 0;
        }

        // The picture must be whole: wait for every sprite still baking and draw the last frame again, until
        // drawing it starts no new bake (a picture first drawn small is rasterised again at its size).
        for (int pass = 0; pass < 4 && (pass == 0 || sprites.PendingCount > 0); pass++)
        {
            sprites.WaitForAll();
            DrawFrame(window.Viewport);
        }

        frame.Present(window.Viewport, window.FramebufferWidth, window.FramebufferHeight);
        bool ok = ScreenCapture.SaveWindow(path, out int colours);
        frame.EndFrame();
        DesktopLog.Write(ok ? $"screenshot of frame {frameCount} saved to {path}: {colours} colours" : $"screenshot could not be saved to {path}");
        return ok ? 0 : 1;
    }

    private void LogFrameTimes()
    {
        if (times.Line() is string line)
        {
            DesktopLog.Write(line);
        }
    }

    public void Dispose()
    {
        firstFrame.TrySetResult();
        (audio as IDisposable)?.Dispose();
        renderer.Dispose();
        sprites.Dispose();
        frame.Dispose();
        fonts.Dispose();
        window.Dispose();
    }
}
