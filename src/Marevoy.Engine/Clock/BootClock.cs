/*
 * Reads the time since boot from libc's clock_gettime, giving false and a zero value off Linux or
 * when the call fails or cannot be bound.
 */
using System.Runtime.InteropServices;

namespace Marevoy.Engine.Clock;

/// <summary>Linux's CLOCK_BOOTTIME: monotonic, not settable, and still running while the machine sleeps.</summary>
internal static class BootClock
{
    private const int ClockBootTime = 7;

    public static bool TryRead(out TimeSpan value)
    {
        value = default;
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            if (clock_gettime(ClockBootTime, out ClockReading ts) != 0)
            {
                return false;
            }

            // A tick is 100 ns, so 2 s and 550 ns give 20,000,005 ticks; the remainder is dropped.
            value = TimeSpan.FromTicks((ts.Seconds * TimeSpan.TicksPerSecond) + (ts.Nanoseconds / 100));
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// libc fills this memory by position, so the field order must stay seconds, then nanoseconds.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ClockReading
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", SetLastError = false)]
    private static extern int clock_gettime(int clockId, out ClockReading value);
}
