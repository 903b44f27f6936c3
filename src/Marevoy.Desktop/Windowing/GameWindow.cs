using System.Numerics;
using Raylib_cs;

namespace Marevoy.Desktop.Windowing;

/// <summary>
/// The one Raylib window: opened resizable with vsync, never larger than its monitor, full screen on
/// request; it tells the game the frame period to keep. It reports its size in the two units that matter: window units (what the mouse is measured
/// in) and framebuffer pixels (what is drawn into).
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const string Title = "Marevoy";

    private readonly bool lockedWindowed;
    private bool open;

    public GameWindow(int width, int height, bool lockedWindowed, bool limitFrameRate)
    {
        this.lockedWindowed = lockedWindowed;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (OperatingSystem.IsMacOS())
        {
            // Only macOS reports window units in points; elsewhere GLFW already gives real pixels.
            flags |= ConfigFlags.HighDpiWindow;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        open = Raylib.IsWindowReady();
        if (!open)
        {
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSizing.MinimumWidth, WindowSizing.MinimumHeight);
        FitToMonitor(width, height);
        int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        FramePeriod = limitFrameRate ? 1.0 / (refresh > 0 ? refresh : 60) : 0;

        // The game paces its frames itself (see FramePacer), so that the time a frame spends presenting can be told
        // apart from the time it waits for the next one.
        Raylib.SetTargetFPS(0);
    }

    /// <summary>Seconds a frame should take at least (the monitor's refresh), or 0 for as fast as it goes.</summary>
    public double FramePeriod { get; }

    /// <summary>False on a Linux session without X11 or Wayland, where Raylib would crash instead of failing.</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The window's inside in window units (the mouse's units).</summary>
    public Vector2 WindowSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public int FramebufferWidth => Raylib.GetRenderWidth();

    public int FramebufferHeight => Raylib.GetRenderHeight();

    /// <summary>The 16:9 area the game is drawn in, in framebuffer pixels.</summary>
    public LetterboxRect Viewport => ScreenMapping.Letterbox(FramebufferWidth, FramebufferHeight);

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool IsMinimized => Raylib.IsWindowMinimized();

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    /// <summary>Switches between a window and borderless full screen on the current monitor.</summary>
    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>
    /// What the game asks for through its resolution setting: full screen on the current monitor, or a
    /// window of that size (never larger than the monitor). A window locked by --windowed stays as the
    /// player has it.
    /// </summary>
    public void ApplyResolution(int width, int height, bool fullScreen)
    {
        if (lockedWindowed)
        {
            return;
        }

        if (fullScreen != IsFullScreen)
        {
            ToggleFullScreen();
        }

        if (!fullScreen && width > 0 && height > 0)
        {
            FitToMonitor(width, height);
        }
    }

    private void FitToMonitor(int width, int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor);
        int mh = Raylib.GetMonitorHeight(monitor);
        (int w, int h) = WindowSizing.FitToMonitor(width, height, mw, mh);
        if (w == Raylib.GetScreenWidth() && h == Raylib.GetScreenHeight())
        {
            return;
        }

        Raylib.SetWindowSize(w, h);
        Vector2 origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + ((mw - w) / 2), (int)origin.Y + ((mh - h) / 2));
    }

    public void Dispose()
    {
        if (!open)
        {
            return;
        }

        open = false;
        Raylib.CloseWindow();
    }
}
