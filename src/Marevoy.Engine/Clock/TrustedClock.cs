using System.Diagnostics;

namespace Marevoy.Engine.Clock;

/// <summary>The local date and time as far as the game trusts it.</summary>
public interface ITrustedClock
{
    DateTime Now { get; }
}

/// <summary>
/// Reads the wall clock once at start and then only counts a monotonic stopwatch, so moving the device
/// clock while the game runs does not move the game's time.
/// </summary>
public sealed class SystemClock : ITrustedClock
{
    private readonly DateTime start = DateTime.Now;
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public DateTime Now => start + watch.Elapsed;
}

/// <summary>A clock tests set and move by hand.</summary>
public sealed class FakeClock(DateTime start) : ITrustedClock
{
    public FakeClock()
        : this(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local))
    {
    }

    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>The 64-bit binary date-time form used for time checkpoints in stored settings.</summary>
public static class BinaryDateTime
{
    public static long Encode(DateTime value) => value.ToBinary();

    public static DateTime Decode(long value) => DateTime.FromBinary(value);

    /// <summary>The decimal text of the binary form, as kept in stored settings.</summary>
    public static string ToText(DateTime value) => Encode(value).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Reads a checkpoint text; false for anything that is not a valid binary date-time.</summary>
    public static bool TryParse(string? text, out DateTime value)
    {
        value = default;
        if (!long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long raw))
        {
            return false;
        }

        try
        {
            value = Decode(raw);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
