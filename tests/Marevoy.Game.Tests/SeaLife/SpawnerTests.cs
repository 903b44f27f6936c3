/*
 * Checks when, where and how often the spawner places copies of sea life, by running it headless
 * and reading back the copies. A test sets rates and band boundaries through the fixture, then
 * either fixes the distance by hand and calls a kind's selection method, or starts the run and
 * lets the ship sail through the bands. After some seconds of game time the assertions look at the
 * template, spawn point and time of birth of the copies.
 */
using Marevoy.Game.SeaLife;
using static Marevoy.Game.Tests.SeaLife.SpawnerFixture;

namespace Marevoy.Game.Tests.SeaLife;

public sealed class SpawnerTests
{
    /// <summary>Bands every ten metres from 0; basic fish band k brings template k up to band 12.</summary>
    private static readonly float[] TenMetreBands = Enumerable.Range(0, 16).Select(i => i * 10f).ToArray();

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(9.99f, 0)]
    [InlineData(10f, 1)] // a boundary belongs to the higher band
    [InlineData(19.99f, 1)]
    [InlineData(120f, 12)]
    [InlineData(-1f, -1)] // before the first band: band 0, which ends at once
    [InlineData(150f, -1)] // past the last band: the same
    public void The_selection_starts_the_band_that_holds_the_distance(float distance, int expectedTemplate)
    {
        using var sea = new SpawnerFixture(s => SetBands(s, "basicFish", Rates(15, 0.2f), TenMetreBands));
        sea.Manager.moveDistance = distance;

        sea.Spawner.BasicFishSpawnSetting();
        sea.Game.RunSeconds(3);

        int[] seen = sea.Copies.Select(c => c.template).Distinct().ToArray();
        // An expected template of -1 means no copies at all, so the set of templates seen must
        // then be empty.
        Assert.Equal(expectedTemplate < 0 ? [] : [expectedTemplate], seen);
    }

    [Fact]
    public void A_band_left_behind_stays_finished_and_a_kind_that_falls_back_to_it_is_silent()
    {
        using var sea = new SpawnerFixture(s => SetBands(s, "basicFish", Rates(15, 0.2f), TenMetreBands));
        sea.Manager.moveDistance = 5;
        sea.Spawner.BasicFishSpawnSetting();
        sea.Game.RunSeconds(2);
        sea.Manager.moveDistance = 15;
        sea.Game.RunSeconds(3);

        // Back into band 0: band 1 hands over, and band 0's finished routine ends at once.
        sea.Manager.moveDistance = 5;
        sea.Game.RunSeconds(3);
        // Counted after the return to band 0 has settled, so even one copy from the second
        // selection below would change it.
        int before = sea.Copies.Length;
        sea.Spawner.BasicFishSpawnSetting();
        sea.Game.RunSeconds(5);

        Assert.Equal([0, 1], sea.Copies.Select(c => c.template).Distinct().Order());
        Assert.Equal(before, sea.Copies.Length);
        Assert.False(sea.Spawner.IsInvoking());
    }

    [Fact]
    public void A_band_crossed_within_the_hand_over_second_never_runs()
    {
        // At 12 m/s the ship passes 10 m after about 0.83 s and 15 m after 1.25 s. Band 1 lasts
        // only some 0.42 s, less than the one-second hand-over, so by the time the next band is
        // chosen the ship is already in band 2.
        using var sea = new SpawnerFixture(s => SetBands(s, "basicFish", Rates(4, 0.1f), [0, 10, 15, 40, 100_000]), shipSpeed: 12);

        sea.StartRun();
        sea.Game.RunSeconds(6);

        Assert.Equal([0, 2, 3], sea.CopiesOf("basicFish").Select(c => c.template).Distinct().Order());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 10)]
    public void Without_fuel_at_the_start_no_kind_ever_spawns(int fuel, int kindsSeen)
    {
        using var sea = new SpawnerFixture(
            s =>
            {
                foreach ((string kind, _) in Kinds)
                {
                    SetBands(s, kind, Rates(15, 0.3f), [0, 100_000]);
                }
            },
            shipSpeed: 5);

        sea.Data.currentFuel = fuel;
        // The fuel has to be set before this call, since the outcome depends on what the tank
        // holds at the start.
        sea.Spawner.GameStart();
        sea.Game.RunSeconds(4);

        Assert.Equal(kindsSeen, sea.Copies.Select(c => c.kind).Distinct().Count());
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(5f, false)] // selected two seconds early, still short of the band: never again
    [InlineData(30f, false)]
    public void Basic_fish_come_only_when_their_first_band_starts_at_zero_other_kinds_start_on_time(float firstBand, bool basicFishCome)
    {
        using var sea = new SpawnerFixture(
            s =>
            {
                SetBands(s, "basicFish", [0.3f], [firstBand, 100_000]);
                SetBands(s, "badFish", [0.3f], [firstBand, 100_000]);
            },
            shipSpeed: 5);
        double start = sea.Host.Time.TimeAsDouble;

        sea.StartRun();
        sea.Game.RunSeconds(12);

        Assert.Equal(basicFishCome, sea.CopiesOf("basicFish").Length > 0);
        SeaCopy firstBad = sea.CopiesOf("badFish")[0];
        // At 5 m/s the band is reached after firstBand / 5 seconds, and one more second passes
        // before its routine runs. For 30 m that gives 7 to 7.5 s; the extra half second leaves
        // room for the first wait, at most 0.3 × 1.5 = 0.45 s.
        Assert.InRange(firstBad.Born - start, (firstBand / 5) + 1, (firstBand / 5) + 1.5);
    }

    /// <summary>
    /// The divisors follow the square root of the speed less 0.2, with the speed held to 5: 3.2
    /// gives √3 and 9 gives √4.8.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1f)]
    [InlineData(3.2f, 1.7320508f)] // √3
    [InlineData(9f, 2.1908902f)] // capped at 5 m/s: √4.8
    public void The_wait_varies_by_half_the_rate_and_shortens_with_the_ship_speed(float speed, float divisor)
    {
        using var sea = new SpawnerFixture(s => SetBands(s, "basicFish", [1f], [0, 100_000]), shipSpeed: speed, frameTime: 0.005f);
        double start = sea.Host.Time.TimeAsDouble;

        sea.Spawner.BasicFishSpawnSetting();
        sea.Game.RunUntil(() => sea.Copies.Length >= 120, 200_000);

        // The start time leads the list because a wait also comes before the first copy, so 120
        // copies give 120 gaps.
        double[] births = [start, .. sea.Copies.Select(c => c.Born)];
        double[] gaps = births.Zip(births.Skip(1), (a, b) => b - a).ToArray();
        // The 0.006 s is a little over one frame, as births fall on frames. The 0.1 s on the other
        // side makes the sample come close to the limit: at 3.2 m/s gaps run from about 0.29 to
        // 0.87 s.
        Assert.InRange(gaps.Min(), (0.5 / divisor) - 0.006, 0.5 / divisor + 0.1);
        Assert.InRange(gaps.Max(), (1.5 / divisor) - 0.1, (1.5 / divisor) + 0.006);
        Assert.Equal(1 / divisor, gaps.Average(), 0.08 / divisor);
    }

    [Theory]
    [InlineData("basicFish", 0, 0, 0, 1, 6)]
    [InlineData("basicFish", 13, 12, 13, 1, 6)]
    [InlineData("basicFish", 14, 13, 14, 1, 6)]
    [InlineData("badFish", 10, 5, 6, 0, 3)]
    [InlineData("goldFish", 6, 3, 6, 5, 6)]
    [InlineData("goldFish", 9, 4, 8, 6, 6)]
    [InlineData("bigFish", 3, 1, 3, 5, 6)]
    [InlineData("bigFish", 4, 2, 3, 6, 6)]
    [InlineData("attackFish", 7, 3, 4, 2, 6)]
    [InlineData("octopus", 2, 1, 2, 2, 6)]
    [InlineData("seaweed", 5, 0, 0, 2, 6)]
    [InlineData("stone", 5, 3, 5, 2, 5)]
    [InlineData("fuel", 4, 0, 0, 6, 6)]
    [InlineData("poision", 4, 3, 4, 5, 6)]
    public void Each_band_draws_only_its_own_templates_and_spawn_points(string kind, int band, int firstTemplate, int lastTemplate, int firstPoint, int lastPoint)
    {
        using var sea = new SpawnerFixture(s => SetBands(s, kind, Rates(15, 0.05f), TenMetreBands));
        sea.Manager.moveDistance = (band * 10) + 5;

        sea.Spawner.SceneObject.SendMessage(KindSelection(kind));
        // A hundred copies make it very unlikely that a template or point in the range is missed,
        // which the exact comparison of both sets needs.
        sea.Game.RunUntil(() => sea.Copies.Length >= 100, 20_000);

        SeaCopy[] copies = sea.Copies;
        Assert.Equal(Enumerable.Range(firstTemplate, lastTemplate - firstTemplate + 1), copies.Select(c => c.template).Distinct().Order());
        Assert.Equal(Enumerable.Range(firstPoint, lastPoint - firstPoint + 1), copies.Select(c => c.Point).Distinct().Order());
        Assert.All(copies, c => Assert.True(c.Transform.Rotation == 0 && c.Transform.Parent is null));
    }

    [Fact]
    public void However_often_low_fuel_asks_only_one_extra_can_comes_at_point_5()
    {
        // No bands are set up here, so the single copy found can only be the extra can.
        using var sea = new SpawnerFixture(_ => { }, fuel: 100, fuelInterval: 0.1f);
        sea.Manager.test = true;

        sea.StartRun();
        sea.Game.RunSeconds(130);

        SeaCopy can = Assert.Single(sea.Copies);
        Assert.Equal(("fuel", 0, 5), (can.kind, can.template, can.Point));
        Assert.True(sea.Spawner.isSpecialFuelSpawn);
    }

    private static float[] Rates(int bands, float rate) => Enumerable.Repeat(rate, bands).ToArray();

    /// <summary>
    /// Builds the method name that SendMessage looks up by text, such as "GoldFishSpawnSetting"
    /// from "goldFish"; renaming a selection method breaks the test only at run time.
    /// </summary>
    private static string KindSelection(string kind) => char.ToUpperInvariant(kind[0]) + kind[1..] + "SpawnSetting";
}
