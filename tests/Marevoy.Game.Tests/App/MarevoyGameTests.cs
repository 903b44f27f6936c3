/*
 * Starts the game on a headless host through MarevoyGame.Start and checks what the launch settings
 * bring about: the sky and ship, a staged screen, the gallery or the autoplay bot. Settings derive
 * from Quiet, which leaves the sound out, and a test adds its own wishes with a `with` expression.
 * What Start sets up at once can be asserted straight away, while the active voyage scene and the
 * equipped ship are read after a frame. The last test quits instead, and opens a second host on
 * the first one's data folder to show what was saved.
 */
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.App.Tools;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;
using Marevoy.Game.Tests.State;

namespace Marevoy.Game.Tests.App;

/// <summary>The game's front door: started on a host with launch settings, and quit.</summary>
public sealed class MarevoyGameTests : IDisposable
{
    private readonly HeadlessHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Builds a fresh settings value at each read, so one test's `with` changes cannot reach
    /// another.
    /// </summary>
    private static LaunchSettings Quiet => new() { WithSound = false };

    [Fact]
    public void The_sky_and_the_ship_asked_for_hold_from_the_first_frame_and_no_tool_joins_unasked()
    {
        MarevoyGame.Start(game.Host, Quiet with { SkyTime = 0.75f, Ship = 5 });
        Assert.Equal(0.75f, BGWeather.time);

        game.Frame();

        Assert.Equal(MarevoyGame.VoyageScene, game.Host.Scenes.ActiveIndex);
        Assert.Equal(5, DataManager.Instance!.equippedShipNum);
        Assert.Empty(game.Host.Objects.FindAllOfType<ScreenStage>());
        Assert.Empty(game.Host.Objects.FindAllOfType<AutoplayBot>());
    }

    [Theory]
    [InlineData("score", StagedScreen.Score, 0)]
    [InlineData("sale", StagedScreen.Sale, 0)]
    [InlineData("farm", StagedScreen.Farm, 0)]
    [InlineData("fever", StagedScreen.Fever, 0)]
    [InlineData("book", StagedScreen.Book, 0)]
    [InlineData("book:3", StagedScreen.Book, 3)]
    [InlineData("page:24", StagedScreen.BookPage, 24)]
    [InlineData("options", StagedScreen.Options, 0)]
    [InlineData("pause", StagedScreen.Pause, 0)]
    [InlineData("quit", StagedScreen.Quit, 0)]
    [InlineData("booster", StagedScreen.Booster, 0)]
    [InlineData("boost", StagedScreen.Boost, 0)]
    [InlineData("farm-options", StagedScreen.FarmOptions, 0)]
    [InlineData("lowfuel", StagedScreen.LowFuel, 0)]
    [InlineData("focus", StagedScreen.FocusLoss, 0)]
    [InlineData("pet", StagedScreen.PetChoice, 0)]
    [InlineData("pet-chosen", StagedScreen.PetChosen, 0)]
    [InlineData("shop:2", StagedScreen.Shop, 2)]
    [InlineData("inventory:1", StagedScreen.Inventory, 1)]
    [InlineData("box:dup", StagedScreen.Box, 1)]
    [InlineData("odds:1", StagedScreen.Odds, 1)]
    [InlineData("history", StagedScreen.History, 0)]
    public void A_screen_asked_for_is_staged_on_the_voyage(string show, StagedScreen screen, int detail)
    {
        Assert.True(LaunchSettings.IsScreen(show));

        MarevoyGame.Start(game.Host, Quiet with { Show = show });

        // The text after the colon arrives as the number in tab: "shop:2" gives 2, "box:dup" gives
        // 1, and a name with no suffix gives 0.
        ScreenStage stage = Assert.Single(game.Host.Objects.FindAllOfType<ScreenStage>());
        Assert.Equal((screen, detail), (stage.screen, stage.tab));
    }

    [Theory]
    [InlineData("shop:4")]
    [InlineData("inventory:2")]
    [InlineData("odds:3")]
    [InlineData("book:5")]
    [InlineData("page:120")]
    [InlineData("page:x")]
    public void Only_the_screens_the_stage_can_open_are_screens(string show) => Assert.False(LaunchSettings.IsScreen(show));

    [Fact]
    public void The_gallery_opens_instead_of_the_voyage_and_stages_nothing()
    {
        // Both a gallery and a screen are asked for, so the empty stage list below shows that the
        // gallery wins over Show.
        MarevoyGame.Start(game.Host, Quiet with { Gallery = true, Show = "sale" });

        Assert.Equal(GalleryScene.SceneName, game.Host.Scenes.ActiveName);
        Assert.Empty(game.Host.Objects.FindAllOfType<ScreenStage>());
    }

    [Fact]
    public void The_bot_asked_for_plays_its_runs_and_reports_where_it_was_told()
    {
        var lines = new List<string>();
        // Held in a variable because Assert.Same compares references: writing lines.Add a second
        // time would make another delegate object.
        Action<string> report = lines.Add;
        MarevoyGame.Start(game.Host, Quiet with { AutoplayRuns = 2, AutoplayReport = report });

        AutoplayBot bot = Assert.Single(game.Host.Objects.FindAllOfType<AutoplayBot>());
        Assert.Equal(2, bot.runs);
        Assert.Same(report, bot.Report);
    }

    [Fact]
    public void Quitting_on_the_voyage_pays_the_farm_and_saves_for_the_next_start()
    {
        MarevoyGame started = MarevoyGame.Start(game.Host, Quiet);
        game.Frame();
        DataManager data = DataManager.Instance!;
        data.FishFarmNum[4] = 6;
        data.currentBottleVal = 0;
        SaveAndLoad.Instance!.fishes[4] = SaveFixture.FarmFish(game.Host, 5);
        // From here the clock moves by hand alone, so the payment covers the 100 seconds added
        // next and no frame time. The bottle was emptied above, which makes the 100 read after
        // quitting the payment itself.
        game.ClockFollowsFrames = false;
        game.Clock.Advance(TimeSpan.FromSeconds(100));

        started.Quit();

        Assert.Equal(100, data.currentBottleVal);
        // The second host shares the data folder but starts its own game. NotSame proves that the
        // static Instance was replaced, so the 100 comes from the save and not from the object
        // still in memory.
        using var next = new HeadlessHost(dataFolder: game.DataFolder);
        MarevoyGame.Start(next.Host, Quiet);
        next.Frame();
        Assert.Equal(100, DataManager.Instance!.currentBottleVal);
        Assert.NotSame(data, DataManager.Instance);
    }
}
