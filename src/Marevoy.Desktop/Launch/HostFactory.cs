using Marevoy.Engine.Scenes;
using Marevoy.Game.App;

namespace Marevoy.Desktop.Launch;

/// <summary>Builds the game's host from the command line and starts the game through its front door.</summary>
public static class HostFactory
{
    public static GameHost Create(LaunchOptions options, Action<string> log) => new(new HostOptions
    {
        DataFolder = options.DataDir,
        Language = options.Language,
        Seed = options.Seed ?? Environment.TickCount,
        LogSink = log,
    });

    /// <summary>
    /// What the command line asks of the game: music only where someone hears it, the gallery, a staged screen, the
    /// sky and the ship, and the autoplay bot, whose line per run goes to standard output.
    /// </summary>
    public static LaunchSettings GameSettings(LaunchOptions options) => new()
    {
        WithMusic = !options.Headless,
        Gallery = options.Gallery,
        SkyTime = options.SkyTime,
        Ship = options.Ship,
        Show = options.Show,
        CloudFolder = options.CloudDir,
        AutoplayRuns = options.Autoplay ? options.AutoplayRuns : 0,
        AutoplayReport = line => Console.WriteLine(line),
        AutoplayCsv = options.Autoplay ? options.ReportFile : null,
    };

    /// <summary>Starts the game; its music waits for <paramref name="musicAfter"/> when given (the window's first frame).</summary>
    public static MarevoyGame StartGame(GameHost host, LaunchOptions options, Task? musicAfter = null) =>
        MarevoyGame.Start(host, GameSettings(options) with { MusicAfter = musicAfter });
}
