/*
 * Checks that the voyage log, the bot's printed report, its CSV file and the Records window agree
 * on the same voyages. The first test lets the bot play two real runs and compares the three
 * outputs. The window test writes records straight into the log with VoyageLog.Record and opens
 * the panel through its button, so its expected bars and rows can be worked out by hand. The rest
 * cover the button's visibility and the rounding of the chart's top.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;
using Marevoy.Game.Tests.FrontEnd;

namespace Marevoy.Game.Tests.State;

/// <summary>Every voyage sold goes into the log, the Records window charts it and the bot's report repeats it.</summary>
public class VoyageLogTests
{
    [Fact]
    public void EachVoyageSoldIsLoggedWithItsFiguresAndTheBotsReportWritesTheSameRows()
    {
        string csv = Path.Combine(SaveFixture.NewFolder(), "runs.csv");
        using var game = new HeadlessHost(frameTime: 1f / 30f);
        var lines = new List<string>();
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false, AutoplayRuns = 2, AutoplayReport = lines.Add, AutoplayCsv = csv });

        // The limit is 54,000 frames, which at 1/30 s each is 30 minutes of play.
        game.RunUntil(() => game.Host.QuitRequested, 30 * 60 * 30, "the bot's two runs end");

        // Asks for up to ten and must get just two. Comparing by index below also requires the
        // oldest voyage to come first, as in the report.
        IReadOnlyList<VoyageRecord> logged = VoyageLog.Last(game.Host, 10);
        Assert.Equal(2, logged.Count);
        string[] runs = lines.Where(l => l.StartsWith("run ", StringComparison.Ordinal)).ToArray();
        for (int i = 0; i < 2; i++)
        {
            // If a report line does not fit the pattern, its groups are empty and the parsing
            // below throws, so a changed wording fails the test.
            Match figures = Regex.Match(runs[i], @"distance (?<d>[\d.]+) m, score (?<s>\d+), (?<t>[\d.]+) s at sea, .* catch (?<f>\d+) fish (?<b>\d+) boxes");
            // A figure rounded to one decimal is off by at most 0.05, which 0.06 lets through;
            // whole numbers must match exactly.
            Assert.Equal(double.Parse(figures.Groups["d"].Value, CultureInfo.InvariantCulture), logged[i].Distance, 0.06);
            Assert.Equal(int.Parse(figures.Groups["s"].Value, CultureInfo.InvariantCulture), logged[i].Score);
            Assert.Equal(double.Parse(figures.Groups["t"].Value, CultureInfo.InvariantCulture), logged[i].SecondsAtSea, 0.06);
            Assert.Equal(int.Parse(figures.Groups["f"].Value, CultureInfo.InvariantCulture), logged[i].Fish);
            Assert.Equal(int.Parse(figures.Groups["b"].Value, CultureInfo.InvariantCulture), logged[i].Boxes);
            Assert.True(logged[i].SaleGold > 0, $"voyage {i + 1} sold for nothing");
        }

        Assert.Equal([VoyageRecord.CsvHeader, .. logged.Select(v => v.CsvRow())], File.ReadAllLines(csv));
    }

    [Fact]
    public void TheRecordsWindowChartsTheLastVoyagesAndListsTheBestScores()
    {
        using var player = new PlayerFixture();
        // The voyages fall at 9, 10 and 11 o'clock. The middle one is the best and the last is the
        // newest, so ordering by score and by time give different results.
        DateTime day = new(2026, 12, 20, 9, 0, 0);
        (float Distance, int Score, int Gold)[] voyages = [(100, 9_000, 1_500), (400, 52_000, 7_000), (250, 31_000, 3_900)];
        for (int i = 0; i < voyages.Length; i++)
        {
            (float distance, int score, int gold) = voyages[i];
            VoyageLog.Record(player.Host, new VoyageRecord(day.AddHours(i), 0, 3, -1, distance, score, 200, 50, 0, gold));
        }

        player.Tap("RecordsButton");

        RecordsView view = player.Object("Records").GetComponent<RecordsView>()!;
        Assert.True(player.Shows("RecordsPanel"));
        // A hidden bar counts as height 0, which is what the fourth place, without a voyage, must
        // give.
        float[] heights = view.distanceBars.Take(4).Select(b => b!.SceneObject.ActiveSelf ? b.RectTransform!.SizeDelta.Y : 0).ToArray();
        // The longest distance, 400, rounds up to a chart top of 500, so the bars take 0.2, 0.8
        // and 0.5 of the chart's height.
        Assert.Equal(new[] { 100f, 400f, 250f, 0f }.Select(d => view.chartHeight * d / 500), heights);
        Assert.Equal("500", view.distanceTop!.Value);
        // Index 2 is the newest of three voyages and alone is compared with the highlight colour;
        // the one before it has the plain colour.
        Assert.Equal(RecordsView.LatestBarColour, view.goldBars[2]!.Color);
        Assert.Equal(RecordsView.BarColour, view.goldBars[1]!.Color);
        // Sorted by score, highest first; rows without a voyage hold empty text.
        Assert.Equal(["1.  52,000   400 m   2026-12-20 10:00", "2.  31,000   250 m   2026-12-20 11:00", "3.  9,000   100 m   2026-12-20 09:00", "", ""], view.bestRows.Select(t => t!.Value));
        Assert.StartsWith("2026-12-20 11:00   250 m", view.lastRows[0]!.Value, StringComparison.Ordinal);
        Assert.False(view.emptyText!.ActiveSelf);

        player.Back();
        Assert.False(player.Shows("RecordsPanel"));
    }

    [Fact]
    public void TheRecordsButtonLeavesWithTheMenuWhenARunStarts()
    {
        using var player = new PlayerFixture();
        Assert.True(player.Shows("RecordsButton"));

        player.SetSail();

        Assert.False(player.Shows("RecordsButton"));
    }

    /// <summary>
    /// The rows fit tops of 1, 2 or 5 times a power of ten: 501 passes 500 and goes to 1,000, while
    /// 500 itself stays. Zero stays zero, and the comparison is to three decimals.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.4f, 0.5f)]
    [InlineData(491.4f, 500)]
    [InlineData(500, 500)]
    [InlineData(501, 1_000)]
    [InlineData(1_300, 2_000)]
    [InlineData(18_486, 20_000)]
    public void AChartsTopIsTheNextRoundNumber(float largest, float top) => Assert.Equal(top, RecordsView.RoundUp(largest), 3);
}
