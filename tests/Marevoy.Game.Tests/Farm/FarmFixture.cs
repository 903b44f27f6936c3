/*
 * Builds a one-scene headless game in which a test drives single farm components by hand. The
 * constructor registers a scene whose callback creates the objects, starts it and runs one frame,
 * so a test receives a farm that has already ticked. The properties look their objects up afresh
 * on each access, by name or through a static instance, and so depend on that scene being loaded.
 * Fish are cloned from a shared template that SpawnFish rewrites first. Disposing the fixture
 * disposes the host and ends the game.
 */
using System.Numerics;
using Marevoy.Engine.Audio;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.Farm;

/// <summary>
/// A bare farm: the player state, a camera, sound cues that can be read back, a probe named "FishFarmManager",
/// the coin pool and a fish template; the crane (with its bowl, an effector zone above the bowl and the bottle
/// gauge) only when asked for. Nothing is built from the real scene description.
/// </summary>
internal sealed class FarmFixture : IDisposable
{
    /// <summary>The bowl's trigger sits here at an empty bottle; coins dropped above it fall in.</summary>
    public static readonly Vector3 BowlTop = new(0, -3, 0);
    /// <summary>
    /// One unit under BowlTop; the crane receives the two as its top and end markers, which gives
    /// the bowl one unit between them.
    /// </summary>
    public static readonly Vector3 BowlEnd = new(0, -4, 0);
    /// <summary>
    /// Lies 1.5 units above BowlTop. Both trigger boxes are 0.5 high, so a gap of one unit stays
    /// between them, and a coin falling from above meets this zone before the bowl.
    /// </summary>
    public static readonly Vector3 EffectorAt = new(0, -1.5f, 0);

    /// <summary>
    /// The order inside the scene callback matters: setUp gets the player data before anything else
    /// is built, and extra runs last, when it can find the other objects by name.
    /// </summary>
    public FarmFixture(Action<DataManager>? setUp = null, bool withCrane = false, Action<GameHost>? extra = null)
    {
        Game = new HeadlessHost(frameTime: 0.02f);
        // Must come before the scene is built, because the coin and fish templates take their
        // layers from GameLayers.
        GameLayers.Define(Host);
        Host.Scenes.Register(0, "Farm", h =>
        {
            DataManager data = h.CreateObject("DataManager").AddComponent<DataManager>();
            // These defaults are written before setUp is invoked, so a test can override each of
            // them.
            data.pooTime = 30;
            data.maxBottleVal = 1000;
            data.maxFuel = 100;
            data.currentFuel = 100;
            setUp?.Invoke(data);
            BuildCamera(h);
            BuildSound(h);
            h.CreateObject("FishFarmManager").AddComponent<ManagerProbe>();
            BuildPool(h);
            FishTemplate = BuildFish(h);
            if (withCrane)
            {
                BuildCrane(h);
            }

            extra?.Invoke(h);
        });
        Host.Start(0);
        Game.Frame();
    }

    public HeadlessHost Game { get; }

    public GameHost Host => Game.Host;

    public DataManager Data => DataManager.Instance!;

    /// <summary>
    /// Assigned inside the scene callback, so it holds null until the constructor has started the
    /// scene.
    /// </summary>
    public SceneObject FishTemplate { get; private set; } = null!;

    public CoinPooler Pool => CoinPooler.current!;

    /// <summary>
    /// Exists only when the fixture was made with withCrane; without it the lookup finds no object
    /// and this access throws. The same holds for Bottle.
    /// </summary>
    public CraneController Crane => Host.Objects.Find("Crane")!.GetComponent<CraneController>()!;

    public BottleController Bottle => Host.Objects.Find("Bottle")!.GetComponent<BottleController>()!;

    public ManagerProbe Manager => Host.Objects.Find("FishFarmManager")!.GetComponent<ManagerProbe>()!;

    /// <summary>
    /// Property initialisers run before the constructor body, so these sprites are ready when
    /// BuildCrane hands them to the controller.
    /// </summary>
    public Sprite[] CraneSprites { get; } = Enumerable.Range(0, 4).Select(i => Picture($"crane{i}")).ToArray();

    public Sprite GreenLight { get; } = Picture("green");

    public Sprite RedLight { get; } = Picture("red");

    /// <summary>Coins of the pool that are falling (taken and not yet back).</summary>
    public List<SceneObject> ActiveCoins => Pool.pooledObjects.Where(c => c.ActiveSelf).ToList();

