using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Farm;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes;

/// <summary>The result screens of the voyage: the score panel, the sale panel with the farm, and the review prompt.</summary>
public static partial class VoyageScene
{
    private const float EntryCell = 132;
    private const float FarmCell = 76;

    private static void BuildResult(GameHost host, MarevoyGame game, VoyageObjects scene)
    {
        Transform root = host.Objects.Find("Canvas")!.Transform;
        GameManager m = scene.Manager;
        BuildScorePanel(host, root, m);
        BuildSalePanel(host, root, m);
        BuildReviewPanels(host, root, m);
        m.reviewAddress = game.Tables.Services.reviewAddress;
    }

    private static void BuildScorePanel(GameHost host, Transform root, GameManager m)
    {
        RectTransform cover = Shade(host, "ResultScorePanel", root);
        Image card = UiKit.Panel(host, "Card", cover.Transform, UiKit.Centre, Vector2.Zero, new Vector2(860, 760));
        Transform t = card.Transform;
        UiKit.Label(host, "Title", t, "Voyage over", 72, new Vector2(0, 290), new Vector2(780, 100));
        m.resultDistanceText = UiKit.Label(host, "ResultDistanceText", t, "0m", 64, new Vector2(0, 175), new Vector2(780, 90));
        m.scoreResultText = UiKit.Label(host, "ScoreResultText", t, "0", 56, new Vector2(0, 85), new Vector2(780, 80));
        Text record = UiKit.Label(host, "NewRecordImage", t, "New record!", 44, new Vector2(0, 15), new Vector2(780, 60), TextAnchor.MiddleCenter, Color.Hex("#e0572c"));
        record.SceneObject.SetActive(false);
        m.newRecordImage = record.SceneObject;
        m.result_fishNumText = Counter(host, t, "ResultFishNum", "icon/fish", UiKit.Centre, new Vector2(-170, -90), 300);
        m.result_boxNumText = Counter(host, t, "ResultBoxNum", "icon/box-wood", UiKit.Centre, new Vector2(170, -90), 300);
        Button open = UiKit.IconButton(host, "FishSellShopButton", t, "green", "icon/gold", "Sell the catch", UiKit.Centre, new Vector2(0, -255), new Vector2(560, 130));
        open.OnClick.AddPersistentListener(m, nameof(GameManager.FishSellShopOpen));
        m.result_scorePanel = cover.SceneObject;
        cover.SceneObject.SetActive(false);
    }

    private static void BuildSalePanel(GameHost host, Transform root, GameManager m)
    {
        RectTransform cover = Shade(host, "ResultPanel", root);
        Image card = UiKit.Panel(host, "Card", cover.Transform, UiKit.Centre, Vector2.Zero, new Vector2(1720, 980));
        Transform t = card.Transform;
        UiKit.Label(host, "Title", t, "Your catch", 64, new Vector2(0, 420), new Vector2(1000, 90));
        UiKit.Label(host, "Hint", t, "Tap a fish to keep it on the farm", 32, new Vector2(0, 360), new Vector2(1200, 50), TextAnchor.MiddleCenter, Color.Hex("#5a6b86"));
        Button book = UiKit.IconButton(host, "ResultFishBookButton", t, "blue", "icon/book", string.Empty, UiKit.TopRight, new Vector2(-90, -75), new Vector2(110, 110));
        if (host.Objects.Find("FishBookManager")?.GetComponent<FishBookManager>() is FishBookManager fishBook)
        {
            book.OnClick.AddPersistentListener(fishBook, nameof(FishBookManager.OpenFishBook));
        }

        book.SceneObject.SetActive(false);
        m.result_fishbookButton = book.SceneObject;

        Image list = UiKit.Panel(host, "SellList", t, UiKit.Centre, new Vector2(0, 140), new Vector2(1600, 380), dark: true);
        RectTransform entries = UiKit.Group(host, "Entries", list.Transform, UiKit.Centre, new Vector2(0, 0), new Vector2(1584, 364));
        IconGrid entryGrid = entries.SceneObject.AddComponent<IconGrid>();
        entryGrid.cell = EntryCell;
        entryGrid.columns = 12;
        BuildSaleEntries(host, entries.Transform, m);

        BuildFarmArea(host, t, m);
        BuildSellButtons(host, t, m);
        m.resultPanel = cover.SceneObject;
        cover.SceneObject.SetActive(false);
    }

