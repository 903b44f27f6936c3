namespace Marevoy.Engine.Device;

/// <summary>
/// The screen as the game sees it. <see cref="SetResolution"/> records what the game asks for and tells the
/// window through <see cref="ResolutionRequested"/>; the window reports what it really got with <see cref="Report"/>.
/// </summary>
public sealed class ScreenInfo
{
    private readonly DiagnosticLog log;

    internal ScreenInfo(DiagnosticLog log, int width, int height)
    {
        this.log = log;
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool IsFullScreen { get; private set; }

    /// <summary>The last mode the game asked for; null until it asks.</summary>
    public ScreenResolution? RequestedResolution { get; private set; }

    /// <summary>Raised when the game asks for a new mode; the desktop window applies it.</summary>
    public event Action<ScreenResolution>? ResolutionRequested;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0)
        {
            log.Error($"Screen resolution {width} x {height} refused: both sides must be positive.");
            return;
        }

        var mode = new ScreenResolution(width, height, fullScreen);
        RequestedResolution = mode;
        Width = width;
        Height = height;
        IsFullScreen = fullScreen;
        ResolutionRequested?.Invoke(mode);
    }

    /// <summary>The window's actual size and mode, after a resize or after applying a request.</summary>
    public void Report(int width, int height, bool fullScreen)
    {
        Width = width;
        Height = height;
        IsFullScreen = fullScreen;
    }
}
