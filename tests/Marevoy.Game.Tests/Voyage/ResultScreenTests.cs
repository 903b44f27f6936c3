/*
 * Plays the end of a voyage in the full game scene and checks the sale panel, the moves of fish
 * between catch and farm, the result lesson and the review prompt. Sale tests set the catch after
 * GameStart, then EndAndOpenSalePanel ends the run, waits for the score panel and presses on to
 * the sale. Review tests set the run count and load the scene again instead. Player data set
 * through DataManager.Instance still counts after such a load, while the GameManager is a new one
 * and must be looked up again.
 */
using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.State;
using Marevoy.Game.Tests.FrontEnd;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.Voyage;

public sealed class ResultScreenTests : IDisposable
{
    /// <summary>
    /// Index used alike for the price, catch, farm and sale list entries of one fish.
    /// </summary>
    private const int Fish = 3;
    /// <summary>
    /// The fish that goes to the farm while the result lesson is on screen, whichever one is
    /// tapped.
    /// </summary>
    private const int LessonFish = 22;
    /// <summary>
    /// A harpoon box lies in the same catch array as the fish, at index 100.
    /// </summary>
    private const int Box = 100;

    private readonly HeadlessHost game = new(frameTime: 1f / 60f);

    public ResultScreenTests()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        PlayerFixture.PastTheLessons(game.Host);
        game.Frame();
    }

    private GameManager Manager => game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;

    private static DataManager Data => DataManager.Instance!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Ten fish at 100 make 1,000. Ship 8 adds half of that, 500, so the plain sale pays 1,500; the
    /// doubled label shows 2,000 and 1000. The bonus in brackets is written without a thousands
    /// separator. Ship 0 adds nothing and shows no bracket.
    /// </summary>
    [Theory]
    [InlineData(8, "1,000<color=#00ff00ff>(+500)</color>", "2,000<color=#00ff00ff>(+1000)</color>", 1500)]
    [InlineData(0, "1,000", "2,000", 1000)]
    public void The_catch_is_priced_with_the_ship_bonus_and_selling_adds_it(int ship, string plain, string doubled, int gold)
    {
        GameManager m = Manager;
        m.FishbookManager!.fishPrice[Fish] = 100;
        Data.resultTutorialEnd = true;
        Data.equippedShipNum = ship;
        m.GameStart();
        m.catchFishNum[Fish] = 10;
        int goldBefore = Data.currentGold;

        EndAndOpenSalePanel(m);

        Assert.Equal(plain, m.totalGoldText!.Value);
        Assert.Equal(doubled, m.totalGold2Text!.Value);
        // Time stands still while the sale panel is open, and has to run again after the sale.
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.True(m.resultSellFish[Fish]!.ActiveSelf);
        Assert.Equal("x10", m.resultSellFishCountText[Fish]!.Value);

        PressNamed("SellFishButton");
        game.Frame();
        game.Frame();

        Assert.Equal(goldBefore + gold, Data.currentGold);
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.NotSame(m, Manager);
        // This flag is static and outlives the manager, so the newly loaded voyage must have it
        // cleared.
        Assert.False(GameManager.gameEnd);
    }

    [Fact]
    public void The_sale_panel_offers_the_advert_sale_at_twice_the_price_beside_the_plain_one()
    {
        GameManager m = Manager;
        m.GameStart();
        m.catchFishNum[Fish] = 1;

        EndAndOpenSalePanel(m);

        Assert.True(m.totalGoldText!.SceneObject.ActiveInHierarchy);
        Assert.True(m.totalGold2Text!.SceneObject.ActiveInHierarchy);
        // The fish's price is not set here, so the expected label is worked out from the manager's
        // own total. The invariant culture gives the comma separator on any machine.
        Assert.Equal((m.totalFishPrice * 2).ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), m.totalGold2Text.Value);
        Assert.True(game.Host.Objects.Find("TotalGold2")!.GetComponent<Button>()!.IsInteractable());
    }

    [Fact]
    public void A_full_farm_refuses_a_transfer_until_a_fish_is_taken_back()
    {
        GameManager m = Manager;
        m.FishbookManager!.fishPrice[Fish] = 100;
        Data.resultTutorialEnd = true;
        // Room for two with one fish already there: the first transfer fills the farm to 2/2, the
        // second is refused, and taking one back leaves 1/2.
        Data.maxTotalFishFarmNum = 2;
        Data.FishFarmNum[Fish] = 1;
        m.GameStart();
        m.catchFishNum[Fish] = 1;
        EndAndOpenSalePanel(m);
        Assert.Equal(1, FarmIcons(m));

        // A press moves one fish from the catch to the farm. It was the last of its kind, so its
        // entry disappears and the price falls to 0.
        m.resultSellFish[Fish]!.GetComponent<Button>()!.Press();
        Assert.Equal(0, m.catchFishNum[Fish]);
        Assert.False(m.resultSellFish[Fish]!.ActiveSelf);
        Assert.Equal("0", m.totalGoldText!.Value);
        Assert.Contains("<color=#ff0000ff>(2/2)</color> — full", m.totalFishFarmNumText!.Value);

        // Another kind is put straight into the catch and its click handler called directly; with
        // the farm full, neither count may change.
        m.catchFishNum[4] = 1;
        m.SellFishButtonClick(4);
        Assert.Equal(1, m.catchFishNum[4]);
        Assert.Equal(0, Data.FishFarmNum[4]);
        Assert.Equal(2, FarmIcons(m));

        // Both icons stand for fish 3, so taking back the first returns a fish 3 to the catch and
        // brings its sale entry back.
        m.resultFarmFishSet!.GetChild(0).SceneObject.GetComponent<Button>()!.Press();
        game.Frame();
        Assert.Equal(1, m.catchFishNum[Fish]);
        Assert.Equal(1, Data.FishFarmNum[Fish]);
        Assert.True(m.resultSellFish[Fish]!.ActiveSelf);
        Assert.Equal("x1", m.resultSellFishCountText[Fish]!.Value);
        Assert.StartsWith("Fish on the fish farm (1/2) ", m.totalFishFarmNumText.Value);
        Assert.Equal(1, FarmIcons(m));
    }

    /// <summary>
    /// The press is on fish 3 in both rows. Only the visible lesson panel turns the transfer to
    /// fish 22 and reports it to the tutorial.
    /// </summary>
    [Theory]
    [InlineData(false, Fish)]
    [InlineData(true, LessonFish)]
    public void A_new_player_keeps_the_fish_tapped_unless_the_result_lesson_is_on_screen(bool lessonShowing, int kept)
    {
        GameManager m = Manager;
        Data.resultTutorialEnd = false;
        LessonProbe tutorial = game.Host.Objects.Find("TutorialManager")!.AddComponent<LessonProbe>();
        SceneObject lesson = game.Host.CreateUiObject("ResultLesson", game.Host.Objects.Find("Canvas")!.Transform, Vector2.Zero).SceneObject;
        lesson.SetActive(lessonShowing);
        m.resultLessonPanel = lesson;
        m.GameStart();
        m.catchFishNum[Fish] = 2;
        m.catchFishNum[LessonFish] = 2;
        EndAndOpenSalePanel(m);

        m.resultSellFish[Fish]!.GetComponent<Button>()!.Press();

        // The fish that was not kept must still have its full catch of 2 and none on the farm.
        int other = kept == Fish ? LessonFish : Fish;
        Assert.Equal(1, m.catchFishNum[kept]);
        Assert.Equal(1, Data.FishFarmNum[kept]);
        Assert.Equal(2, m.catchFishNum[other]);
        Assert.Equal(0, Data.FishFarmNum[other]);
        Assert.Equal(lessonShowing ? 1 : 0, tutorial.Lessons);
    }

    [Fact]
    public void A_harpoon_box_stays_on_the_sale_list_and_takes_no_farm_slot()
    {
        GameManager m = Manager;
        Data.resultTutorialEnd = true;
        m.GameStart();
        m.catchFishNum[Box] = 1;
        EndAndOpenSalePanel(m);

        // Tried through the button and through the handler, so that neither way can move a box to
        // the farm.
        m.resultSellFish[Box]!.GetComponent<Button>()!.Press();
        m.SellFishButtonClick(Box);

        Assert.Equal(1, m.catchFishNum[Box]);
        Assert.Equal(0, Data.FishFarmNum[Box]);
        Assert.True(m.resultSellFish[Box]!.ActiveSelf);
        Assert.Equal(0, FarmIcons(m));
        Assert.Equal(0, Data.currentTotalFishFarmNum);
    }

    [Fact]
    public void The_review_prompt_shows_once_and_agreeing_opens_the_store_and_pays_five_gems()
    {
        // The prompt is decided when the voyage scene loads, so the run count is set first and the
        // scene loaded after it.
        Data.playNum = 6;
        Reload();
        Assert.True(Manager.reviewPanel!.ActiveSelf);
        int gems = Data.currentDiamond;

        PressNamed("YesReviewButton");

        Assert.Equal(["https://marevoy.example/review"], game.Urls.Opened);
        Assert.Equal(gems + 5, Data.currentDiamond);
        Assert.False(Manager.reviewPanel!.ActiveSelf);
        Assert.True(Manager.successReviewPanel!.ActiveSelf);

        // A further load must not bring the prompt back once it has been shown.
        Reload();
        Assert.False(Manager.reviewPanel!.ActiveSelf);
    }

    /// <summary>
    /// The same tap on the book button is made twice: under the prompt it does not reach the book,
    /// and after the prompt is closed it opens it.
    /// </summary>
    [Fact]
    public void The_review_prompt_lies_over_the_book_button_until_it_is_closed()
    {
        Data.playNum = 6;
        Reload();
        FishBookManager book = game.Host.Objects.Find("FishBookManager")!.GetComponent<FishBookManager>()!;

        TapOn("FishBookButton");
        Assert.False(book.bookOpen);

        TapOn("NoReviewButton");
        Assert.False(Manager.reviewPanel!.ActiveSelf);
        TapOn("FishBookButton");
        Assert.True(book.bookOpen);
    }

    private void EndAndOpenSalePanel(GameManager m)
    {
        m.GameEnd();
        // The score panel appears with a delay, so frames are run until it is active, 600 at most.
        // The sale button is pressed only after that.
        game.RunUntil(() => m.result_scorePanel!.ActiveSelf, maxFrames: 600);
        Assert.False(m.loadingPanel!.ActiveSelf);
        PressNamed("FishSellShopButton");
        game.Frame();
        Assert.True(m.resultPanel!.ActiveSelf);
    }

    /// <summary>
    /// Loads the voyage again and runs two frames before the test looks at the new scene.
    /// </summary>
    private void Reload()
    {
        game.Host.Scenes.LoadScene(MarevoyGame.VoyageScene);
        game.Frame();
        game.Frame();
    }

    /// <summary>A tap at the middle of the element, hitting whatever is drawn on top there.</summary>
    private void TapOn(string name)
    {
        RectTransform rt = game.Host.Objects.Find(name)!.GetComponent<RectTransform>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite each other, so their average is the centre: (100, 50) and
        // (300, 150) give (200, 100). The result is in reference units and is converted to screen
        // pixels for the tap.
        Vector2 reference = new((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        game.Tap(game.Host.Rendering.ReferenceToScreen(reference));
    }

    /// <summary>
    /// Presses the button component directly, with no hit test, so anything drawn over it does not
    /// matter. Use TapOn where covering is the point.
    /// </summary>
    private void PressNamed(string name) => game.Host.Objects.Find(name)!.GetComponent<Button>()!.Press();

    /// <summary>Stands in for the tutorial: counts the result lesson's fish going to the farm.</summary>
    private sealed class LessonProbe : Behaviour
    {
        public int Lessons;

        /// <summary>
        /// The game cannot refer to this private class, so the call can only arrive through the
        /// method's name. Renaming it would leave the count at 0.
        /// </summary>
        public void SelectSellFishTutorial() => Lessons++;
    }

    /// <summary>
    /// Counts the icons under the farm set, passing over those already destroyed, which can still
    /// be listed as children.
    /// </summary>
    private static int FarmIcons(GameManager m)
    {
        int count = 0;
        for (int i = 0; i < m.resultFarmFishSet!.ChildCount; i++)
        {
            SceneObject icon = m.resultFarmFishSet.GetChild(i).SceneObject;
            if (!icon.IsDestroyed)
            {
                count++;
            }
        }

        return count;
    }
}
