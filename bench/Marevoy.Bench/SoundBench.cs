/*
 * Measures sound rendering by wall clock and prints the timings to the console. Run first calls
 * SoundRecipes directly for cues and music, then BankStarts times SoundBank on a temporary folder.
 * The clips of the first cue pass and of the sequential music pass are kept, so the optional WAV
 * export at the end renders nothing again. The first cue pass also bears one-time costs such as
 * JIT compilation, so moving it changes what the later figures mean.
 */
using System.Diagnostics;
using Marevoy.Engine.Audio;
using Marevoy.Game.Art.Sound;

namespace Marevoy.Bench;

/// <summary>
/// How long the sound recipes take: all cues, all music one track after another and side by side,
/// and a cold and a warm start of the sound bank with its disk cache. With "--wav DIR" it also writes
/// every clip as a WAV file for listening and measuring.
/// </summary>
public static class SoundBench
{
    public static int Run(string[] args)
    {
        // The switch counts only as the first argument with a folder after it; otherwise this
        // stays null and no files are written.
        string? wavDir = args.Length >= 2 && args[0] == "--wav" ? args[1] : null;
        Console.WriteLine($"cores: {Environment.ProcessorCount}");
        // ToList runs the lazy query inside the timed delegate; without it only building the query
        // would be timed.
        var cues = Time("cues, one after another", () => SoundRecipes.CueNames.Select(SoundRecipes.RenderCue).ToList());
        Time("cues, again (warm)", () => SoundRecipes.CueNames.Select(SoundRecipes.RenderCue).ToList());
        Time("cues, side by side", () => SoundRecipes.CueNames.AsParallel().Select(SoundRecipes.RenderCue).ToList());
        var music = new List<AudioClip>();
        // Fills the outer list as it goes, in index order, so the export can reuse the clips.
        Time("music, one after another", () =>
        {
            for (int i = 0; i < SoundRecipes.MusicCount; i++)
            {
                var watch = Stopwatch.StartNew();
                music.Add(SoundRecipes.RenderMusic(i));
                Console.WriteLine($"  {music[^1].Name}: {music[^1].Length:F1} s of music in {watch.ElapsedMilliseconds} ms");
            }

            return music;
        });
        Time("music, tracks side by side", () => Enumerable.Range(0, SoundRecipes.MusicCount).AsParallel().Select(i => SoundRecipes.RenderMusic(i)).ToList());
        Time("music, tracks and their parts side by side", () =>
            Enumerable.Range(0, SoundRecipes.MusicCount).AsParallel().Select(i => SoundRecipes.RenderMusic(i, parallelTracks: true)).ToList());
        BankStarts();
        if (wavDir is not null)
        {
            Directory.CreateDirectory(wavDir);
            foreach (var clip in cues.Concat(music))
            {
                SoundBank.WriteWav(Path.Combine(wavDir, FileName(clip) + ".wav"), clip);
            }

            Console.WriteLine($"wrote {cues.Count + music.Count} WAV files to {wavDir}");
        }

        return 0;
    }

    private static void BankStarts()
    {
        // The process id keeps benches running at the same time out of one another's cache.
        string root = Path.Combine(Path.GetTempPath(), "marevoy-sound-bench-" + Environment.ProcessId);
        try
        {
            // Both passes share the root, so the second finds what the first wrote there.
            for (int pass = 0; pass < 2; pass++)
            {
                var watch = Stopwatch.StartNew();
                var bank = SoundBank.Start(root, line => Console.WriteLine("  log: " + line));
                // The readings are cumulative from one watch: returned 5 and cues 300 means the
                // cues came 295 ms after Start returned.
                long returned = watch.ElapsedMilliseconds;
                bank.CuesReady.Wait();
                long cuesReady = watch.ElapsedMilliseconds;
                bank.Music(0).Wait();
                long firstTrack = watch.ElapsedMilliseconds;
                bank.AllReady.Wait();
                string kind = pass == 0 ? "cold (render and write the cache)" : "warm (read the cache)";
                Console.WriteLine($"bank start, {kind}: returned {returned} ms, cues {cuesReady} ms, first calm track {firstTrack} ms, all {watch.ElapsedMilliseconds} ms");
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static T Time<T>(string what, Func<T> work)
    {
        var watch = Stopwatch.StartNew();
        var result = work();
        Console.WriteLine($"{what}: {watch.ElapsedMilliseconds} ms");
        return result;
    }

    private static string FileName(AudioClip clip) => clip.Name.Replace(' ', '_');
}
