/*
 * Attaches ScreenStage to a fresh headless game for one staged screen at a time and checks that
 * the screen's objects appear. Screens come either as StagedScreen values or as text such as
 * "tutorial:2" or "shop:1", which is first turned into a screen and a number. Most tests step
 * frames until a named object is found, since a stage may need a run to get under way first; the
 * book and shop stages get three frames.
 */
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.App.Tools;
using Marevoy.Game.Farm;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.App.Tools;

/// <summary>The staged screens are reached through the game's own run and buttons.</summary>
public sealed class ScreenStageTests : IDisposable
{
    private readonly HeadlessHost game = new();

    public ScreenStageTests() => MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });

    public void Dispose() => game.Dispose();

    private GameManager Manager => game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;

    [Theory]
    [InlineData(StagedScreen.Options, "MainOption")]
    [InlineData(StagedScreen.Pause, "IngameOption")]
    [InlineData(StagedScreen.Quit, "QuitDialog")]
    [InlineData(StagedScreen.Booster, "Level2Booster")]
    [InlineData(StagedScreen.Boost, "BoosterLineParticle")]
    public void The_options_and_booster_stages_open_their_screen_through_the_game(StagedScreen screen, string shown)
    {
        ScreenStage.Attach(game.Host, screen);

        game.RunUntil(() => game.Host.Objects.Find(shown) is not null, maxFrames: 300);
        // The right side means a run that is held still, which must be so for Pause and Quit and
        // for none of the other three. Finding the object alone would not show that time had
        // stopped.
        Assert.Equal(screen is StagedScreen.Pause or StagedScreen.Quit, GameManager.gameStart && game.Host.Time.TimeScale == 0);
        // Both booster levels are on offer at the Booster stage. At the Boost stage the offer must
        // be gone again.
        Assert.Equal(screen == StagedScreen.Booster, game.Host.Objects.Find("Level1Booster") is not null);
    }

    [Theory]
    [InlineData("tutorial:start", "Tuto_GameStart")]
    [InlineData("tutorial:2", "Tuto_ShootHarpoon")]
    [InlineData("tutorial:drag", "DraggedText")]
    [InlineData("tutorial:select", "Tuto_ResultFishSelect")]
    [InlineData("tutorial:sell", "Tuto_ResultSell")]
    [InlineData("tutorial:farm", "FishfarmTutorialPanel")]
    [InlineData("tutorial:compete", "Tuto_CompetePanel")]
    [InlineData("tutorial:farm-end", "Tuto_FishfarmEndPanel")]
    [InlineData("tutorial:shop", "ShopTutorialPanel")]
    [InlineData("tutorial:purchase", "PurchaseTutorialPanel")]
    [InlineData("tutorial:gift", "AchieveTutorialPanel")]
    [InlineData("tutorial:12", "AttackFishTutorialPanel")]
    public void Each_lesson_stage_reaches_its_overlay_through_the_game(string name, string shown)
    {
        // Parsing gives a screen and a step, and both go on to Attach, so the test covers the
        // whole way from the text to the overlay.
        Assert.True(ScreenStage.TryParse(name, out StagedScreen screen, out int step));
        ScreenStage.Attach(game.Host, screen, step);

        game.RunUntil(() => game.Host.Objects.Find(shown) is not null, maxFrames: 900);
    }

    [Theory]
    [InlineData(StagedScreen.LowFuel, "FuelPanel")]
    [InlineData(StagedScreen.FocusLoss, "FocusCover")]
    [InlineData(StagedScreen.PetChoice, "SelectText")]
    [InlineData(StagedScreen.PetChosen, "PetChosenText")]
    public void The_warning_cover_and_pet_stages_reach_their_screen(StagedScreen screen, string shown)
    {
        ScreenStage.Attach(game.Host, screen);

        // For LowFuel, finding the panel is not enough, so the wait goes on until the gauge also
        // warns. For the other screens the first operand is true and the gauge is not asked.
        game.RunUntil(() => game.Host.Objects.Find(shown) is not null && (screen != StagedScreen.LowFuel || Warned()), maxFrames: 600);
        Assert.NotNull(game.Host.Objects.Find(shown));
        Assert.True(screen != StagedScreen.LowFuel || Warned(), "the fuel gauge gave no warning");
    }

    /// <summary>
    /// The pattern is false when the panel or its component is missing, so this can be polled from
    /// the first frame on.
    /// </summary>
    private bool Warned() => game.Host.Objects.Find("FuelPanel")?.GetComponent<LowFuelWarning>() is { IsWarning: true };

    [Fact]
    public void The_sale_stage_ends_a_run_with_the_sample_catch_and_opens_the_sale_panel()
    {
        ScreenStage.Attach(game.Host, StagedScreen.Sale);
        int frames = game.RunUntil(() => Manager.resultPanel!.ActiveSelf, maxFrames: 600);

        // RunUntil gives the number of frames it took; a count under the limit means the sale
        // panel opened in time.
        Assert.True(frames < 600);
        Assert.True(GameManager.gameEnd);
        Assert.Equal(0, DataManager.Instance!.currentFuel);
        foreach ((int item, int count) in ScreenStage.SampleCatch)
        {
            // The sale lists are indexed by item number, and a count of 3 has to read "x3".
            Assert.True(Manager.resultSellFish[item]!.ActiveSelf);
            Assert.Equal("x" + count, Manager.resultSellFishCountText[item]!.Value);
        }

        // The farm set holds one child for each single fish, so the counts are summed: two kinds
        // with 2 and 3 fish make 5 children.
        Assert.Equal(ScreenStage.SampleFarm.Sum(f => f.Count), Manager.resultFarmFishSet!.ChildCount);
        // Items numbered 100 and up are left out of the fish total: 2 of item 5 and 1 of item 100
        // would count as 2.
        Assert.Equal(ScreenStage.SampleCatch.Where(c => c.Item < 100).Sum(c => c.Count), Manager.totalCatchFishNum);
    }

    [Fact]
    public void The_page_stage_opens_the_book_on_the_kinds_tab_with_its_page()
    {
        ScreenStage.Attach(game.Host, StagedScreen.BookPage, 72);
        game.RunFrames(3);

        FishBookManager book = game.Host.Objects.Find("FishBookManager")!.GetComponent<FishBookManager>()!;
        Assert.True(book.bookOpen);
        // Page 72 belongs to the tab at index 3, so opening the page must also bring that tab
        // forward.
        Assert.True(book.fishList[3]!.ActiveSelf);
        Assert.True(book.fishInfoPage[72]!.ActiveSelf);
    }

    [Theory]
    [InlineData("shop:1", "ShopUpgradeList")]
    [InlineData("inventory:1", "InventoryHarpoon0/Information")]
    [InlineData("box", "ShopHarpoonBox/EffectFirst")]
    [InlineData("box:dup", "ShopHarpoonBox/EffectAlready")]
    [InlineData("odds:2", "BoxOdds2")]
    [InlineData("history", "BoxHistoryPanel")]
    public void The_shop_stages_open_their_screen_through_the_menu_and_the_shops_buttons(string name, string shown)
    {
        (StagedScreen screen, int detail) = ScreenStage.ShopScreen(name)!.Value;
        ScreenStage.Attach(game.Host, screen, detail);
        game.RunFrames(3);

        // A name with a slash is a parent to look up and a path below it:
        // "ShopHarpoonBox/EffectFirst" finds the box first, then its child. The limit of 2 leaves
        // any further slashes in the child's path.
        string[] path = shown.Split('/', 2);
        Engine.Scenes.SceneObject? target = game.Host.Objects.Find(path[0]);
        target = path.Length == 1 ? target : target?.Transform.Find(path[1])?.SceneObject;
        // A missing target and one hidden by itself or by a parent both fail here, since null does
        // not match the pattern.
        Assert.True(target is { ActiveInHierarchy: true }, $"{shown} is not shown.");
    }
}
