namespace Marevoy.Engine.Clock;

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
