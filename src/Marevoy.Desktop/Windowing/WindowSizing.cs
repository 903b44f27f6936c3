namespace Marevoy.Desktop.Windowing;

/// <summary>Window size decisions that do not need a window: fitting a request to the monitor.</summary>
public static class WindowSizing
{
    /// <summary>Share of the monitor a shrunk window takes, leaving room for the title bar and task bar.</summary>
    public const double ShrinkShare = 0.9;

    public const int MinimumWidth = 320;
    public const int MinimumHeight = 180;

    /// <summary>
    /// The requested window size when it fits on the monitor, else the largest 16:9 size within
    /// <see cref="ShrinkShare"/> of it. An unknown monitor (zero size) leaves the request alone.
    /// </summary>
    public static (int Width, int Height) FitToMonitor(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0 || (width <= monitorWidth && height <= monitorHeight))
        {
            return (width, height);
        }

        double scale = Math.Min(monitorWidth * ShrinkShare / width, monitorHeight * ShrinkShare / height);
        int w = Math.Max(MinimumWidth, (int)(width * scale));
        int h = Math.Max(MinimumHeight, (int)(height * scale));
        return (w, h);
    }
}
