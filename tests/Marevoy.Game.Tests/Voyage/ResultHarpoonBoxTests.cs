/*
 * Drives the box window of the result screen in the real game, started without sound on a headless
 * host, and checks after which run numbers a full-screen advert follows. Most box tests attach a
 * window built in code to the scene's GameManager, end a run with chosen boxes in the catch, sell
 * it, and then call the manager's own click and confirm methods. Outcomes are read from the
 * window's objects, the box opening history and the player data in DataManager.Instance. The
 * window has to be attached before the sale, because the sale is what opens it.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Shop;
using Marevoy.Game.State;
using Marevoy.Game.Tests.Shop;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.Voyage;

public sealed class ResultHarpoonBoxTests : IDisposable
{
    private readonly HeadlessHost game;

    public ResultHarpoonBoxTests() : this("en-US")
    {
    }

    /// <summary>
    /// xUnit creates the class through the public constructor; this one lets a test start a second
    /// game under another device language.
    /// </summary>
    private ResultHarpoonBoxTests(string language)
    {
        game = new HeadlessHost(frameTime: 1f / 60f, language: language);
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        game.Frame();
    }

    /// <summary>
    /// Looked up again on each read, so after a scene load it gives the new scene's manager. Tests
    /// keep the old one in m and compare the two to prove that the voyage was loaded again.
    /// </summary>
    private GameManager Manager => game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;

    private static DataManager Data => DataManager.Instance!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The rows sit around both limits: 4, 6 and 14 are even and bring an advert, 3, 5 and 15 are
    /// odd and do not, and 17 is odd but lies past 16, where parity no longer counts.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(14, true)]
    [InlineData(15, false)]
    [InlineData(16, true)]
    [InlineData(17, true)]
    public void The_full_screen_advert_follows_every_second_run_from_the_fourth_and_every_run_from_the_sixteenth(int playNum, bool advert)
    {
        Assert.Equal(advert, GameManager.InterstitialFollows(playNum));
    }

    /// <summary>
    /// The catch is listed gold first, yet the lowest tier opens first: 100, 100, then 102. The
    /// count text leaves out the box on show, so three boxes read 2, 1, 0.
    /// </summary>
    [Fact]
    public void Boxes_caught_as_gold_wood_wood_open_wood_first_one_per_confirm_and_then_the_next_voyage_loads()
    {
        GameManager m = Manager;
        GiveBoxWindow(m);
        SellCatchWithBoxes(m, (102, 1), (100, 2));

        var shown = new List<(string Box, string Count)>();
        // Each pass opens and confirms one box. The window must be active again when the next pass
        // begins, which shows that the confirm brought up the next box.
        for (int i = 0; i < 3; i++)
        {
            Assert.True(m.resultHarpoon!.ActiveSelf);
            // ClickHarpoonBox is called directly below, so this line is what proves that a player
            // could press the box.
            Assert.True(m.box_backEffect!.GetComponent<Button>()!.Enabled);
            shown.Add((m.boxImage!.Sprite!.Name, m.boxText!.Value));
            m.ClickHarpoonBox();
            Assert.True(m.result_harpoon_confirmButton!.ActiveSelf);
            Assert.True(m.harpoonImage!.SceneObject.ActiveSelf);
            m.GetHarpoonAndReGame();
        }

        // The picture index is the tier minus 100, so tier 102 shows box2.
        Assert.Equal([("box0", "2"), ("box0", "1"), ("box2", "0")], shown);
        Assert.Equal([100, 100, 102], BoxOpeningHistory.Recent(game.Host).Select(o => o.Tier));
        Assert.All(BoxOpeningHistory.Recent(game.Host), o => Assert.Equal(BoxPlace.Voyage, o.Place));
        Assert.Equal((0, 0, 0), (m.catchFishNum[100], m.catchFishNum[101], m.catchFishNum[102]));
        // The last confirm asks for the next voyage; one frame later the lookup finds a different
        // manager and time runs at normal speed.
        game.Frame();
        Assert.NotSame(m, Manager);
        Assert.Equal(1f, game.Host.Time.TimeScale);
    }

    [Fact]
    public void A_duplicate_on_the_result_pays_the_voyages_smaller_gems()
    {
        GameManager m = Manager;
        GiveBoxWindow(m);
        // With all harpoons owned, whichever one is drawn must be a duplicate.
        Array.Fill(Data.getHarpoon, true);
        int gems = Data.currentDiamond;
        SellCatchWithBoxes(m, (102, 1));
        m.ClickHarpoonBox();

        BoxOpening opening = Assert.Single(BoxOpeningHistory.Recent(game.Host));
        // The draw is not fixed by the test, so the expected pay is looked up for the harpoon that
        // came out, and the range of 3 to 5 checks the table itself.
        int paid = HarpoonDrawTable.VoyageDuplicateGems(opening.Harpoon);
        Assert.InRange(paid, 3, 5);
        Assert.Equal((false, paid), (opening.IsNew, opening.Gems));
        Assert.Equal(gems + paid, Data.currentDiamond);
        Assert.Equal("x" + paid, m.replaceGemText!.Value);
        Assert.True(m.result_harpoon_effect_already!.ActiveSelf);
        Assert.False(m.result_harpoon_effect_first!.ActiveSelf);
        Assert.Same(m.harpoonSprite[opening.Harpoon], m.harpoonImage!.Sprite);
    }

    [Fact]
    public void A_new_harpoon_on_the_result_is_owned_and_marked_new()
    {
        GameManager m = Manager;
        GiveBoxWindow(m);
        int gems = Data.currentDiamond;
        SellCatchWithBoxes(m, (101, 1));
        m.ClickHarpoonBox();

        BoxOpening opening = Assert.Single(BoxOpeningHistory.Recent(game.Host));
        Assert.InRange(opening.Harpoon, 4, 17);
        Assert.True(opening.IsNew);
        Assert.True(Data.getHarpoon[opening.Harpoon] && Data.getHarpoonNewImage[opening.Harpoon]);
        Assert.True(m.result_harpoon_effect_first!.ActiveSelf);
        // A new harpoon pays no gems, so the balance stays as it was before the sale.
        Assert.Equal(gems, Data.currentDiamond);
    }

    [Fact]
    public void A_reveal_with_no_box_left_keeps_the_previous_picture_and_draws_nothing()
    {
        GameManager m = Manager;
        GiveBoxWindow(m);
        // A known picture is set first, so that the reveal leaving it alone can be seen. No run
        // was sold here, so the catch holds no box.
        m.harpoonImage!.Sprite = m.harpoonSprite[4];
        m.SetResultHarpoon();

        Assert.Same(m.harpoonSprite[4], m.harpoonImage.Sprite);
        Assert.True(m.harpoonImage.SceneObject.ActiveSelf);
        Assert.Empty(BoxOpeningHistory.Recent(game.Host));
    }

    [Fact]
    public void Without_a_box_window_the_caught_boxes_open_at_once_and_the_voyage_goes_on()
    {
        GameManager m = Manager;
        // With no window there is nothing to click: both boxes must be opened by the sale itself,
        // which then loads the next voyage.
        m.resultHarpoon = null;
        SellCatchWithBoxes(m, (101, 2));

        Assert.Equal(2, BoxOpeningHistory.Recent(game.Host).Count);
        Assert.Equal(0, m.catchFishNum[101]);
        game.Frame();
        Assert.NotSame(m, Manager);
    }

    [Theory]
    [InlineData("ko-KR", "받기")]
    [InlineData("fr-FR", "Obtenir")]
    [InlineData("es-ES", "Conseguir")]
    [InlineData("pt-BR", "Get")]
    public void The_box_windows_confirm_label_is_in_the_device_language(string language, string label)
    {
        // The test's own instance already runs an en-US game, so the manager and the label are
        // both taken from this second one. The pt-BR row expects the English label.
        using var other = new ResultHarpoonBoxTests(language);
        GameManager m = other.Manager;
        m.harpoonAcceptText = other.game.Host.CreateObject("Accept").AddComponent<Text>();
        m.HarpoonAcceptTextSet();
        Assert.Equal(label, m.harpoonAcceptText.Value);
    }

    /// <summary>Ends a run that caught these boxes (tier, count) and sells its catch.</summary>
    private void SellCatchWithBoxes(GameManager m, params (int Tier, int Count)[] boxes)
    {
        Data.resultTutorialEnd = true;
        m.GameStart();
        // The catch is written after the run has started. The total in catchBoxNum is kept apart
        // from the counts per tier, so both are raised together.
        foreach ((int tier, int count) in boxes)
        {
            m.catchFishNum[tier] = count;
            m.catchBoxNum += count;
        }

        m.GameEnd();
        // The score panel comes up some frames after the end of the run; 600 frames of 1/60 second
        // allow it ten seconds.
        game.RunUntil(() => m.result_scorePanel!.ActiveSelf, maxFrames: 600);
        m.FishSellShopOpen();
        m.SellFish();
    }

    /// <summary>The result's box window as a scene would give it, with pictures the test can tell apart.</summary>
    private void GiveBoxWindow(GameManager m)
    {
        GameHost h = game.Host;
        Transform ui = h.CreateScreenCanvas("BoxCanvas").Transform;
        SceneObject Panel(string name)
        {
            SceneObject panel = h.CreateUiObject(name, ui, new Vector2(10, 10)).SceneObject;
            // Panels start hidden, so a later ActiveSelf of true means that the manager switched
            // them on.
            panel.SetActive(false);
            return panel;
        }

        m.resultHarpoon = Panel("ResultBoxWindow");
        m.result_harpoon_confirmButton = Panel("ResultBoxConfirm");
        m.result_harpoon_effect_already = Panel("ResultBoxAlready");
        m.result_harpoon_effect_first = Panel("ResultBoxFirst");
        m.harpoonImage = h.CreateImage("ResultWonHarpoon", ui, new Vector2(10, 10));
        m.box_backEffect = ShopFixture.BoxGlow(h, ui);
        m.boxImage = h.CreateImage("ResultBox", ui, new Vector2(10, 10));
        m.replaceGemText = h.CreateText("ResultDuplicateGems", ui, new Vector2(10, 10), string.Empty);
        // Keeps the count text if the manager already has one.
        m.boxText ??= h.CreateText("ResultBoxCount", ui, new Vector2(10, 10), string.Empty);
        m.boxSprite = Enumerable.Range(0, 3).Select(i => ShopFixture.Picture("box" + i)).ToArray<Sprite?>();
        // One picture per harpoon number, so the won harpoon's number finds the exact object that
        // the window should show.
        m.harpoonSprite = Enumerable.Range(0, DataManager.HarpoonCount).Select(i => ShopFixture.Picture("harpoon" + i)).ToArray<Sprite?>();
    }
}
