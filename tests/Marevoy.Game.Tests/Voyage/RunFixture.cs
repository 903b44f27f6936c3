/*
 * Builds the small scene that run tests use and gives access to its parts. The constructor
 * registers a scene whose builder creates the player data, ship records, spawner probe and manager
 * in that order, then starts it and runs one frame, so a test receives a scene that is ready but a
 * run that has not begun.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Game.Shop;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.Voyage;

/// <summary>A bare voyage scene: the player state, the ship records and the run controller, no pictures.</summary>
internal sealed class RunFixture : IDisposable
{
    public RunFixture(ShipInfo ship, Action<DataManager>? setUp = null, float frameTime = 0.02f, string language = "en-US")
    {
        Game = new HeadlessHost(frameTime: frameTime, language: language);
        Host.Scenes.Register(0, "Voyage", h =>
        {
            DataManager data = h.CreateObject("DataManager").AddComponent<DataManager>();
            data.currentFuel = ship.maxFuel;
            // Runs after the tank is filled, so a test can override the fuel as well as any other
            // player value.
            setUp?.Invoke(data);
            ShipAndHarpoonInfo info = h.CreateObject("InfoManager").AddComponent<ShipAndHarpoonInfo>();
            info.shipInfo.Add(ship);
            h.CreateObject("Spawner").AddComponent<SpawnerProbe>();
            h.CreateObject("GameManager").AddComponent<GameManager>();
        });
        Host.Start(0);
        Game.Frame();
    }

    public HeadlessHost Game { get; }

    public GameHost Host => Game.Host;

    public GameManager Manager => Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;

    public DataManager Data => DataManager.Instance!;

    public SpawnerProbe Spawner => Host.Objects.Find("Spawner")!.GetComponent<SpawnerProbe>()!;

    public void Dispose() => Game.Dispose();

    /// <summary>Stands in for the spawn scheduler: counts the low-fuel requests.</summary>
    internal sealed class SpawnerProbe : Behaviour
    {
        public List<double> SpecialFuelRequests = new();

        /// <summary>
        /// Game code does not know this test class, so the call has to come by method name; keep
        /// the name unchanged. Game time is stored, so tests can measure the gaps.
        /// </summary>
        public void SpecialFuelSpawn() => SpecialFuelRequests.Add(Host.Time.TimeAsDouble);
    }
}
