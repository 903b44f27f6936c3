/*
 * Checks the clocks and the text form in which a point in time is stored. SystemClock is driven
 * through two delegates, one for wall time and one for elapsed time, so a test can move either by
 * itself; the boot clock is read from the real system. The BinaryDateTime tests write a value to
 * text and parse it back, then feed the parser input it must turn down. DateTime equality compares
 * ticks and ignores the kind, so the kind is asserted separately wherever it matters.
 */
using Marevoy.Engine.Clock;

namespace Marevoy.Engine.Tests.Clock;

public class ClockTests
{
    [Fact]
    public void SystemClock_reads_the_wall_clock_once_and_then_follows_elapsed_time_only()
    {
        var wall = new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local);
        TimeSpan elapsed = TimeSpan.Zero;
        // The lambdas capture the variables, not their values, so later assignments reach the
        // clock. The wall time must be read during construction, because it is changed right
        // afterwards.
        var clock = new SystemClock(() => wall, () => elapsed);

        wall = wall.AddDays(-3); // the player sets the device clock back
        Assert.Equal(new DateTime(2026, 3, 1, 9, 0, 0), clock.Now);

        wall = wall.AddYears(1); // ... or forward
        // Now is the starting wall time plus elapsed time: 9:00 plus 90 minutes is 10:30, whatever
        // the wall clock says by then.
        elapsed = TimeSpan.FromMinutes(90);
        Assert.Equal(new DateTime(2026, 3, 1, 10, 30, 0), clock.Now);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
    }

    [Fact]
    public void SystemClock_tells_local_time_that_never_runs_backwards()
    {
        var clock = new SystemClock();
        DateTime first = clock.Now;
        DateTime second = clock.Now;

        Assert.Equal(DateTimeKind.Local, first.Kind);
        Assert.True(second >= first);
    }

    [Fact]
    public void The_boot_clock_reads_sensible_time_since_boot_on_linux()
    {
        // The boot clock is checked on Linux only; elsewhere the test returns before reading it.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Assert.True(BootClock.TryRead(out TimeSpan first));
        Assert.True(BootClock.TryRead(out TimeSpan second));
        var awake = TimeSpan.FromMilliseconds(Environment.TickCount64);

        // Time since boot counts sleep as well, so it is never much below the awake time.
        Assert.InRange(first, awake - TimeSpan.FromSeconds(1), awake + TimeSpan.FromDays(3650));
        Assert.True(second >= first);
    }

    [Fact]
    public void FakeClock_moves_only_when_told()
    {
        var clock = new FakeClock(new DateTime(2026, 5, 5, 23, 59, 0, DateTimeKind.Local));
        Assert.Equal(clock.Now, clock.Now);

        // Two minutes from 23:59 cross midnight, so the date must move along with the time.
        clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(new DateTime(2026, 5, 6, 0, 1, 0), clock.Now);
    }

    [Theory]
    [InlineData(638_700_000_000_000_123L, DateTimeKind.Local)]
    [InlineData(638_870_000_000_000_001L, DateTimeKind.Local)] // summer: a different offset from the row above
    [InlineData(638_700_000_000_000_123L, DateTimeKind.Utc)]
    [InlineData(638_700_000_000_000_123L, DateTimeKind.Unspecified)]
    [InlineData(0L, DateTimeKind.Utc)]
    [InlineData(3_155_378_975_999_999_999L, DateTimeKind.Utc)]
    [InlineData(3_155_378_975_999_999_999L, DateTimeKind.Unspecified)]
    public void Binary_checkpoint_text_round_trips_to_the_tick_and_keeps_its_kind(long ticks, DateTimeKind kind)
    {
        // The odd trailing ticks would be lost by a form that rounds to milliseconds; the rows
        // with 0 and the largest tick count cover both ends of the DateTime range.
        var value = new DateTime(ticks, kind);

        string text = BinaryDateTime.ToText(value);

        Assert.True(BinaryDateTime.TryParse(text, out DateTime back));
        Assert.Equal(value.Ticks, back.Ticks);
        Assert.Equal(kind, back.Kind);
    }

    [Fact]
    public void A_local_checkpoint_is_a_negative_number_because_its_top_bit_marks_local_time()
    {
        string text = BinaryDateTime.ToText(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local));

        // With the top bit of a signed 64-bit number set, its decimal text starts with a minus
        // sign.
        Assert.StartsWith("-", text);
    }

    /// <summary>
    /// Only a plain integer that decodes to a valid date is accepted: no leading space, fraction or
    /// exponent. The last two rows fit in 64 bits, but their lower 62 bits hold about 4.6e18 ticks,
    /// while DateTime ends near 3.16e18. On failure the out value is the default.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("12.5")]
    [InlineData("1e5")]
    [InlineData(" 42")]
    [InlineData("99999999999999999999")] // beyond 64 bits
    [InlineData("9223372036854775807")] // universal kind with ticks past the last representable day
    [InlineData("4611686018427387903")] // unspecified kind, likewise
    public void TryParse_rejects_junk_and_values_out_of_range(string? text)
    {
        Assert.False(BinaryDateTime.TryParse(text, out DateTime value));
        Assert.Equal(default, value);
    }
}
