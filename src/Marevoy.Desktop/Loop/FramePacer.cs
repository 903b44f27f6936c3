using System.Diagnostics;

namespace Marevoy.Desktop.Loop;

/// <summary>
/// Keeps the window's frames to a period (the monitor's refresh) and measures the time between frames for the
/// game. Waiting happens after the frame is presented, apart from it, so the window's timing line counts what
/// presenting costs and not the wait for the next frame.
/// </summary>
public sealed class FramePacer(double period)
{
    private long frameStart = Stopwatch.GetTimestamp();

    /// <summary>Starts a frame: the seconds since the last one started (the first: none).</summary>
    public double NextFrame()
    {
        long now = Stopwatch.GetTimestamp();
        double elapsed = Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds;
        frameStart = now;
        return elapsed;
    }

    /// <summary>How long to wait after this frame so it lasts the period (0 when it already has, or there is none).</summary>
    public static double WaitFor(double period, double frameSoFar) => period > 0 ? Math.Max(0, period - frameSoFar) : 0;

    /// <summary>Waits out the rest of the frame's period.</summary>
    public void Wait()
    {
        double wait = WaitFor(period, Stopwatch.GetElapsedTime(frameStart).TotalSeconds);
        if (wait > 0)
        {
            Raylib_cs.Raylib.WaitTime(wait);
        }
    }
}
