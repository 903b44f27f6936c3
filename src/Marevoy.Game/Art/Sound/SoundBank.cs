using Marevoy.Engine.Audio;
using Marevoy.Game.Art.Sound.Cues;
using Marevoy.Game.Art.Sound.Music;

namespace Marevoy.Game.Art.Sound;

/// <summary>
/// Every clip of the game, made from its recipe once and kept on disk. <see cref="Start"/> returns at
/// once: a worker loads or renders the cues (short, needed first), then the music tracks load or
/// render in parallel. Later starts read the cache folder instead of rendering.
/// </summary>
public sealed class SoundBank
{
    /// <summary>Raise whenever a recipe changes, so caches of older recipes are left alone and rebuilt.</summary>
    public const int RecipeVersion = 1;

    private readonly SoundCache? cache;
    private readonly Action<string> log;
    private readonly Dictionary<string, AudioClip> cues = [];
    private readonly Task<AudioClip>[] music;
    private readonly Lock logLock = new();

    internal SoundBank(string? cacheRoot, Action<string>? log, IReadOnlyList<ClipRecipe> cueRecipes, IReadOnlyList<ClipRecipe> musicRecipes, Task? musicAfter = null)
    {
        this.log = log ?? (static _ => { });
        if (cacheRoot is not null)
        {
            cache = new SoundCache(CacheFolder(cacheRoot), RecipeVersion, Log);
        }

        CuesReady = Task.Run(() => LoadCues(cueRecipes));
        // Music takes every core for about a second on a first start: it can wait for what the caller holds it for.
        Task musicStart = musicAfter is null ? CuesReady : Task.WhenAll(CuesReady, musicAfter);
        music = new Task<AudioClip>[musicRecipes.Count];
        for (int i = 0; i < music.Length; i++)
        {
            var recipe = musicRecipes[i];
            music[i] = musicStart.ContinueWith(_ => Fetch(recipe), CancellationToken.None,
                TaskContinuationOptions.None, TaskScheduler.Default);
        }

        AllReady = Task.WhenAll([CuesReady, .. music]);
    }

    /// <summary>Finished when every cue can be had without waiting.</summary>
    public Task CuesReady { get; }

    /// <summary>Finished when every clip, music included, is loaded.</summary>
    public Task AllReady { get; }

    /// <summary>How many music tracks the bank makes: the calm ones 0 to 2, the voyage ones 3 to 6.</summary>
    public int MusicCount => music.Length;

    /// <summary>
    /// Starts loading the game's clips; <paramref name="cacheRoot"/> (null for none) gets a folder per
    /// recipe version. <paramref name="log"/> hears, from worker threads, about cache files that are
    /// damaged or cannot be written. Without <paramref name="withMusic"/> only the cues are made (for
    /// hosts that play no music, such as headless tests) and <see cref="MusicCount"/> is 0.
    /// </summary>
    /// <summary>The game's cues and (unless left out) its music; the music waits for <paramref name="musicAfter"/> when given.</summary>
    public static SoundBank Start(string? cacheRoot, Action<string>? log = null, bool withMusic = true, Task? musicAfter = null) =>
        new(cacheRoot, log, GameCues(), withMusic ? GameMusic() : [], musicAfter);

    /// <summary>The folder under <paramref name="cacheRoot"/> that holds this recipe version's clips.</summary>
    public static string CacheFolder(string cacheRoot) => Path.Combine(cacheRoot, $"sound-v{RecipeVersion}");

    /// <summary>
    /// The cue for a clip field name ("clickClip" …), or null for a name no recipe has. Waits for the
    /// cues if they are still being made (a few tens of milliseconds on a first start).
    /// </summary>
    public AudioClip? GetCue(string clipFieldName)
    {
        CuesReady.Wait();
        return cues.GetValueOrDefault(clipFieldName);
    }

    /// <summary>Music track <paramref name="index"/>, when it is ready.</summary>
    public Task<AudioClip> Music(int index) => music[index];

    /// <summary>The music track if it is ready now; never waits, so it can be asked every frame.</summary>
    public bool TryGetMusic(int index, out AudioClip? clip)
    {
        var task = music[index];
        clip = task.IsCompletedSuccessfully ? task.Result : null;
        return clip is not null;
    }

    /// <summary>Writes a clip as a 16-bit PCM WAV file.</summary>
    public static void WriteWav(string path, AudioClip clip) => WavFile.Write(path, clip);

    private static List<ClipRecipe> GameCues() =>
        [.. CueRecipes.All.Select(r => new ClipRecipe(r.Key, r.Key, r.Value))];

    private static List<ClipRecipe> GameMusic() =>
        [.. Enumerable.Range(0, MusicRecipes.All.Count).Select(i =>
            new ClipRecipe($"bgm{i}", MusicRecipes.Name(i), () => MusicRecipes.Render(i, parallelTracks: true)))];

    private void LoadCues(IReadOnlyList<ClipRecipe> recipes)
    {
        cache?.RemoveOtherVersions();
        var loaded = new AudioClip[recipes.Count];
        Parallel.For(0, loaded.Length, i => loaded[i] = Fetch(recipes[i]));
        for (int i = 0; i < loaded.Length; i++)
        {
            cues[recipes[i].Name] = loaded[i];
        }
    }

    private AudioClip Fetch(ClipRecipe recipe)
    {
        var cached = cache?.Load(recipe.Key, recipe.Name);
        if (cached is not null)
        {
            return cached;
        }

        var clip = recipe.Render();
        cache?.Save(recipe.Key, clip);
        return clip;
    }

    private void Log(string line)
    {
        lock (logLock)
        {
            log(line);
        }
    }
}
