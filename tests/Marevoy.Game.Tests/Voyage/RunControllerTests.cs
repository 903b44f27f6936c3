/*
 * Checks the rules of a run on a bare scene: fuel use, extra fuel requests, score, distance
 * banners, growing speed, ship records, the review prompt and number formats. Tests build a
 * RunFixture around a made-up ship, mostly start the run through the manager, and then either let
 * the host run frames or call one manager method directly. Times are measured as differences in
 * the host's game time, which follows the time scale, and not as frame counts.
 */
using Marevoy.Game.App;
using Marevoy.Game.Shop;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.Voyage;

public sealed class RunControllerTests
{
    /// <summary>
    /// The defaults give a tank of 100 that loses one unit every half second, and a speed of 1.3; a
    /// test changes only the value it is about.
    /// </summary>
    private static ShipInfo Ship(int fuel = 100, float speed = 1.3f, float interval = 0.5f) =>
        new() { maxFuel = fuel, shipSpeed = speed, consumeFuelSpeed = interval };

    [Fact]
    public void A_tank_of_100_at_half_a_second_a_unit_runs_dry_after_50_seconds_of_game_time()
    {
        using var run = new RunFixture(Ship());
        run.Manager.GameStart();
        double start = run.Host.Time.TimeAsDouble;

        // The limit is in frames: 10,000 of 0.02 second are 200 seconds, well over the 50 that the
        // tank lasts.
        run.Game.RunUntil(() => GameManager.gameEnd, 10_000);

        Assert.Equal(50, run.Host.Time.TimeAsDouble - start, 1);
        Assert.Equal(0, run.Data.currentFuel);
        Assert.False(GameManager.gameStart);
        // Time is slowed to a hundredth at the end of a run, not stopped.
        Assert.Equal(0.01f, run.Host.Time.TimeScale);
        Assert.Equal(1, run.Data.playNum);
    }

    [Fact]
    public void Low_fuel_asks_for_an_extra_can_at_30_and_again_at_most_every_10_seconds()
    {
        using var run = new RunFixture(Ship());
        run.Manager.GameStart();
        double start = run.Host.Time.TimeAsDouble;

        run.Game.RunUntil(() => GameManager.gameEnd, 10_000);

        double[] at = run.Spawner.SpecialFuelRequests.Select(t => t - start).ToArray();
        // Fuel reaches 30 after 70 units, and 70 times 0.5 is 35 seconds. The next request comes
        // 10 seconds later, at about 45; a third would be due at 55, but the tank is dry at 50.
        Assert.Equal(35, at[0], 1);
        // The small allowance covers times that fall on whole frames.
        Assert.True(at.Zip(at.Skip(1), (a, b) => b - a).All(gap => gap >= 10 - 0.05));
        Assert.Equal(2, at.Length);
    }

    [Fact]
    public void With_the_test_switch_an_empty_tank_never_ends_the_run()
    {
        using var run = new RunFixture(Ship(fuel: 10));
        run.Manager.test = true;
        run.Manager.GameStart();

        // Ten units last 5 seconds, so the tank is empty for most of these 20. Fuel must stop at 0
        // and not go below it.
        run.Game.RunSeconds(20);

        Assert.False(GameManager.gameEnd);
        Assert.Equal(0, run.Data.currentFuel);
    }

    [Fact]
    public void While_the_pet_shields_the_ship_the_fuel_does_not_fall()
    {
        using var run = new RunFixture(Ship());
        run.Manager.GameStart();
        GameStatics.Current.invincible = true;

        // Without the shield, 10 seconds would use 20 units.
        run.Game.RunSeconds(10);

        Assert.Equal(100, run.Data.currentFuel);
    }

    [Fact]
    public void The_score_counts_speed_every_second_and_the_distance_beyond_600_metres()
    {
        using var run = new RunFixture(Ship(fuel: 700));
        run.Manager.GameStart();
        run.Game.RunUntil(() => run.Manager.scoreValue > 0, 1_000);
        // A speed of 1.3 counts as 130 points each time.
        Assert.Equal(130, run.Manager.scoreValue);

        run.Manager.moveDistance = 650;
        int before = run.Manager.scoreValue;
        run.Manager.PlusDistanceScore();
        // At 650 metres the call adds the 130 for speed and the 50 metres beyond 600, together
        // 180.
        Assert.Equal(before + 130 + 50, run.Manager.scoreValue);
    }

