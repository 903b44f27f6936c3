using System.Diagnostics;
using System.Runtime;

namespace Marevoy.Desktop.Loop;

/// <summary>
/// Gives back the memory the start-up's one-off work used. Making the sounds on a first start (and reading them
/// back on later ones) leaves hundreds of megabytes of buffers behind, and a game that allocates nothing frame by
/// frame never collects them by itself: once every clip is ready, one full collection returns them to the system.
/// It waits for a calm moment (not while a run is under way), as it stops the game for a frame.
/// </summary>
public sealed class StartupMemory(Task? work, Action<string> log)
{
    private bool done = work is null;

    /// <summary>Once per process, on the first calm frame the work is found finished.</summary>
    public void Check(bool calm)
    {
        if (done || !calm || work is not { IsCompleted: true })
        {
            return;
        }

        done = true;
        long before = Environment.WorkingSet;
        long start = Stopwatch.GetTimestamp();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        log($"start-up buffers released: working set {before / 1048576} MB -> {Environment.WorkingSet / 1048576} MB in {ms:0} ms");
    }
}
