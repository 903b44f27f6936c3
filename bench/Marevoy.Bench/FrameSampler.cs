using System.Diagnostics;

namespace Marevoy.Bench;

/// <summary>What a run of frames cost: game-frame and draw-list times, and the managed bytes of each part.</summary>
public sealed record FrameSample(FrameStats Frame, FrameStats Draw, long Bytes, long DrawBytes, int Gen0Collections, int Frames, int AllocatingFrames)
{
    /// <summary>Share of the frames that allocated anything at all (steady play allocates nothing; spawns do).</summary>
    public double AllocatingShare => (double)AllocatingFrames / Frames;

    public double BytesPerFrame => (double)Bytes / Frames;

    public double DrawBytesPerFrame => (double)DrawBytes / Frames;

    /// <summary>Times <paramref name="frame"/> and then <paramref name="draw"/> on every frame, counting what each allocates.</summary>
    public static FrameSample Take(int frames, Action<int> frame, Action draw)
    {
        var frameTimes = new FrameStats(frames);
        var drawTimes = new FrameStats(frames);
        int gcBefore = GC.CollectionCount(0);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long drawBytes = 0;
        int allocating = 0;
        for (int i = 0; i < frames; i++)
        {
            long frameBytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            frame(i);
            long mid = Stopwatch.GetTimestamp();
            long b = GC.GetAllocatedBytesForCurrentThread();
            draw();
            drawBytes += GC.GetAllocatedBytesForCurrentThread() - b;
            long end = Stopwatch.GetTimestamp();
            allocating += GC.GetAllocatedBytesForCurrentThread() > frameBytes ? 1 : 0;
            frameTimes.Add(Stopwatch.GetElapsedTime(start, mid).TotalMilliseconds);
            drawTimes.Add(Stopwatch.GetElapsedTime(mid, end).TotalMilliseconds);
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new FrameSample(frameTimes, drawTimes, bytes, drawBytes, GC.CollectionCount(0) - gcBefore, frames, allocating);
    }
}
