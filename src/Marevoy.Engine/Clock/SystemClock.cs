using System.Diagnostics;

namespace Marevoy.Engine.Clock;

/// <summary>
/// Reads the wall clock once, when the game starts, and from then on only counts elapsed time on a clock the
/// player cannot set: moving the device clock while the game runs does not move the game's time.
/// </summary>
public sealed class SystemClock : ITrustedClock
{
    private readonly DateTime start;
    private readonly Func<TimeSpan> elapsed;

    public SystemClock()
        : this(static () => DateTime.Now, ElapsedSince(Stopwatch.GetTimestamp()))
    {
    }

    /// <summary>A clock that reads <paramref name="wallClock"/> once and then follows <paramref name="elapsed"/> alone.</summary>
    internal SystemClock(Func<DateTime> wallClock, Func<TimeSpan> elapsed)
    {
        start = wallClock();
        this.elapsed = elapsed;
    }

    public DateTime Now => start + elapsed();

    /// <summary>
    /// On Linux the boot-time clock also counts a suspended machine, so a laptop closed with the farm open still
    /// earns; elsewhere (or if that clock is unavailable) the stopwatch is the fallback.
    /// </summary>
    private static Func<TimeSpan> ElapsedSince(long stopwatchStart)
    {
        if (BootClock.TryRead(out TimeSpan bootStart))
        {
            return () => BootClock.TryRead(out TimeSpan now) ? now - bootStart : Stopwatch.GetElapsedTime(stopwatchStart);
        }

        return () => Stopwatch.GetElapsedTime(stopwatchStart);
    }
}
