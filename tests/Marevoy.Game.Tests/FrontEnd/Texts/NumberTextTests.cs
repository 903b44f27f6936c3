/*
 * Checks that amounts on screen group their thousands with the separator of the device's language.
 * The first theory calls TextLanguage.Thousands directly; the others start a game for each entry
 * of Devices, mostly through Staged, and compare its labels with what Expected builds.
 * DataManager.Instance is static, so a test reads it only after its own game has started. Sharing
 * a collection with the screen walk keeps these games from running beside those.
 */
using System.Globalization;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Services;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.App.Tools;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Shop;
using Marevoy.Game.State;
using Marevoy.Game.Tests.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.FrontEnd.Texts;

/// <summary>Gold, gems, prices and distances on screen separate their thousands the way the player's language does.</summary>
[Collection(nameof(EveryScreenTextTests))]
public sealed class NumberTextTests
{
    /// <summary>
    /// The rows cover the edges of grouping: 999 and 0 get no separator, seven digits get two, and
    /// a minus sign stays in front, as in -1902 giving "-1", a no-break space and "902".
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.English, 1902, "1,902")]
    [InlineData(GameLanguage.Korean, 1902, "1,902")]
    [InlineData(GameLanguage.French, 1902, "1\u00a0902")]
    [InlineData(GameLanguage.Spanish, 1902, "1.902")]
    [InlineData(GameLanguage.French, 5_000_000, "5\u00a0000\u00a0000")]
    [InlineData(GameLanguage.Spanish, 1_234_567, "1.234.567")]
    [InlineData(GameLanguage.Spanish, 999, "999")]
    [InlineData(GameLanguage.French, 0, "0")]
    [InlineData(GameLanguage.French, -1902, "-1\u00a0902")]
    public void A_whole_number_separates_its_thousands_as_the_language_writes_them(GameLanguage lang, long value, string expected) =>
        Assert.Equal(expected, TextLanguage.Thousands(value, lang));

    /// <summary>The devices, with the separator each one's language writes (French: a no-break space).</summary>
    public static TheoryData<string, string> Devices => new()
    {
        { "en-US", "," },
        { "de-DE", "," },
        { "ko-KR", "," },
        { "fr-FR", "\u00a0" },
        { "es-ES", "." },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_shop_shows_the_purse_and_the_prices_with_the_languages_separator(string device, string separator)
    {
        using var game = Staged(device, "shop");
        DataManager data = DataManager.Instance!;
        NewShopManager shop = game.Host.Objects.Find("ShopManager")!.GetComponent<NewShopManager>()!;

        // The purse and the price are read from the running game, so the test does not depend on
        // particular amounts.
        Assert.Equal(Expected(data.currentGold, separator), Label(game.Host, "ShopWindow/Gold/Value"));
        Assert.Equal(Expected(shop.shipPrice[15], separator), shop.shop_ship_price_text[15]!.Value);

        // Changing the fields alone is not relied on to redraw anything; ResetGoldAndGem writes
        // the labels. The gold has seven digits so that two separators must appear.
        data.currentGold = 1_234_567;
        data.currentDiamond = 12_345;
        GameManager run = game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;
        run.ResetGoldAndGem();
        Assert.Equal(Expected(1_234_567, separator), run.goldText!.Value);
        Assert.Equal(Expected(12_345, separator), run.gemText!.Value);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_sale_panel_and_the_booster_show_gold_with_the_languages_separator(string device, string separator)
    {
        // Each game is disposed at the end of its block, so the sale game is gone before the
        // booster game starts.
        using (HeadlessHost game = Staged(device, "sale"))
        {
            GameManager run = game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;
            // Guards the check below: an amount under 1000 has no separator and would pass in any
            // language.
            Assert.True(run.totalFishPrice >= 1000);
            Assert.StartsWith(Expected(run.totalFishPrice, separator), run.totalGoldText!.Value, StringComparison.Ordinal);
        }

        using (HeadlessHost game = Staged(device, "booster"))
        {
            string price = Label(game.Host, "Level1Booster/Price");
            // The price is taken from the label itself: strip the separator, parse, format again
            // and compare. On a Spanish device "1.500" becomes 1500 and then "1.500" again. A
            // comma there would survive the strip and make long.Parse throw, which also fails the
            // test.
            long shown = long.Parse(price.Replace(separator, string.Empty, StringComparison.Ordinal), CultureInfo.InvariantCulture);
            Assert.True(shown >= 1000);
            Assert.Equal(Expected(shown, separator), price);
        }
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_farm_shows_gold_and_gems_with_the_languages_separator(string device, string separator)
    {
        using HeadlessHost game = Staged(device, "farm");
        DataManager data = DataManager.Instance!;
        data.currentGold = 48_500;
        data.currentDiamond = 1_250;
        FishFarmManager farm = game.Host.Objects.FindOfType<FishFarmManager>()!;

        // Copies both new amounts, gems as well as gold, to the farm's labels.
        farm.ResetGold();

        Assert.Equal(Expected(48_500, separator), farm.GoldText!.Value);
        Assert.Equal(Expected(1_250, separator), farm.DiamondText!.Value);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_records_window_lists_scores_distances_and_gold_with_the_languages_separator(string device, string separator)
    {
        using HeadlessHost game = Staged(device, "records");
        // Asks for the single best voyage, which the window lists in row 0. The indexer throws if
        // the staged game has no record.
        VoyageRecord best = VoyageLog.Best(game.Host, 1)[0];
        Assert.True(best.Score >= 1000);

        string line = Label(game.Host, "RecordsPanel/Card/BestScoresRow0/Line");

        // The distance is rounded to whole metres with halves going away from zero, so 2.5 gives 3
        // where the default rounding would give 2. Only the start of the row is compared, up to
        // the spaces after "m".
        Assert.StartsWith($"1.  {Expected(best.Score, separator)}   {Expected((long)MathF.Round(best.Distance, MidpointRounding.AwayFromZero), separator)} m   ", line, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_kept_progress_is_described_with_the_languages_separator(string device, string separator)
    {
        // No screen is staged and no frames are run, because Describe builds its text straight
        // from the progress object.
        using var game = new HeadlessHost(language: device);
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        DataManager progress = DataManager.Instance!;
        (progress.currentGold, progress.currentDiamond, progress.bestDistance) = (1_234_567, 12_345, 1902);

        string[] lines = SaveCommands.Describe(progress, TextLanguage.Of(game.Host)).Split('\n');

        // The words before the colon vary with the language, so only the line endings are
        // compared. The order is fixed: gold, gems, then best distance.
        Assert.EndsWith(": " + Expected(1_234_567, separator), lines[0], StringComparison.Ordinal);
        Assert.EndsWith(": " + Expected(12_345, separator), lines[1], StringComparison.Ordinal);
        Assert.EndsWith(": " + Expected(1902, separator) + " m", lines[2], StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_leaderboard_lists_scores_and_distances_with_the_languages_separator(string device, string separator)
    {
        // The service keeps its data in a folder under this game's own data folder. The name
        // "sailor" given here is the one expected in the leaderboard row.
        using var game = new ServicesFixture(language: device, makeGameService: host =>
            new LocalGameService(Path.Combine(host.Device.DataFolder.Path, "cloud"), host.Device.DataFolder, host.Clock, host.Log, "sailor", "deck"));
        game.Gpgs.LoginGPGS();
        (game.Data.bestScore, game.Data.bestDistance) = (19_876, 1_432);

        // Pressed last, after the login and after the best values are set, so that the board opens
        // with those values.
        game.Options().RankButton();

        Assert.Equal("1.  sailor   " + Expected(19_876, separator), Label(game.Host, "LeaderboardScreen/Card/Score0/Score"));
        Assert.StartsWith(Expected(1_432, separator), Label(game.Host, "LeaderboardScreen/Card/Score0/Line"), StringComparison.Ordinal);
    }

    /// <summary>
    /// Works out the expected text without TextLanguage, so a mistake there cannot hide itself. The
    /// invariant format puts in commas, which are then swapped: 1902 with "." goes through "1,902"
    /// to "1.902". Zero stays "0".
    /// </summary>
    private static string Expected(long value, string separator) =>
        value.ToString("#,##0", CultureInfo.InvariantCulture).Replace(",", separator, StringComparison.Ordinal);

    /// <summary>
    /// Starts the game on the named screen and runs 300 frames so that it is open and filled before
    /// anything is read. The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessHost Staged(string device, string screen)
    {
        var game = new HeadlessHost(language: device);
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false, Show = screen });
        game.RunFrames(300);
        return game;
    }

    private static string Label(GameHost host, string path)
    {
        // Splits at the first slash only: "ShopWindow/Gold/Value" gives the object "ShopWindow",
        // looked up in the whole host, and "Gold/Value", looked up beneath it. A path without a
        // slash fails at parts[1].
        string[] parts = path.Split('/', 2);
        return host.Objects.Find(parts[0])!.Transform.Find(parts[1])!.SceneObject.GetComponent<Text>()!.Value;
    }
}
