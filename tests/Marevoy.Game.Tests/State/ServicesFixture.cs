/*
 * Starts the whole game on a headless host for tests that care about platform services. The
 * constructor builds the host, then the services, then the game, and runs one frame, so a test
 * begins with a started scene. Data and Gpgs read static instances, while Manager, Options and
 * Shows search this host's objects on each call and so follow a scene change.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Services;
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.State;

/// <summary>The game started with the platform services a test chooses (scripted ones by default).</summary>
internal sealed class ServicesFixture : IDisposable
{
    public ServicesFixture(
        IGameServiceProvider? gameService = null,
        IAdvertProvider? adverts = null,
        IStoreProvider? store = null,
        string? dataFolder = null,
        string language = "en-US",
        DateTime? clockStart = null,
        Func<GameHost, IGameServiceProvider>? makeGameService = null)
    {
        Game = new HeadlessHost(frameTime: 1f / 60f, dataFolder: dataFolder, language: language, clockStart: clockStart);
        // The host must exist by now because makeGameService receives it. A given gameService
        // wins, and the factory is then not called; if both are absent or the factory returns
        // null, the scripted service is used.
        Services = new ServiceProviders(gameService ?? makeGameService?.Invoke(Game.Host) ?? new ScriptedGameService(), adverts ?? new HouseAdverts(), store ?? new CheckoutStore());
        App = MarevoyGame.Start(Game.Host, new LaunchSettings { WithSound = false, Services = Services });
        Game.Frame();
    }

    public HeadlessHost Game { get; }

    public MarevoyGame App { get; }

    public ServiceProviders Services { get; }

    public GameHost Host => Game.Host;

    public DataManager Data => DataManager.Instance!;

    public GPGSManager Gpgs => GPGSManager.Instance!;

    /// <summary>
    /// Null when the scene has no such object, whereas Options expects its object to be there.
    /// </summary>
    public GameManager? Manager => Host.Objects.Find("GameManager")?.GetComponent<GameManager>();

    public Marevoy.Game.FrontEnd.OptionController Options() => Host.Objects.Find("OptionController")!.GetComponent<Marevoy.Game.FrontEnd.OptionController>()!;

    public bool Shows(string name) => Host.Objects.Find(name) is not null;

    /// <summary>Opens scene 0 again, as the next voyage does, and lets it start.</summary>
    public void ReloadVoyage()
    {
        Host.Scenes.LoadScene(MarevoyGame.VoyageScene);
        Game.RunFrames(2);
    }

    public void Dispose() => Game.Dispose();
}
