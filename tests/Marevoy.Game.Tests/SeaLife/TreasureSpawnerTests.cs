/*
 * Checks the chances by which treasure boxes appear along a voyage: how many come, of which kind
 * and within which metres. Each test builds a small scene through the fixture, starts the run and
 * sails to a given distance. A probe on the box templates notes the distance and time as each copy
 * wakes, and the assertions read these notes through the fixture's list of boxes. Overwriting the
 * spawner's draws turns chance into a fixed outcome where a test needs one.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Game.SeaLife;
using Marevoy.Game.Shop;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.SeaLife;

public sealed class TreasureSpawnerTests : IDisposable
{
    /// <summary>The stretches of metres of each kind of box, common to rare.</summary>
    private static readonly (float From, float To)[][] Stretches =
    [
        [(10, 80), (100, 200), (200, 300), (300, 400), (400, 500)],
        [(200, 300), (300, 400), (400, 500), (500, 600), (600, 700)],
        [(700, 900), (900, 1100), (1100, 1300), (1300, 1500), (1500, 1700), (1700, 1900)],
    ];

    /// <summary>
    /// Made by each test with its own arguments and released in Dispose. xUnit creates a new
    /// instance of the class for each case, so no scene is carried from one to the next.
    /// </summary>
    private TreasureFixture? sea;

    private TreasureFixture Sea => sea!;

    public void Dispose() => sea?.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_new_players_first_voyage_brings_exactly_one_common_box_between_10_and_40_m(int seed)
    {
        sea = new TreasureFixture(seed, shipSpeed: 1.2f, firstVoyage: true);
        Sea.StartRun();
        Sea.SailTo(120);

        TreasureFixture.Box box = Assert.Single(Sea.Boxes);
        Assert.Equal(0, box.Template);
        // The limits are widened by one distance step, because a box can come between two updates
        // of the distance that the probe reads.
        Assert.InRange(box.Metres, 10 - TreasureFixture.DistanceStep, 40 + TreasureFixture.DistanceStep);
    }

    [Fact]
    public void The_first_voyages_box_does_not_come_while_the_booster_runs()
    {
        sea = new TreasureFixture(1, shipSpeed: 1.2f, firstVoyage: true);
        Sea.StartRun();
        GameManager.booster = true;
        // Sailing to 45 m under the booster covers the whole stretch from 10 to 40 m. The further
        // leg to 120 m shows that the box is lost and not merely put off.
        Sea.SailTo(45);
        GameManager.booster = false;
        Sea.SailTo(120);

        Assert.Empty(Sea.Boxes);
    }

    [Theory]
    [InlineData(1.2f)]
    [InlineData(4.5f)]
    public void With_every_draw_winning_each_of_the_sixteen_chances_brings_its_box_within_its_stretch_whatever_the_ship(float speed)
    {
        // A draw wins when it is below its weight, so 0 wins for any weight above zero.
        sea = new TreasureFixture(7, shipSpeed: speed, firstVoyage: false, draws: 0);
        Sea.StartRun();
        Sea.SailTo(1950);

        Assert.Equal(TreasureSpawner.Chances.Length, Sea.Boxes.Count);
        for (int template = 0; template < 3; template++)
        {
            // Within one kind of box the stretches do not overlap, so the boxes in the order they came match them in turn.
            (float From, float To)[] stretches = Stretches[template];
            TreasureFixture.Box[] boxes = Sea.Boxes.Where(b => b.Template == template).OrderBy(b => b.Metres).ToArray();
            Assert.Equal(stretches.Length, boxes.Length);
            for (int k = 0; k < boxes.Length; k++)
            {
                // The distance moves in fifths of a second, so 4.5 m/s gives steps of 0.9 m, just
                // inside the 1 m allowed.
                Assert.InRange(boxes[k].Metres, stretches[k].From - TreasureFixture.DistanceStep, stretches[k].To + TreasureFixture.DistanceStep);
                // Works out the place a second time from elapsed time and speed, so the timing is
                // checked apart from the distance counter.
                Assert.InRange(boxes[k].Seconds * speed, stretches[k].From - TreasureFixture.DistanceStep, stretches[k].To + TreasureFixture.DistanceStep);
            }
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(12)]
    public void A_run_brings_at_most_sixteen_boxes_and_never_a_rare_one_before_700_m(int seed)
    {
        // A buff of 3 makes wins frequent enough for these seeds to bring at least one box, which
        // the lower limit below relies on.
        sea = new TreasureFixture(seed, shipSpeed: 4.5f, firstVoyage: false, buff: 3);
        Sea.StartRun();
        Sea.SailTo(1950);

        Assert.InRange(Sea.Boxes.Count, 1, TreasureSpawner.Chances.Length);
        Assert.All(Sea.Boxes.Where(b => b.Template == 2), b => Assert.True(b.Metres >= 700 - TreasureFixture.DistanceStep, $"a rare box at {b.Metres} m"));
    }

    [Theory]
    [InlineData(false, 100f / 35f, 99.9f, true)]
    [InlineData(true, 1f, 99.9f, true)]
    [InlineData(true, 1f, 100f, false)]
    [InlineData(false, 3f, 100f, true)]
    [InlineData(false, 1.2f, 41.9f, true)]
    [InlineData(false, 1.2f, 42.1f, false)]
    [InlineData(false, 1f, 34.9f, true)]
    [InlineData(false, 1f, 35.1f, false)]
    public void A_chance_places_its_box_when_its_draw_is_below_its_weight_times_the_buff(bool firstVoyage, float buff, float draw, bool placed)
    {
        // The rows pin down a weight of 35 for the first chance and of 100 on a first voyage. With
        // a buff of 1.2 the limit is 42, so 41.9 wins and 42.1 loses; a draw equal to the limit
        // loses, as 100 does on a first voyage.
        sea = new TreasureFixture(5, shipSpeed: 2f, firstVoyage: firstVoyage, draws: 100, buff: buff);
        Sea.Treasure.treasureProbability[0] = draw;
        Sea.StartRun();
        // Stops short of 100 m, where the second common stretch begins. With a buff of 3 a later
        // chance could win even on a draw of 100 and spoil the count.
        Sea.SailTo(95);

        Assert.Equal(placed ? 1 : 0, Sea.Boxes.Count);
    }

    [Theory]
    [InlineData(4, 1.2f)]
    [InlineData(12, 1.4f)]
    [InlineData(3, 1f)]
    public void Ships_4_and_12_raise_every_chance(int ship, float buff)
    {
        sea = new TreasureFixture(1, shipSpeed: 2f, firstVoyage: false, ship: ship);
        Sea.StartRun();

        Assert.Equal(buff, Sea.Treasure.buff_increaseSpawnRate);
    }
}

/// <summary>
/// A bare voyage with the real run controller and the treasure spawner on "Spawner", three box templates that remember
/// the metres and the seconds of game time at which each copy came, and a tank that never runs dry.
/// </summary>
internal sealed class TreasureFixture : IDisposable
{
    /// <summary>The distance grows in steps of a fifth of a second; a box comes between two of them.</summary>
    public const float DistanceStep = 1f;

    /// <summary>
    /// Builds the scene in a registered callback, loads it and runs one frame. Draws given by the
    /// caller are written only after that frame, so nothing the spawner sets while starting up can
    /// replace them.
    /// </summary>
    public TreasureFixture(int seed, float shipSpeed, bool firstVoyage, float? draws = null, float buff = 1, int ship = 0)
    {
        Game = new HeadlessHost(seed: seed, frameTime: 0.25f);
        Host.Scenes.Register(0, "Voyage", h =>
        {
            DataManager data = h.CreateObject("DataManager").AddComponent<DataManager>();
            data.currentFuel = 1_000_000;
            data.equippedShipNum = ship;
            (data.firstTutorialEnd, data.playNum) = firstVoyage ? (false, 0) : (true, 3);
            ShipAndHarpoonInfo info = h.CreateObject("InfoManager").AddComponent<ShipAndHarpoonInfo>();
            // The ships are identical, so the equipped number can change the buff without changing
            // speed or fuel.
            for (int i = 0; i < 16; i++)
            {
                info.shipInfo.Add(new ShipInfo { maxFuel = 1_000_000, shipSpeed = shipSpeed, consumeFuelSpeed = 10 });
            }

            TreasureSpawner treasure = h.CreateObject("Spawner").AddComponent<TreasureSpawner>();
            for (int t = 0; t < 3; t++)
            {
                SceneObject template = h.CreateTemplate("Box" + t);
                // The probe sits on the template and is copied along with it, so each box carries
                // its kind number and notes its own arrival.
                template.AddComponent<BoxProbe>().template = t;
                treasure.treasure[t] = template;
            }

            treasure.spawnPos = Enumerable.Range(0, 3).Select(i => h.CreateObject("Point" + i)).ToArray();
            treasure.buff_increaseSpawnRate = buff;
            h.CreateObject("GameManager").AddComponent<GameManager>().test = true;
        });
        Host.Start(0);
        Game.Frame();
        if (draws is float draw)
        {
            Array.Fill(Treasure.treasureProbability, draw);
        }
    }

    public readonly record struct Box(int Template, float Metres, double Seconds);

    public HeadlessHost Game { get; }

    public GameHost Host => Game.Host;

    public GameManager Manager => Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;

    public TreasureSpawner Treasure => Host.Objects.Find("Spawner")!.GetComponent<TreasureSpawner>()!;

    /// <summary>Every box placed so far.</summary>
    public List<Box> Boxes => Host.Objects.FindAllOfType<BoxProbe>()
        .Select(b => new Box(b.template, b.metres, b.bornAt - startedAt))
        .ToList();

    /// <summary>
    /// Game time at the end of StartRun. Box times are counted from it, so they mean nothing before
    /// the run has started.
    /// </summary>
    private double startedAt;

    /// <summary>The run controller's start and then the treasure spawner's, as the start button calls them.</summary>
    public void StartRun()
    {
        Manager.GameStart();
        Treasure.GameStart();
        startedAt = Host.Time.TimeAsDouble;
    }

    /// <summary>
    /// Stops at the first frame that has reached the distance, so the ship can end slightly beyond
    /// it.
    /// </summary>
    public void SailTo(float metres) => Game.RunUntil(() => Manager.moveDistance >= metres, 100_000);

    public void Dispose() => Game.Dispose();

    private sealed class BoxProbe : Behaviour
    {
        public int template;
        public float metres;
        public double bornAt;

        protected override void Awake()
        {
            // Without a run controller the distance is noted as -1, which lies outside all the
            // ranges the tests accept.
            metres = Find("GameManager")?.GetComponent<GameManager>()?.moveDistance ?? -1;
            bornAt = Host.Time.TimeAsDouble;
        }
    }
}
