using Marevoy.Engine.Scenes;
using Marevoy.Game.App;
using Marevoy.Game.State;

namespace Marevoy.Desktop.Launch;

/// <summary>Builds the game's host from the command line and picks the scene to open.</summary>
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
    /// Registers the game's scenes and the gallery and opens the voyage (or the gallery when asked for);
    /// the autoplay bot joins when asked for. The game makes its sounds itself, and the gallery plays them.
    /// </summary>
    public static MarevoyGame StartGame(GameHost host, LaunchOptions options, Task? musicAfter = null)
    {
        MarevoyGame game = MarevoyGame.Register(host, new GameOptions { WithMusic = !options.Headless, MusicAfter = musicAfter });
        GalleryScene.Register(host, new GalleryOptions { Sounds = game.Sounds });
        if (options.SkyTime is float sky)
        {
            GameStatics.Current.weatherTime = sky;
        }

        host.Start(options.Gallery ? GalleryScene.SceneIndex : MarevoyGame.VoyageScene);
        if (options.Ship is int ship && DataManager.Instance is DataManager data)
        {
            data.equippedShipNum = ship;
        }

        if (options.Show is string show && !options.Gallery)
        {
            (StagedScreen screen, int detail) = show switch
            {
                "score" => (StagedScreen.Score, 0),
                "sale" => (StagedScreen.Sale, 0),
                "farm" => (StagedScreen.Farm, 0),
                "fever" => (StagedScreen.Fever, 0),
                _ when show.StartsWith("page:", StringComparison.Ordinal) => (StagedScreen.BookPage, int.Parse(show[5..], System.Globalization.CultureInfo.InvariantCulture)),
                _ => (StagedScreen.Book, show.StartsWith("book:", StringComparison.Ordinal) ? show[5] - '0' : 0),
            };
            ScreenStage.Attach(host, screen, detail);
        }

        if (options.Autoplay)
        {
            AutoplayBot.Attach(host, options.AutoplayRuns, line => Console.WriteLine(line));
        }

        return game;
    }
}
