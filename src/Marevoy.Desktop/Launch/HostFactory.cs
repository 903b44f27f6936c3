using Marevoy.Engine.Device;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;
using Marevoy.Game.Art.Sound;

namespace Marevoy.Desktop.Launch;

/// <summary>Builds the game's host from the command line and picks the scene to open.</summary>
public static class HostFactory
{
    /// <summary>The header line of the gallery when it opens in place of the game.</summary>
    public const string NotBuiltNote = "The voyage is not built yet: this gallery opens instead.";

    public static GameHost Create(LaunchOptions options, Action<string> log) => new(new HostOptions
    {
        DataFolder = options.DataDir,
        Language = options.Language,
        Seed = options.Seed ?? Environment.TickCount,
        LogSink = log,
    });

    /// <summary>
    /// Starts making the game's sounds on worker threads (or reading them from the cache beside the saved
    /// games); call it first, so they are ready by the time the window is.
    /// </summary>
    public static SoundBank StartSounds(LaunchOptions options, Action<string> log) =>
        SoundBank.Start(Path.Combine(options.DataDir ?? AppDataFolder.DefaultPath(), "cache"), log);

    /// <summary>Registers the scenes and loads the first one.</summary>
    public static void StartGame(GameHost host, LaunchOptions options, SoundBank sounds)
    {
        // The voyage and the farm scenes come later; until then the gallery opens either way.
        GalleryScene.Register(host, new GalleryOptions { Note = options.Gallery ? null : NotBuiltNote, Sounds = sounds });
        host.Start(GalleryScene.SceneIndex);
    }
}
