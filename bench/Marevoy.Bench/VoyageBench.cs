using Marevoy.Engine.Audio;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.App.Tools;
using Marevoy.Game.Farm;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Bench;

/// <summary>
/// The game's own voyage, played by the autoplay bot at 60 frames per second on a headless host: the cost of a
/// game frame (behaviours, physics, UI) and of building its draw list, and the managed bytes each frame, first
/// during runs at sea, then with the fish book open over a page, then in the fish farm. Run: dotnet run -c Release --project
/// bench/Marevoy.Bench -- voyage [--warmup N] [--frames N] [--types]; "voyage fever" is the farm's fever (see
/// <see cref="FeverBench"/>).
/// </summary>
public static class VoyageBench
{
    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "fever")
        {
            return FeverBench.Run(args[1..]);
        }

        int warmup = Option(args, "--warmup", 600);
        int frames = Option(args, "--frames", 6000);
        withTypes = args.Contains("--types");
        using var headless = new HeadlessHost(seed: 11);
        GameHost host = headless.Host;
        // The voyage plays as in a window without a sound device: every cue and track goes through the silent device.
        host.Audio.Backend = new HeadlessAudioBackend(longSession: true);
        MarevoyGame game = MarevoyGame.Start(host, new LaunchSettings { WithSound = true });

        // The clips are made on workers; the first frame waits for all of them, so each run of the bench plays the same
        // voyage (a track's arrival in the middle of the frames would move the host's random draws).
        game.Sounds?.AllReady.Wait();

        AutoplayBot.Attach(host, int.MaxValue, _ => { });
        for (int i = 0; i < warmup; i++)
        {
            Step(headless);
        }

        Measure(headless, frames, "at sea (the bot playing runs, results included)");
        MeasureSteadySea(headless, frames);

        // The book over a run: every card laid out and one page open, the game paused under it.
        GameManager.booster = false;
        FishBookManager? book = host.Objects.Find("FishBookManager")?.GetComponent<FishBookManager>();
        if (book is not null && !book.bookOpen)
        {
            book.OpenFishBook();
            book.SelectFishLevelTap(1);
            book.ShowFishInfo(24);
        }

        for (int i = 0; i < 60; i++)
        {
            Step(headless);
        }

        Measure(headless, frames / 4, "with the fish book open on a page");

        // The farm with a full pond: ten fish dropping coins that roll to the bowl, a heap on the plate.
        book?.OnlyCloseFishBook();
        DataManager data = DataManager.Instance!;
        Array.Clear(data.FishFarmNum);
        foreach (int kind in new[] { 0, 3, 20, 22, 29, 33, 51, 55, 72, 82 })
        {
            data.FishFarmNum[kind] = 1;
        }

        data.currentBottleVal = data.maxBottleVal / 2;
        host.Objects.Find("GameManager")?.GetComponent<GameManager>()?.GoToFishFarm();
        for (int i = 0; i < warmup; i++)
        {
            Step(headless);
        }

        Measure(headless, frames / 2, "in the fish farm (ten fish, a half-full bottle)");
        return 0;
    }

    /// <summary>--types: also which types the frames allocate (allocation samples; give it many frames).</summary>
    private static bool withTypes;

    private static void Measure(HeadlessHost headless, int frames, string what)
    {
        GameHost host = headless.Host;
        using var types = new AllocationTypes();
        types.Start(withTypes);
        FrameSample sample = FrameSample.Take(frames, _ => headless.Frame(), () => host.Rendering.BuildDrawList());
        if (withTypes)
        {
            Console.WriteLine("  allocation samples by type: " + types.Report(20));
        }

        Console.WriteLine($"Marevoy voyage bench, {what}: {frames} frames, {host.Rendering.DrawList.Count} draw commands in the last");
        Console.WriteLine($"  game frame: median {sample.Frame.Percentile(50):F3} ms, p99 {sample.Frame.Percentile(99):F3} ms, max {sample.Frame.Max:F3} ms");
        Console.WriteLine($"  draw list build: median {sample.Draw.Percentile(50):F3} ms, p99 {sample.Draw.Percentile(99):F3} ms");
        Console.WriteLine($"  allocated per frame: {sample.BytesPerFrame:F1} B, {sample.DrawBytesPerFrame:F1} B of it building the draw list; gen-0 collections: {sample.Gen0Collections}");
        Console.WriteLine($"  frames that allocate at all: {sample.AllocatingShare:P1} (objects spawned, a screen opened); the rest allocate nothing");
    }

    /// <summary>A run is steady once the sea has had this long to fill: every kind has come, and gone off the screen.</summary>
    private const int SteadyAfterFrames = 20 * 60;

    /// <summary>
    /// The bot's runs at sea, frame by frame: the bytes outside Aether's step of every frame of a run under way (from
    /// the start button to the end of the run), and of its steady part, past its first 20 s, when the sea's objects
    /// come back to their templates as they leave the screen and are handed out again.
    /// </summary>
    private static void MeasureSteadySea(HeadlessHost headless, int frames)
    {
        PhysicsProfile profile = headless.Host.Physics.Profile;
        var whole = new Tally();
        var steady = new Tally();
        int intoRun = -1;
        for (int i = 0; i < frames; i++)
        {
            bool sailing = GameManager.gameStart && !GameManager.gameEnd;
            intoRun = sailing ? intoRun + 1 : -1;
            long solver = profile.SolverAllocatedBytes;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            Step(headless);
            long outside = GC.GetAllocatedBytesForCurrentThread() - bytes - (profile.SolverAllocatedBytes - solver);

            // The frame the tank runs dry ends the run (the voyage is saved, the result screen opens): not the sea.
            sailing &= !GameManager.gameEnd;
            if (sailing)
            {
                whole.Add(outside);
                if (intoRun >= SteadyAfterFrames)
                {
                    steady.Add(outside);
                }
            }
        }

        Console.WriteLine($"Marevoy voyage bench, runs under way (the bot at sea, {frames} frames): bytes a frame outside Aether's step, draw list included");
        Console.WriteLine($"  whole runs from the start button: {whole}");
        Console.WriteLine($"  steady sea, past each run's first {SteadyAfterFrames / 60} s: {steady} (goal: 0 B)");
    }

    /// <summary>Bytes of a set of frames: per frame, and how many frames allocated at all.</summary>
    private sealed class Tally
    {
        private long bytes;
        private int frames;
        private int allocating;

        public void Add(long frameBytes)
        {
            bytes += frameBytes;
            frames++;
            allocating += frameBytes > 0 ? 1 : 0;
        }

        public override string ToString() => frames == 0
            ? "no frames"
            : $"{(double)bytes / frames:F1} B a frame over {frames} frames, {(double)allocating / frames:P1} of them allocate";
    }

    private static void Step(HeadlessHost headless)
    {
        headless.Frame();
        headless.Host.Rendering.BuildDrawList();
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int value) ? value : fallback;
    }
}