    private static void BuildSaleEntries(GameHost host, Transform parent, GameManager m)
    {
        for (int n = 0; n < DataManager.ItemCount; n++)
        {
            if (SpriteCatalog.Item(n) is not Sprite picture)
            {
                continue;
            }

            Button entry = UiKit.Button(host, "SellFish" + n, parent, "blue", UiKit.TopLeft, Vector2.Zero, new Vector2(EntryCell - 12, EntryCell - 12));
            UiKit.Icon(host, "Picture", entry.Transform, "ui/panel", new Vector2(0, 14), 84).Sprite = picture;
            m.resultSellFishCountText[n] = UiKit.Label(host, "Count", entry.Transform, "x0", 30, new Vector2(0, -40), new Vector2(110, 36), TextAnchor.MiddleCenter, Color.White);
            entry.OnClick.AddPersistentListener(m, nameof(GameManager.SellFishButtonClick), n);
            entry.SceneObject.SetActive(false);
            m.resultSellFish[n] = entry.SceneObject;
        }
    }

    /// <summary>The farm strip: its occupancy line, the icons of every fish living there, and the red flash of a full farm.</summary>
    private static void BuildFarmArea(GameHost host, Transform parent, GameManager m)
    {
        Image farm = UiKit.Panel(host, "FishFarmBG", parent, UiKit.Centre, new Vector2(0, -175), new Vector2(1600, 230));
        m.totalFishFarmNumText = UiKit.Label(host, "TotalFishFarmNumText", farm.Transform, string.Empty, 34, new Vector2(0, 82), new Vector2(1560, 50));
        RectTransform set = UiKit.Group(host, "ResultFarmFishSet", farm.Transform, UiKit.Centre, new Vector2(0, -30), new Vector2(1560, 152));
        IconGrid grid = set.SceneObject.AddComponent<IconGrid>();
        grid.cell = FarmCell;
        grid.columns = 20;
        m.resultFarmFishSet = set.Transform;

        var idle = new AnimationClip("idle", 0.1f, loop: true).Tint(new Keyframe<Color>(0, Color.White));
        var alert = new AnimationClip("RedAlert", 0.6f).Tint(new Keyframe<Color>(0, Color.Hex("#ff6060")), new Keyframe<Color>(0.6f, Color.White));
        Animator animator = UiKit.TriggeredClip(farm.SceneObject, idle, alert);
        animator.UseUnscaledTime = true;
        m.resultFishfarmBGAnim = animator;

        SceneObject templates = host.CreateUiObject("FarmFishTemplates", parent, Vector2.Zero).SceneObject;
        templates.SetActive(false);
        for (int n = 0; n < 100; n++)
        {
            if (SpriteCatalog.Item(n) is not Sprite picture)
            {
                continue;
            }

            Button icon = host.CreateButton("FarmFish" + n, templates.Transform, new Vector2(FarmCell - 6, FarmCell - 6));
            var image = (Image)icon.TargetGraphic!;
            image.Sprite = picture;
            FishFarmSlotController slot = icon.SceneObject.AddComponent<FishFarmSlotController>();
            icon.OnClick.AddPersistentListener(slot, nameof(FishFarmSlotController.Clicked), n);
            m.resultFarmFish[n] = icon.SceneObject;
        }
    }

