/*
 * Checks the real voyage scene's spawning set-up against the schedule and the loaded content. The
 * constructor starts the game and runs one frame, after which the tests read the scene's Spawner.
 * One theory goes through the rows of Kinds and compares each kind's plan, template array and band
 * table, which have to agree in size. The remaining tests cover the first boundary, the placement
 * of the spawn points and a run started by tapping the real button.
 */
using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.SeaLife;
using Marevoy.Game.Tests.FrontEnd;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.SeaLife;

/// <summary>The spawner as the voyage scene builds it: its templates, spawn points and spawn table.</summary>
public sealed class SpawnerSceneTests : IDisposable
{
    /// <summary>
    /// Ties together the three sources that must agree for a kind: its plan, the spawner's template
    /// array and its bands in the table. A kind missing here is not checked by the theory.
    /// </summary>
    private static readonly (string Name, BandPlan Plan, Func<Spawner, SceneObject?[]> Templates, Func<SpawnTable, SpawnTable.SpawnBands> Bands)[] Kinds =
    [
        ("basicFish", SpawnSchedule.BasicFish, s => s.basicFish, t => t.basicFish),
        ("badFish", SpawnSchedule.BadFish, s => s.badFish, t => t.badFish),
        ("goldFish", SpawnSchedule.GoldFish, s => s.goldFish, t => t.goldFish),
        ("bigFish", SpawnSchedule.BigFish, s => s.bigFish, t => t.bigFish),
        ("attackFish", SpawnSchedule.AttackFish, s => s.attackFish, t => t.attackFish),
        ("octopus", SpawnSchedule.Octopus, s => s.octopus, t => t.octopus),
        ("seaweed", SpawnSchedule.Seaweed, s => s.seaweed, t => t.seaweed),
        ("stone", SpawnSchedule.Stone, s => s.stone, t => t.stone),
        ("fuel", SpawnSchedule.Fuel, s => s.fuel, t => t.fuel),
        ("poision", SpawnSchedule.Poision, s => s.poision, t => t.poision),
    ];

    /// <summary>
    /// Must stay below Kinds: static fields are initialised in textual order, so above it the array
    /// would still be null. Only names are passed to the theory, which finds the row again by name.
    /// </summary>
    public static readonly TheoryData<string> KindNames = new(Kinds.Select(k => k.Name));

    private readonly HeadlessHost game = new(frameTime: 1f / 60f);

    public SpawnerSceneTests()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        PlayerFixture.PastTheLessons(game.Host);
        game.Frame();
    }

    private Spawner Spawner => game.Host.Objects.Find("Spawner")!.GetComponent<Spawner>()!;

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(KindNames))]
    public void Every_band_finds_its_templates_and_the_table_gives_it_a_rate_and_boundaries(string kind)
    {
        var k = Kinds.Single(x => x.Name == kind);
        SpawnTable.SpawnBands bands = k.Bands(ContentSet.Load().Spawn);
        // Last is an inclusive index, hence the added one: if the highest index drawn by any band
        // is 14, the array needs 15 templates.
        int templatesNeeded = Enumerable.Range(0, k.Plan.Bands).Max(b => k.Plan.Templates(b).Last) + 1;

        SceneObject?[] templates = k.Templates(Spawner);
        Assert.True(templates.Length >= templatesNeeded, $"{kind}: {templates.Length} templates, its bands draw from {templatesNeeded}");
        Assert.All(templates, t => Assert.True(t is { IsTemplate: true }));
        Assert.Equal(k.Plan.Bands, bands.spawnRate.Length);
        // Bands lie between neighbouring boundaries, so there is one more boundary than bands: 15
        // bands need 16.
        Assert.Equal(k.Plan.Bands + 1, bands.spawnDistance.Length);
        Assert.All(bands.spawnRate, r => Assert.True(r > 0));
        // Zipping the list with itself shifted by one compares each boundary with the next; two
        // equal boundaries fail too, as the band between them would be empty.
        Assert.True(bands.spawnDistance.Zip(bands.spawnDistance.Skip(1)).All(p => p.First < p.Second), $"{kind}: band boundaries must rise");

        // The last band runs for the rest of any run: no kind falls silent on a long voyage.
        Assert.True(bands.spawnDistance[^1] >= 10_000);
    }

    [Fact]
    public void Basic_fish_start_at_the_pier_since_their_selection_comes_two_seconds_early()
    {
        Assert.Equal(0, ContentSet.Load().Spawn.basicFish.spawnDistance[0]);
    }

    [Fact]
    public void The_seven_spawn_points_stand_right_of_the_view_from_shallow_to_deep()
    {
        Vector3[] points = Spawner.spawnRight.Select(p => p!.Transform.Position).ToArray();

        Assert.Equal(7, points.Length);
        Assert.All(points, p => Assert.InRange(p.X, 10f, 11f));
        Assert.All(points, p => Assert.InRange(p.Y, VoyageLayout.SeaFloorY + 0.4f, VoyageLayout.WaterlineY - 1.5f));
        // Strictly falling heights fix the order of the array, so a higher index means a deeper
        // point.
        Assert.True(points.Zip(points.Skip(1)).All(p => p.First.Y > p.Second.Y));
    }

    [Fact]
    public void The_start_button_sends_fish_in_from_the_right_edge()
    {
        GameManager manager = game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;
        game.Tap(ScreenPointOf(manager.startButton!.GetComponent<RectTransform>()!));

        game.RunUntil(() => game.Host.Objects.FindAllOfType<ItemController>().Length >= 3, 60 * 10);

        ItemController[] fish = game.Host.Objects.FindAllOfType<ItemController>();
        Assert.True(fish.Length >= 3);
        Assert.All(fish, f => Assert.InRange(f.Transform.Position.X, -10f, 11f));
        // At least one fish must still be near the edge, which shows that they enter from the
        // right and do not appear in mid-view.
        Assert.Contains(fish, f => f.Transform.Position.X > 9.6f);
    }

    /// <summary>
    /// Corners 0 and 2 are opposite each other, so their average is the centre: (100, 50) and (300,
    /// 150) give (200, 100). That point is in reference units and is converted because Tap is given
    /// a screen position.
    /// </summary>
    private Vector2 ScreenPointOf(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        Vector2 reference = new((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        return game.Host.Rendering.ReferenceToScreen(reference);
    }
}