    [Fact]
    public void Each_distance_banner_shows_once_per_run()
    {
        using var run = new RunFixture(Ship(fuel: 700));
        var shown = new List<string>();
        // Starts just short of the first banner and calls the distance step directly, without
        // starting a run.
        run.Manager.moveDistance = 399.9f;
        for (int i = 0; i < 5_000; i++)
        {
            // The manager changes this array in place, so a copy is needed to see which flag has
            // just turned on.
            bool[] before = (bool[])run.Manager.showDistanceAnim.Clone();
            run.Manager.CalculateDistance();
            for (int b = 0; b < 4; b++)
            {
                if (!before[b] && run.Manager.showDistanceAnim[b])
                {
                    shown.Add($"banner {b} at {run.Manager.moveDistance:f0}");
                }
            }
        }

        Assert.Equal(["banner 0 at 400", "banner 1 at 700", "banner 2 at 1000", "banner 3 at 1300"], shown);
    }

    /// <summary>
    /// Each full three seconds adds 0.005: 30 seconds make ten steps and 1.05, and the doubled
    /// speed shows 2.1. The steps add up and do not compound, which would give 1.051. At 2.9
    /// seconds no step has been taken.
    /// </summary>
    [Theory]
    [InlineData(3, false, 1.005f)]
    [InlineData(30, false, 1.05f)]
    [InlineData(30, true, 2.1f)]
    [InlineData(2.9, false, 1f)]
    public void The_game_speeds_up_by_half_a_percent_every_three_seconds(double gameSeconds, bool doubled, float expected)
    {
        using var run = new RunFixture(Ship(fuel: 700));
        run.Manager.GameStart();
        if (doubled)
        {
            run.Manager.SpeedChange();
        }

        double start = run.Host.Time.TimeAsDouble;
        // Runs slightly past the mark so that a step due exactly then is included; 2.91 is still
        // short of the first one.
        run.Game.RunUntil(() => run.Host.Time.TimeAsDouble - start >= gameSeconds + 0.01, 20_000);

        Assert.Equal(expected, run.Host.Time.TimeScale, 3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(16, 0)]
    [InlineData(-1, 0)]
    [InlineData(5, 5)]
    [InlineData(15, 15)]
    public void Ship_numbers_outside_1_to_15_take_record_0(int shipNum, int expectedRecord)
    {
        var info = new ShipAndHarpoonInfo();
        for (int i = 0; i < 16; i++)
        {
            // The tank size tells the records apart: record 5 holds 105, and a number out of range
            // must give the 100 of record 0.
            info.shipInfo.Add(Ship(fuel: 100 + i));
        }

        Assert.Equal(100 + expectedRecord, info.ShipRecord(shipNum).maxFuel);
    }

    [Theory]
    [InlineData(6, false, true)]
    [InlineData(5, false, false)]
    [InlineData(7, false, false)]
    [InlineData(6, true, false)]
    public void The_review_prompt_shows_only_when_the_sixth_run_opens_the_menu(int playNum, bool alreadyShown, bool expectShown)
    {
        // The set-up runs while the scene is being built, before the manager exists, so the
        // manager already meets these values when it opens the menu.
        using var run = new RunFixture(Ship(), d =>
        {
            d.playNum = playNum;
            d.reviewPanel = alreadyShown;
        });

        Assert.True(run.Data.reviewPanel == (expectShown || alreadyShown));
    }

    /// <summary>
    /// The halves tell the rounding rule apart: rounding to the even number would turn 318.5 into
    /// 318 and 0.5 into 0, where 319 and 1 are expected.
    /// </summary>
    [Theory]
    [InlineData(318.5f, "319m")]
    [InlineData(0.5f, "1m")]
    [InlineData(1234.5f, "1,235m")]
    [InlineData(318.4f, "318m")]
    [InlineData(999.6f, "1,000m")]
    public void The_result_distance_is_the_nearest_whole_metre_with_a_half_rounded_up(float distance, string shown)
    {
        using var run = new RunFixture(Ship());
        var text = run.Host.CreateObject("distance").AddComponent<Marevoy.Engine.UI.Text>();
        run.Manager.resultDistanceText = text;
        run.Manager.GameStart();
        // No frame runs between this line and the end of the run, so the ship cannot sail on and
        // change the distance.
        run.Manager.moveDistance = distance;

        run.Manager.GameEnd();

        Assert.Equal(shown, text.Value);
    }

    [Fact]
    public void Gold_and_gems_are_written_with_thousands_separators()
    {
        using var run = new RunFixture(Ship());
        var gold = run.Host.CreateObject("gold").AddComponent<Marevoy.Engine.UI.Text>();
        run.Manager.goldText = gold;
        run.Data.currentGold = 1234567;

        run.Manager.ResetGoldAndGem();

        Assert.Equal("1,234,567", gold.Value);
    }
}
