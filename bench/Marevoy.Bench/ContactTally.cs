/*
 * Holds running counts per callback kind, raised by the counters that share one instance.
 */
namespace Marevoy.Bench;

/// <summary>Totals of contact callbacks over the run.</summary>
public sealed class ContactTally
{
    public long TriggerEnters { get; set; }

    public long TriggerStays { get; set; }

    public long TriggerExits { get; set; }

    public long CollisionEnters { get; set; }

    public long CollisionExits { get; set; }

    /// <summary>
    /// Summed again on each read, so the difference of two readings covers the frames between.
    /// </summary>
    public long Total => TriggerEnters + TriggerStays + TriggerExits + CollisionEnters + CollisionExits;
}
