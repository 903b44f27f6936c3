using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Game.Farm;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.State;

/// <summary>
/// A bare scene with the player state and the save manager on a shared data folder, so one test can start
/// the "app" several times over the same files and settings.
/// </summary>
internal sealed class SaveFixture : IDisposable
{
    public SaveFixture(string folder, DateTime? clock = null, Action<DataManager>? startValues = null)
    {
        Headless = new HeadlessHost(dataFolder: folder, clockStart: clock);
        Host.Scenes.Register(0, "Save", h =>
        {
            DataManager data = h.CreateObject("DataManager").AddComponent<DataManager>();
            startValues?.Invoke(data);
            h.CreateObject("SaveAndLoadManager").AddComponent<SaveAndLoad>();
        });
        Host.Start(0);
    }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public DataManager Data => DataManager.Instance!;

    public SaveAndLoad Save => SaveAndLoad.Instance!;

    /// <summary>A farm fish template worth the given gold a coin, as the game makes them.</summary>
    public static FishFarm_Fish FarmFish(GameHost host, int goldValue)
    {
        FishFarm_Fish fish = host.CreateTemplate("FarmFish").AddComponent<FishFarm_Fish>();
        fish.goldValue = goldValue;
        return fish;
    }

    public string PathOf(string name) => Host.Device.DataFolder.PathOf(name);

    public static string NewFolder() => Directory.CreateTempSubdirectory("marevoy-save-").FullName;

    /// <summary>Closes the app: stored settings reach their file.</summary>
    public void Dispose() => Host.Shutdown();
}
