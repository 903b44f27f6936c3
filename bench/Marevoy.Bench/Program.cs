/*
 * Chooses a benchmark by the first argument and runs the physics one itself when that argument
 * names no other. The physics run builds a BenchScene in a headless host, steps through a warm-up,
 * and then Measure takes the difference of running counters around the timed frames. Report turns
 * the totals into per-frame figures, with the scene's tally and the physics world's counts beside
 * them.
 */
using System.Diagnostics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Testing;

namespace Marevoy.Bench;

/// <summary>
/// Physics frame benchmark: a scene of falling, resting and code-moved bodies stepped at 60 frames per second
/// through a real host. Prints frame-time percentiles and managed bytes per frame, split between Aether's
/// solver and everything else. Run in Release: dotnet run -c Release --project bench/Marevoy.Bench.
/// Options: --warmup N, --frames N. "sound [--wav DIR]" times the sound recipes instead (see <see cref="SoundBench"/>);
/// "draw" times the presentation layer (see <see cref="PresentationBench"/>); "voyage" the game's own voyage
/// played by the autoplay bot (see <see cref="VoyageBench"/>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The mode word has to come first; the bench it names gets the arguments after it. An
        // option such as --frames in first place matches no mode and leads to the physics run.
        if (args.Length > 0 && args[0] == "sound")
        {
            return SoundBench.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "draw")
        {
            return PresentationBench.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "startup")
        {
            return StartupBench.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "render")
        {
            return RenderBench.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "voyage")
        {
            return VoyageBench.Run(args[1..]);
        }

        int warmup = Option(args, "--warmup", 600);
        int frames = Option(args, "--frames", 3000);
        var scene = new BenchScene();
        // The fixed seed gives the host's random source the same start in each run, so results can
        // be compared.
        using var headless = new HeadlessHost(seed: 7);
        headless.Host.Scenes.Register(0, "PhysicsBench", scene.Build);
        headless.Host.Start(0);

        // Runs before any baseline is read, so the coins' settling and first-time allocations stay
        // out of the measurement.
        headless.RunFrames(warmup);
        Measurement m = Measure(headless, frames, scene.Tally);
        Report(headless, scene, warmup, m);
        return 0;
    }

    private static Measurement Measure(HeadlessHost headless, int frames, ContactTally tally)
    {
        // The profile's counters and the tally keep running from the start of the scene, so each
        // is read here and subtracted after the loop.
        PhysicsProfile profile = headless.Host.Physics.Profile;
        var times = new FrameStats(frames);
        long contactsBefore = tally.Total;
        long stepsBefore = profile.Steps;
        long solverBytesBefore = profile.SolverAllocatedBytes;
        long solverTicksBefore = profile.SolverTicks;
        long stepTicksBefore = profile.StepTicks;
        int gcBefore = GC.CollectionCount(0);
        // Read last, after the sample array exists, so the setup above is not counted as bytes of
        // the frames.
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            headless.Frame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        // Taken before the result record is created, for the same reason. It counts this thread
        // only; allocations on other threads do not show.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new Measurement(
            frames,
            times,
            bytes,
            profile.SolverAllocatedBytes - solverBytesBefore,
            profile.Steps - stepsBefore,
            TicksToMs(profile.SolverTicks - solverTicksBefore),
            TicksToMs(profile.StepTicks - stepTicksBefore),
            tally.Total - contactsBefore,
            GC.CollectionCount(0) - gcBefore);
    }

    private static void Report(HeadlessHost headless, BenchScene scene, int warmup, Measurement m)
    {
        PhysicsWorld physics = headless.Host.Physics;
        // Divides by the measured frames, not by physics steps, whose number may differ.
        double perFrame(double total) => total / m.Frames;
        Console.WriteLine($"Marevoy physics bench: {scene.FallingCoins} falling coins, {scene.MovingTriggers} code-moved triggers, {scene.BowlCoins} coins in a bowl");
        Console.WriteLine($"  bodies {physics.BodyCount}, touching pairs at the end {physics.ContactCount}");
        Console.WriteLine($"  {warmup} warm-up + {m.Frames} measured frames at 60 fps, {m.Steps} physics steps");
        Console.WriteLine($"  frame time (update + physics): median {m.Times.Percentile(50):F3} ms, p99 {m.Times.Percentile(99):F3} ms, mean {m.Times.Mean:F3} ms, max {m.Times.Max:F3} ms");
        Console.WriteLine($"  physics per frame: {perFrame(m.StepMs):F3} ms, of which Aether's solver {perFrame(m.SolverMs):F3} ms");
        ContactTally t = scene.Tally;
        // The two parts cover different spans: the per-frame figure counts measured frames only,
        // while the totals in brackets include the warm-up.
        Console.WriteLine($"  contact callbacks per frame: {perFrame(m.Contacts):F1} (whole run: trigger enter {t.TriggerEnters}, stay {t.TriggerStays}, exit {t.TriggerExits}; collision enter {t.CollisionEnters}, exit {t.CollisionExits})");
        // Aether's bytes are part of the total, so the share of everything else is found by
        // subtraction.
        Console.WriteLine($"  allocated per frame: {perFrame(m.Bytes):F1} B total, {perFrame(m.SolverBytes):F1} B in Aether's World.Step, {perFrame(m.Bytes - m.SolverBytes):F1} B everywhere else");
        Console.WriteLine($"  gen-0 collections during measurement: {m.Gen0Collections}");
    }

    /// <summary>
    /// Stopwatch ticks depend on the machine's timer: at 10,000,000 a second, 25,000 ticks are 2.5
    /// ms.
    /// </summary>
    private static double TicksToMs(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static int Option(string[] args, string name, int fallback)
    {
        // Looks for the exact name anywhere in the arguments and reads the one after it; if that
        // is missing or not an integer, the fallback holds.
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int value) ? value : fallback;
    }

    /// <summary>
    /// Totals over the measured frames; Report does the dividing.
    /// </summary>
    private sealed record Measurement(
        int Frames,
        FrameStats Times,
        long Bytes,
        long SolverBytes,
        long Steps,
        double SolverMs,
        double StepMs,
        long Contacts,
        int Gen0Collections);
}
