using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Game.SeaLife;
using Marevoy.Game.Shop;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.SeaLife;

/// <summary>
/// A bare voyage scene with the real run controller and spawner. Every kind gets as many stand-in
/// templates as its bands draw from; each copy remembers its kind, template index and the time it came.
/// Spawn point i sits at (10, −i), so a copy's depth tells its point. No band data is set: each test
/// gives the kinds it watches their rates and distances while the scene is built, since the spawner
/// makes its band routines from them on its first activation.
/// </summary>
internal sealed class SpawnerFixture : IDisposable
{
    public static readonly (string Kind, int Templates)[] Kinds =
    [
        ("basicFish", 15), ("badFish", 7), ("goldFish", 9), ("bigFish", 7), ("attackFish", 5),
        ("octopus", 4), ("seaweed", 1), ("stone", 6), ("fuel", 1), ("poision", 5),
    ];

    public SpawnerFixture(Action<Spawner> bands, float shipSpeed = 1.2f, int fuel = 1000, float fuelInterval = 0.5f, float frameTime = 0.02f)
    {
        Game = new HeadlessHost(frameTime: frameTime);
        Host.Scenes.Register(0, "Voyage", h =>
        {
            h.CreateObject("DataManager").AddComponent<DataManager>();
            ShipAndHarpoonInfo info = h.CreateObject("InfoManager").AddComponent<ShipAndHarpoonInfo>();
            info.shipInfo.Add(new ShipInfo { maxFuel = fuel, shipSpeed = shipSpeed, consumeFuelSpeed = fuelInterval });
            Spawner spawner = h.CreateObject("Spawner").AddComponent<Spawner>();
            FillTemplates(h, spawner);
            spawner.spawnRight = Enumerable.Range(0, 7).Select(i => Point(h, i)).ToArray();
            bands(spawner);
            h.CreateObject("GameManager").AddComponent<GameManager>();
        });
        Host.Start(0);
        Game.Frame();
    }

    public HeadlessHost Game { get; }

    public GameHost Host => Game.Host;

    public GameManager Manager => Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;

    public Spawner Spawner => Host.Objects.Find("Spawner")!.GetComponent<Spawner>()!;

    public DataManager Data => DataManager.Instance!;

    /// <summary>Every copy the spawner has made so far, oldest first.</summary>
    public SeaCopy[] Copies => Host.Objects.FindAllOfType<SeaCopy>().OrderBy(c => c.Born).ToArray();

    public SeaCopy[] CopiesOf(string kind) => Copies.Where(c => c.kind == kind).ToArray();

    /// <summary>Sets one kind's band rates and band distances by its field names.</summary>
    public static void SetBands(Spawner spawner, string kind, float[] rates, float[] distances)
    {
        typeof(Spawner).GetField(kind + "SpawnRate")!.SetValue(spawner, rates);
        typeof(Spawner).GetField(kind + "SpawnDistance")!.SetValue(spawner, distances);
    }

    /// <summary>Both the run controller's and the spawner's start, as the start button calls them.</summary>
    public void StartRun()
    {
        Manager.GameStart();
        Spawner.GameStart();
    }

    public void Dispose() => Game.Dispose();

    private static void FillTemplates(GameHost h, Spawner spawner)
    {
        foreach ((string kind, int count) in Kinds)
        {
            SceneObject?[] templates = new SceneObject?[count];
            for (int i = 0; i < count; i++)
            {
                SceneObject t = h.CreateTemplate(kind + i);
                t.Transform.Rotation = 30; // a copy must come unrotated whatever its template
                SeaCopy mark = t.AddComponent<SeaCopy>();
                mark.kind = kind;
                mark.template = i;
                templates[i] = t;
            }

            typeof(Spawner).GetField(kind)!.SetValue(spawner, templates);
        }
    }

    private static SceneObject Point(GameHost h, int i)
    {
        SceneObject point = h.CreateObject("SpawnRight" + i);
        point.Transform.Position = new Vector3(10, -i, 0);
        return point;
    }

    /// <summary>Marks a stand-in template; a copy stays where it was made.</summary>
    internal sealed class SeaCopy : Behaviour
    {
        public string kind = string.Empty;
        public int template;

        [NonSerialized]
        public double Born;

        public int Point => (int)MathF.Round(-Transform.Position.Y);

        protected override void Awake() => Born = Host.Time.TimeAsDouble;
    }
}
