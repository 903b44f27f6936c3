using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Marevoy.Bench;

/// <summary>
/// Which types a stretch of frames allocates, from the runtime's allocation samples (one about every 100 KB):
/// where bytes a frame come from, without a profiler. Start before the frames, <see cref="Report"/> after.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    private readonly ConcurrentDictionary<string, int> samples = new();
    private bool on;

    public void Start(bool enabled = true) => on = enabled;

    public string Report(int top = 12)
    {
        on = false;
        int total = samples.Values.Sum();
        return total == 0
            ? "no allocation samples"
            : string.Join(", ", samples.OrderByDescending(kv => kv.Value).Take(top).Select(kv => $"{kv.Key} {kv.Value * 100 / total}%"));
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!on || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null)
        {
            return;
        }

        int i = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        if (i >= 0 && e.Payload[i] is string type)
        {
            samples.AddOrUpdate(type, 1, (_, n) => n + 1);
        }
    }
}
