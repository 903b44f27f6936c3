using System.Diagnostics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.State;

namespace Marevoy.Bench;

/// <summary>
/// The farm's fever, the game's heaviest physics: a pond of 10 and of 60 fish (the top capacity of the shop's
/// table), a quiet stretch, then fevers one after the other, each timed for fifteen seconds from the button (the
/// seven-second burst and the coins' way down to the bowl). Prints the game frame's time (update and physics) as median and 99th percentile, the managed bytes a
/// frame outside Aether's step, the most coins alive at once and the gold the fever brought. Goals: median at most
/// 2 ms and 99th percentile at most 4 ms at both sizes, no bytes in the quiet farm. Run: dotnet run -c Release
/// --project bench/Marevoy.Bench -- voyage fever [--fish 10,60] [--fevers N] [--quiet FRAMES] [--types].
/// </summary>
public static class FeverBench
{
    /// <summary>The crane's capacity at the top bottle level, so a fever's gold fits.</summary>
    private const int TopBottle = 60000;

    /// <summary>Fifteen seconds at 60 frames per second.</summary>
    private const int FeverFrames = 900;

    private static int quietFrames = 600;

    private static bool withTypes;

    public static int Run(string[] args)
    {
        int fevers = Option(args, "--fevers", 3);
        quietFrames = Option(args, "--quiet", 600);
        withTypes = args.Contains("--types");
        int[] sizes = OptionList(args, "--fish", [10, 60]);
        foreach (int fish in sizes)
        {
            RunPond(fish, fevers);
        }

        return 0;
    }

    private static void RunPond(int fish, int fevers)
    {
        using var headless = new HeadlessHost(seed: 11);
        GameHost host = headless.Host;
        MarevoyGame.Start(host, new LaunchSettings { WithSound = false });
        headless.RunFrames(60);
        DataManager data = DataManager.Instance!;
        data.maxBottleVal = TopBottle;
        FarmSetup.OpenFarm(host, fish, bottle: 0);
        headless.RunFrames(600);

        using var types = new AllocationTypes();
        types.Start(withTypes);
        Sample quiet = Measure(headless, quietFrames, () => false);
        string quietTypes = types.Report();
        Console.WriteLine($"Marevoy fever bench, {fish} fish:");
        Console.WriteLine($"  quiet farm: median {quiet.Times.Percentile(50):F3} ms, p99 {quiet.Times.Percentile(99):F3} ms; {quiet.BytesOutsideStep:F1} B a frame outside the physics step ({quiet.SolverBytes:F1} B in Aether's; goal: 0 B)");
        if (withTypes)
        {
            Console.WriteLine($"    allocation samples by type: {quietTypes}");
        }

        var all = new FrameStats(fevers * FeverFrames);
        long gold = 0;
        int mostCoins = 0;
        double outside = 0;
        double solver = 0;
        int frames = 0;
        for (int f = 0; f < fevers; f++)
        {
            data.currentBottleVal = 0;
            FarmSetup.StartFever(host);
            Sample s = Measure(headless, FeverFrames, () => false, all, () => mostCoins = Math.Max(mostCoins, LiveCoins()));
            gold += data.currentBottleVal;
            outside += s.BytesOutsideStep * s.Frames;
            solver += s.SolverBytes * s.Frames;
            frames += s.Frames;
        }

        Console.WriteLine($"  fever ({fevers} of them, {frames} frames from the button): median {all.Percentile(50):F3} ms, p99 {all.Percentile(99):F3} ms, max {all.Max:F3} ms");
        Console.WriteLine($"    {outside / frames:F1} B a frame outside the physics step, {solver / frames:F1} B in Aether's; at most {mostCoins} coins alive; {gold / fevers} gold in the bottle a fever");
    }

    private static int LiveCoins()
    {
        CoinPooler? pool = CoinPooler.current;
        if (pool is null)
        {
            return 0;
        }

        int n = 0;
        foreach (SceneObject coin in pool.pooledObjects)
        {
            n += coin.ActiveSelf ? 1 : 0;
        }

        return n;
    }

    private static Sample Measure(HeadlessHost headless, int maxFrames, Func<bool> done, FrameStats? into = null, Action? watch = null)
    {
        PhysicsProfile profile = headless.Host.Physics.Profile;
        var times = new FrameStats(maxFrames);
        long solverBefore = profile.SolverAllocatedBytes;
        long stepBefore = profile.StepAllocatedBytes;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        int frames = 0;
        while (frames < maxFrames)
        {
            long start = Stopwatch.GetTimestamp();
            headless.Frame();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            times.Add(ms);
            into?.Add(ms);
            frames++;
            watch?.Invoke();
            if (done())
            {
                break;
            }
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        long solver = profile.SolverAllocatedBytes - solverBefore;
        return new Sample(times, frames, (double)(bytes - solver) / frames, (double)solver / frames, (double)(profile.StepAllocatedBytes - stepBefore) / frames);
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int value) ? value : fallback;
    }

    private static int[] OptionList(string[] args, string name, int[] fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? [.. args[i + 1].Split(',').Select(int.Parse)] : fallback;
    }

    private sealed record Sample(FrameStats Times, int Frames, double BytesOutsideStep, double SolverBytes, double StepBytes);
}
