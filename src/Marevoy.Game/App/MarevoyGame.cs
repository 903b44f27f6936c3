using Marevoy.Engine.Scenes;
using Marevoy.Game.App.Tools;
using Marevoy.Game.Art.Sound;

namespace Marevoy.Game.App;

/// <summary>
/// The game's front door: <see cref="Start"/> starts the game on a host (its process-wide values afresh, its shared
/// assets prepared, its scenes registered — 0 the voyage, 1 the fish farm, and the gallery — and the first one
/// open), and <see cref="Quit"/> ends it as a closing app does.
/// </summary>
public sealed class MarevoyGame
{
    public const int VoyageScene = 0;
    public const int FarmScene = 1;

    /// <summary>
    /// Builds the game's procedural art and reads its content tables once on worker threads, so that a window that
    /// opens meanwhile finds the art ready, and the JSON reader warm, when it starts the game.
    /// </summary>
    public static Task WarmUp() => Task.WhenAll(Art.Sprites.ArtCatalogues.Warm(), Task.Run(ContentSet.Load));

    private MarevoyGame(GameHost host, LaunchSettings settings)
    {
        Host = host;
        Settings = settings;
        Tables = ContentSet.Load();
        FarmFish = Scenes.Farm.FarmFishTemplates.Build(host, Tables.FishBook);
        Sounds = settings.WithSound
            ? SoundBank.Start(Path.Combine(host.Device.DataFolder.Path, "cache"), host.Log.Write, settings.WithMusic, settings.MusicAfter)
            : null;
    }

    /// <summary>Texts shown beside the game's text tables (the gallery's line in each language), whose letters a window's font must hold too.</summary>
    public static IEnumerable<string> SampleTexts => GalleryScene.LanguageLines.Select(l => l.Text);

    public GameHost Host { get; }

    public LaunchSettings Settings { get; }

    public ContentSet Tables { get; }

    /// <summary>The farm fish template of each kind, by fish kind (empty where a kind never lives on the farm).</summary>
    public Farm.FishFarm_Fish?[] FarmFish { get; }

    /// <summary>Finished when every sound is made (null when the game runs without sound).</summary>
    public Task? SoundsReady => Sounds?.AllReady;

    /// <summary>True while a run is under way: the window keeps one-off pauses (a full collection) for calmer moments.</summary>
    public static bool AtSea => Voyage.GameManager.gameStart && !Voyage.GameManager.gameEnd;

    /// <summary>The synthesised clips (null when the game runs without sound).</summary>
    public SoundBank? Sounds { get; }

    /// <summary>
    /// Starts the game on the host: the voyage opens (or the gallery), with the sky, the ship, a staged screen and the
    /// autoplay bot the settings ask for.
    /// </summary>
    public static MarevoyGame Start(GameHost host, LaunchSettings? settings = null)
    {
        settings ??= new LaunchSettings();
        using CurrentHostScope running = host.Enter();
        MarevoyGame game = Register(host, settings);
        FrontEnd.PlayOptions.Apply(host);
        GameStatics statics = GameStatics.Of(host);
        if (settings.SkyTime is float sky)
        {
            statics.weatherTime = sky;
        }

        host.Start(settings.Gallery ? GalleryScene.SceneIndex : VoyageScene);
        if (settings.Ship is int ship && statics.DataManager is State.DataManager data)
        {
            data.equippedShipNum = ship;
        }

        if (!settings.Gallery && settings.Show is string show && ScreenStage.TryParse(show, out StagedScreen screen, out int detail))
        {
            ScreenStage.Attach(host, screen, detail);
        }

        if (settings.AutoplayRuns > 0)
        {
            AutoplayBot.Attach(host, settings.AutoplayRuns, settings.AutoplayReport ?? host.Log.Write, settings.AutoplayCsv);
        }

        return game;
    }

    /// <summary>Writes the data folder's progress to a portable file, for another computer or for keeping.</summary>
    public static CommandOutcome ExportSave(GameHost host, string file) => SaveCommands.Export(host, file);

    /// <summary>
    /// Reads a portable file, says what it holds and makes it the data folder's progress (what it replaces is exported
    /// into <c>exports/</c> first); a damaged or foreign file changes nothing.
    /// </summary>
    public static CommandOutcome ImportSave(GameHost host, string file) => SaveCommands.Import(host, file);

    /// <summary>
    /// The app is closing: the game saves (paying the farm's earnings first on the voyage, keeping the fever's clock
    /// on the farm), every component hears it and stored settings are written.
    /// </summary>
    public void Quit()
    {
        using CurrentHostScope running = Host.Enter();
        GameStatics.Of(Host).SaveAndLoad?.QuitSave();
        Host.Shutdown();
    }

    /// <summary>Registers the game's scenes and the gallery on the host and forgets any earlier game's shared values.</summary>
    private static MarevoyGame Register(GameHost host, LaunchSettings settings)
    {
        GameStatics.StartAfresh(host);
        var game = new MarevoyGame(host, settings);
        GameStatics.Of(host).Services = settings.Services ?? ServiceProviders.OnThisComputer(host, settings.CloudFolder);
        GameLayers.Define(host);
        host.Scenes.Register(VoyageScene, "Voyage", h => Scenes.Voyage.VoyageScene.Build(h, game));
        host.Scenes.Register(FarmScene, "FishFarm", h => Scenes.Farm.FishFarmScene.Build(h, game));
        GalleryScene.Register(host, new GalleryOptions { Sounds = game.Sounds });
        return game;
    }
}
