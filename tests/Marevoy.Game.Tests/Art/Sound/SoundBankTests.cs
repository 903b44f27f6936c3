/*
 * Tests SoundBank, which renders clips from recipes and keeps them in a cache folder, mostly with
 * two cues and one music clip. StartAndWait builds a new bank over the same root, so calling it
 * twice in a test imitates two starts of the game. Counted recipes record in renders how often
 * they really ran, which tells a cache hit from a fresh render, and log collects what the bank
 * reports. xUnit creates a new instance of the class for each test, so folder, counts and log
 * start out empty, and Dispose removes the folder afterwards.
 */
using Marevoy.Engine.Audio;
using Marevoy.Game.Art.Sound;

namespace Marevoy.Game.Tests.Art.Sound;

public sealed class SoundBankTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "marevoy-sound-tests-" + Guid.NewGuid().ToString("N"));
    private readonly Dictionary<string, int> renders = [];
    private readonly List<string> log = [];

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public async Task A_second_start_reads_every_clip_back_from_the_cache_exactly()
    {
        var first = await StartAndWait();
        var second = await StartAndWait();

        // A count of 1 after two starts shows that the second one ran no recipe.
        Assert.All(renders.Values, count => Assert.Equal(1, count));
        AssertSameClips(first, second);
        Assert.Empty(log);
    }

    [Fact]
    public async Task A_damaged_cache_file_is_reported_once_and_rendered_again()
    {
        var first = await StartAndWait();
        string folder = SoundBank.CacheFolder(root);
        byte[] flipped = File.ReadAllBytes(Path.Combine(folder, "buyClip.pcm"));
        // One flipped bit leaves the file length unchanged, so the damage shows only in the
        // content; the other file is cut to 30 bytes to cover truncation.
        flipped[^3] ^= 0x40;
        File.WriteAllBytes(Path.Combine(folder, "buyClip.pcm"), flipped);
        File.WriteAllBytes(Path.Combine(folder, "bgm0.pcm"), File.ReadAllBytes(Path.Combine(folder, "bgm0.pcm"))[..30]);

        var repaired = await StartAndWait();
        var third = await StartAndWait();

        // Still two messages after the third start, and two renders per damaged clip, so the
        // repaired files were written back and read normally.
        Assert.Equal(2, log.Count);
        Assert.Contains(log, line => line.Contains("buyClip.pcm", StringComparison.Ordinal));
        Assert.Contains(log, line => line.Contains("bgm0.pcm", StringComparison.Ordinal));
        Assert.Equal(2, renders["buyClip"]);
        Assert.Equal(2, renders["bgm0"]);
        Assert.Equal(1, renders["clickClip"]);
        AssertSameClips(first, repaired);
        AssertSameClips(first, third);
    }

    [Fact]
    public async Task Caches_of_other_recipe_versions_are_removed_and_other_folders_kept()
    {
        string stale = Path.Combine(root, "sound-v0");
        // Shares the prefix "sound-v" with the stale folder, so a clean-up that matched the prefix
        // alone would delete it and fail the test.
        string unrelated = Path.Combine(root, "sound-vault");
        Directory.CreateDirectory(stale);
        Directory.CreateDirectory(unrelated);
        File.WriteAllBytes(Path.Combine(stale, "bgm0.pcm"), [1, 2, 3]);

        await StartAndWait();

        Assert.False(Directory.Exists(stale));
        Assert.True(Directory.Exists(unrelated));
        Assert.True(File.Exists(Path.Combine(SoundBank.CacheFolder(root), "bgm0.pcm")));
    }

    [Fact]
    public async Task Without_a_cache_folder_clips_are_rendered_and_unknown_cues_are_null()
    {
        var bank = new SoundBank(null, log.Add, Cues(), Music());

        // Awaited first because TryGetMusic reports false until the track is ready.
        await bank.Music(0).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal("clickClip", bank.GetCue("clickClip")?.Name);
        Assert.Null(bank.GetCue("noSuchClip"));
        Assert.True(bank.TryGetMusic(0, out var music));
        Assert.Equal("BGM0 test", music?.Name);
        Assert.False(Directory.Exists(root));
    }

    [Fact]
    public async Task Music_held_back_starts_once_let_go_while_the_cues_are_ready_at_once()
    {
        // With this option SetResult does not run the waiting code inline on the test's own
        // thread.
        var go = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var bank = new SoundBank(null, log.Add, Cues(), Music(), musicAfter: go.Task);

        await bank.CuesReady.WaitAsync(TimeSpan.FromSeconds(30));
        // Gives music that ignored the gate time to appear; without the pause the next check could
        // pass merely by being early.
        await Task.Delay(200);
        Assert.False(bank.TryGetMusic(0, out _), "the music was made before it was let go");

        go.SetResult();
        await bank.Music(0).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(bank.TryGetMusic(0, out AudioClip? music));
        Assert.Equal("BGM0 test", music?.Name);
    }

    [Fact]
    public async Task A_bank_without_music_makes_every_cue_of_the_game()
    {
        // Start takes no recipe lists, so this runs the game's real cues, hence the longer
        // timeout. AllReady must complete even though there is no music to wait for.
        var bank = SoundBank.Start(null, log.Add, withMusic: false);

        await bank.AllReady.WaitAsync(TimeSpan.FromSeconds(60));

        Assert.True(bank.CuesReady.IsCompletedSuccessfully);
        Assert.Equal(0, bank.MusicCount);
        Assert.All(SoundRecipes.CueNames, name => Assert.Equal(name, bank.GetCue(name)?.Name));
    }

    [Fact]
    public void Wav_files_hold_the_clip_as_16_bit_mono_pcm()
    {
        var clip = new AudioClip("ramp", [0f, 0.5f, -1f, 1f], 22050);
        using var stream = new MemoryStream();

        WavFile.Write(stream, clip);

        byte[] bytes = stream.ToArray();
        // A 44-byte header, then four samples of two bytes; the sample rate sits at offset 24.
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        // Full scale is 32767 in both directions, so -1 becomes -32767, and 0.5 gives 16383.5,
        // which is rounded to 16384.
        Assert.Equal([0, 16384, -32767, 32767], Enumerable.Range(0, 4).Select(i => (int)BitConverter.ToInt16(bytes, 44 + (2 * i))));
    }

    /// <summary>
    /// Waiting for AllReady means a later start in the same test does not overlap with this one's
    /// rendering.
    /// </summary>
    private async Task<(AudioClip? Click, AudioClip? Buy, AudioClip Music)> StartAndWait()
    {
        var bank = new SoundBank(root, log.Add, Cues(), Music());
        await bank.AllReady.WaitAsync(TimeSpan.FromSeconds(30));
        return (bank.GetCue("clickClip"), bank.GetCue("buyClip"), await bank.Music(0));
    }

    private static void AssertSameClips((AudioClip? Click, AudioClip? Buy, AudioClip Music) expected, (AudioClip? Click, AudioClip? Buy, AudioClip Music) actual)
    {
        AssertSame(expected.Click, actual.Click);
        AssertSame(expected.Buy, actual.Buy);
        AssertSame(expected.Music, actual.Music);
    }

    private static void AssertSame(AudioClip? expected, AudioClip? actual)
    {
        // GetCue can return null, and two missing clips must not pass as equal.
        Assert.NotNull(expected);
        Assert.NotNull(actual);
        Assert.Equal(expected.Name, actual.Name);
        Assert.Equal(expected.SampleRate, actual.SampleRate);
        Assert.Equal(expected.Samples, actual.Samples);
    }

    private List<ClipRecipe> Cues() => [Counted("clickClip", "clickClip", "clickClip"), Counted("buyClip", "buyClip", "buyClip")];

    /// <summary>A real recipe standing in for a music track, so the test stays quick.</summary>
    private List<ClipRecipe> Music() => [Counted("bgm0", "BGM0 test", "pooClip")];

    /// <summary>
    /// The key is used for counting and names the cache file, name is what the clip carries, and
    /// cue picks the real recipe that supplies the samples. The lock keeps the counts right if
    /// recipes run on several threads, and it is released before the slow rendering.
    /// </summary>
    private ClipRecipe Counted(string key, string name, string cue) => new(key, name, () =>
    {
        lock (renders)
        {
            renders[key] = renders.GetValueOrDefault(key) + 1;
        }

        var clip = SoundRecipes.RenderCue(cue);
        return new AudioClip(name, clip.Samples, clip.SampleRate);
    });
}