    public int ActivePlateCoins => Host.Objects.FindAllWithTag(CraneController.PlatCoinTag).Length;

    /// <summary>Names of the effect clips played so far, in order.</summary>
    public List<string> Cues => ((HeadlessAudioBackend)Host.Audio.Backend).Log
        .Where(e => e.Kind == AudioEventKind.Started).Select(e => e.Clip.Name).ToList();

    /// <summary>
    /// The values are written to the template before cloning, so the new fish carries them from the
    /// start. They also stay on the template: fishNum and goldValue are set again by each call, but
    /// a moveSpeed of 3 set through tune would pass to the next fish as well. Since tune runs last,
    /// it can override the two arguments.
    /// </summary>
    public FishFarm_Fish SpawnFish(int fishNum = 7, int goldValue = 10, Vector3? at = null, Action<FishFarm_Fish>? tune = null)
    {
        FishFarm_Fish template = FishTemplate.GetComponent<FishFarm_Fish>()!;
        template.fishNum = fishNum;
        template.goldValue = goldValue;
        tune?.Invoke(template);
        return Host.Instantiate(FishTemplate, at ?? new Vector3(-2, -2, 0), 0).GetComponent<FishFarm_Fish>()!;
    }

    /// <summary>
    /// Turns a world position into the point a test can tap; the depth that the camera also returns
    /// is dropped.
    /// </summary>
    public Vector2 ScreenPointOf(Vector3 world)
    {
        Vector3 p = Host.Rendering.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose() => Game.Dispose();

    private static void BuildCamera(GameHost h)
    {
        SceneObject camera = h.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
    }

    private static void BuildSound(GameHost h)
    {
        SceneObject so = h.CreateObject("SoundManager");
        SoundManager sound = so.AddComponent<SoundManager>();
        sound.SFXSource = so.AddComponent<AudioSource>();
        // The clip names are what Cues returns, so tests compare against these strings: playing
        // errorClip adds "error" to the list.
        sound.pooClip = Clip("poo");
        sound.errorClip = Clip("error");
        sound.buyClip = Clip("buy");
        sound.getGoldClip = Clip("getGold");
        sound.collectGoldClip = Clip("collectGold");
        sound.gemPopupClip = Clip("gemPopup");
        sound.clickClip = Clip("click");
    }

    private static Sprite Picture(string name) => new(name, new Vector2(20, 20), new Vector2(0.5f, 0.5f), new SpriteRecipe());

    private static AudioClip Clip(string name) => new(name, new float[80], 8000);

    private static void BuildPool(GameHost h)
    {
        SceneObject coin = h.CreateTemplate("Coin");
        coin.Tag = FishFarm_Gold.CoinTag;
        coin.Layer = GameLayers.Coin;
        coin.AddComponent<FishFarm_Gold>();
        coin.AddComponent<Rigidbody2D>();
        coin.AddComponent<CircleCollider2D>().Radius = 0.2f;
        // The coin is assigned after AddComponent returns, so whatever the pooler does while it is
        // being added cannot see it yet.
        h.CreateObject("CoinPooler").AddComponent<CoinPooler>().pooledObject = coin;
    }

    private static SceneObject BuildFish(GameHost h)
    {
        SceneObject fish = h.CreateTemplate("FarmFish");
        fish.Tag = FishFarm_Fish.FarmFishTag;
        fish.Layer = GameLayers.FarmFish;
        // A kinematic body is not pulled down by gravity, so a fish does not sink like the coins.
        fish.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        fish.AddComponent<CircleCollider2D>().Radius = 0.5f;
        FishFarm_Fish behaviour = fish.AddComponent<FishFarm_Fish>();
        // The flag is a child of the fish template, so a cloned fish brings its own, hidden at
        // first.
        SceneObject flag = h.CreateTemplate("Flag", fish.Transform);
        flag.SetActive(false);
        behaviour.flag = flag;
        behaviour.moveSpeed = 1;
        return fish;
    }

    private void BuildCrane(GameHost h)
    {
        SceneObject crane = h.CreateObject("Crane");
        CraneController controller = crane.AddComponent<CraneController>();
        crane.AddComponent<LineRenderer>();
        controller.craneSpriteRenderer = crane.AddComponent<SpriteRenderer>();
        controller.craneSprite = CraneSprites;
        // The same four pictures in reverse, so crane and bowl differ at each index: index 0 gives
        // crane0 to one and crane3 to the other.
        controller.bowlSprite = CraneSprites.Reverse().ToArray();
        controller.greenLight = GreenLight;
        controller.redLight = RedLight;
        controller.lightSpriteRenderer = h.CreateObject("Light", crane.Transform).AddComponent<SpriteRenderer>();
        controller.topPos = Marker(h, "RopeTop", new Vector3(0, 4, 0));
        controller.top = Marker(h, "BowlTop", BowlTop);
        controller.end = Marker(h, "BowlEnd", BowlEnd);
        // The plate spots lie at x 5 and 6, well outside the bowl's box, which is 2 wide around x
        // 0, so a plate coin does not touch the bowl's trigger where it appears.
        controller.goldSpawnPos = [Marker(h, "Spot0", new Vector3(5, 0, 0)), Marker(h, "Spot1", new Vector3(6, 0, 0))];
        controller.goldGB = PlateCoinTemplate(h);

        SceneObject bowl = h.CreateObject("Bowl");
        bowl.Transform.Position = BowlTop;
        bowl.AddComponent<CraneBowl>();
        BoxCollider2D catcher = bowl.AddComponent<BoxCollider2D>();
        catcher.Size = new Vector2(2, 0.5f);
        catcher.IsTrigger = true;
        controller.craneBowlTrans = bowl;
        controller.bowlSpriteRenderer = bowl.AddComponent<SpriteRenderer>();
        // As a child of the bowl this marker moves with it and keeps its place one unit above.
        controller.endPos = Marker(h, "RopeEnd", BowlTop + Vector3.UnitY, bowl.Transform);

        SceneObject zone = h.CreateObject("Effector");
        zone.Transform.Position = EffectorAt;
        zone.AddComponent<Effector>();
        BoxCollider2D zoneShape = zone.AddComponent<BoxCollider2D>();
        zoneShape.Size = new Vector2(2, 0.5f);
        zoneShape.IsTrigger = true;

        Canvas canvas = h.CreateScreenCanvas("Canvas");
        controller.bottleText = h.CreateText("BottleText", canvas.Transform, new Vector2(200, 50), "");
        controller.bottleAmoutImage = h.CreateImage("BottleFill", canvas.Transform, new Vector2(20, 20), new Vector2(-900, 500));
        // With raycasts off, the gauge picture does not swallow taps meant for what lies under it.
        controller.bottleAmoutImage.RaycastTarget = false;

        SceneObject bottle = h.CreateObject("Bottle");
        BottleController gauge = bottle.AddComponent<BottleController>();
        gauge.guage = h.CreateObject("Liquid", bottle.Transform);
        gauge.bottleText = h.CreateText("GaugeText", canvas.Transform, new Vector2(200, 50), "");
    }

    private static SceneObject PlateCoinTemplate(GameHost h)
    {
        SceneObject coin = h.CreateTemplate("PlatCoin");
        coin.Tag = CraneController.PlatCoinTag;
        coin.Layer = GameLayers.PlatCoin;
        // Without gravity a plate coin does not fall from the spot where it is placed.
        coin.AddComponent<Rigidbody2D>().GravityScale = 0;
        coin.AddComponent<CircleCollider2D>().Radius = 0.1f;
        return coin;
    }

    /// <summary>
    /// The parent is given first and the position set afterwards, so "at" is a world position even
    /// for a child such as RopeEnd.
    /// </summary>
    private static SceneObject Marker(GameHost h, string name, Vector3 at, Transform? parent = null)
    {
        SceneObject so = h.CreateObject(name, parent);
        so.Transform.Position = at;
        return so;
    }

    /// <summary>Stands in for the farm's manager and counts the messages it gets.</summary>
    internal sealed class ManagerProbe : Behaviour
    {
        public int ResetGoldCalls;
        public int ResetFuelGaugeCalls;
        public int SelectFishButtonCalls;

        public void ResetGold() => ResetGoldCalls++;

        public void ResetFuelGauge() => ResetFuelGaugeCalls++;

        public void SelectFishButton() => SelectFishButtonCalls++;
    }

    /// <summary>A fever button whose burst is switched by the test.</summary>
    internal sealed class FeverStub : Behaviour, IFeverState
    {
        public bool running;

        public bool FeverRunning => running;
    }
}