    /// <summary>The sell button carries the plain price; the doubled price waits beside it for the advert sale.</summary>
    private static void BuildSellButtons(GameHost host, Transform parent, GameManager m)
    {
        Button sell = UiKit.Button(host, "SellFishButton", parent, "green", UiKit.Centre, new Vector2(-400, -385), new Vector2(720, 130));
        UiKit.Label(host, "Caption", sell.Transform, "SELL", 40, new Vector2(-250, 0), new Vector2(180, 100), TextAnchor.MiddleCenter, Color.White);
        UiKit.Icon(host, "Icon", sell.Transform, "icon/gold", new Vector2(-110, 0), 72);
        m.totalGoldText = UiKit.Label(host, "TotalGoldText", sell.Transform, "0", 44, new Vector2(140, 0), new Vector2(420, 100), TextAnchor.MiddleLeft, Color.White);
        sell.OnClick.AddPersistentListener(m, nameof(GameManager.SellFish));

        Image doubled = UiKit.Panel(host, "TotalGold2", parent, UiKit.Centre, new Vector2(400, -385), new Vector2(720, 130), dark: true);
        UiKit.Label(host, "Caption", doubled.Transform, "x2 after an advert", 26, new Vector2(0, 40), new Vector2(640, 34), TextAnchor.MiddleCenter, UiKit.Gold);
        UiKit.Icon(host, "Icon", doubled.Transform, "icon/gold", new Vector2(-200, -14), 56);
        m.totalGold2Text = UiKit.Label(host, "TotalGold2Text", doubled.Transform, "0", 40, new Vector2(60, -14), new Vector2(440, 60), TextAnchor.MiddleLeft, Color.White);
    }

    /// <summary>The review prompt (once, after the sixth run) and its thank-you; agreeing earns the gems.</summary>
    private static void BuildReviewPanels(GameHost host, Transform root, GameManager m)
    {
        RectTransform review = Shade(host, "ReviewPanel", root);
        Image card = UiKit.Panel(host, "Card", review.Transform, UiKit.Centre, Vector2.Zero, new Vector2(900, 520));
        UiKit.Label(host, "Title", card.Transform, "Enjoying Marevoy?", 60, new Vector2(0, 160), new Vector2(820, 90));
        UiKit.Label(host, "Body", card.Transform, "Rate us in the store and get 5 gems!", 36, new Vector2(0, 50), new Vector2(820, 60));
        Button yes = UiKit.IconButton(host, "YesReviewButton", card.Transform, "green", "icon/gem", "Rate", UiKit.Centre, new Vector2(180, -130), new Vector2(320, 120));
        yes.OnClick.AddPersistentListener(m, nameof(GameManager.YesReviewGame));
        yes.OnClick.AddPersistentListener(m, nameof(GameManager.SuccessReviewGame));
        Button later = UiKit.Button(host, "LaterButton", card.Transform, "grey", UiKit.Centre, new Vector2(-180, -130), new Vector2(320, 120));
        UiKit.Label(host, "Caption", later.Transform, "Later", 40, Vector2.Zero, new Vector2(300, 100), TextAnchor.MiddleCenter, Color.White);
        SceneObject reviewObject = review.SceneObject;
        later.OnClick.AddListener(() => reviewObject.SetActive(false));
        review.SceneObject.SetActive(false);
        m.reviewPanel = review.SceneObject;

        RectTransform thanks = Shade(host, "SuccessReviewPanel", root);
        Image thanksCard = UiKit.Panel(host, "Card", thanks.Transform, UiKit.Centre, Vector2.Zero, new Vector2(760, 420));
        UiKit.Label(host, "Title", thanksCard.Transform, "Thank you!", 60, new Vector2(0, 110), new Vector2(700, 90));
        UiKit.Icon(host, "Gem", thanksCard.Transform, "icon/gem", new Vector2(-60, 0), 72);
        UiKit.Label(host, "Reward", thanksCard.Transform, "+5", 52, new Vector2(40, 0), new Vector2(160, 80));
        Button ok = UiKit.Button(host, "OkButton", thanksCard.Transform, "green", UiKit.Centre, new Vector2(0, -120), new Vector2(300, 110));
        UiKit.Label(host, "Caption", ok.Transform, "OK", 40, Vector2.Zero, new Vector2(280, 100), TextAnchor.MiddleCenter, Color.White);
        SceneObject thanksObject = thanks.SceneObject;
        ok.OnClick.AddListener(() => thanksObject.SetActive(false));
        thanks.SceneObject.SetActive(false);
        m.successReviewPanel = thanks.SceneObject;
    }

    private static RectTransform Shade(GameHost host, string name, Transform root)
    {
        RectTransform cover = UiKit.FullScreen(host, name, root);
        cover.SceneObject.AddComponent<Image>().Color = new Color(0.05f, 0.08f, 0.16f, 0.55f);
        return cover;
    }
}
