/*
 * Builds the voyage's end screens as hidden panels under the canvas and hands the pieces that
 * change later to GameManager and MainSceneTranslate. BuildResult has to run first, because it
 * creates the MainSceneTranslate that BuildReview reuses, and both need the "Canvas" object and
 * scene.Manager to exist already. Every panel hangs from a full-screen cover made by Shade, so
 * switching that one object shows or hides the whole screen. The sale panel also fills arrays on
 * GameManager that are indexed by item number, with pictures taken from SpriteCatalog.
 */
using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes;

/// <summary>The result screens of the voyage: the score panel, the sale panel with the farm, and the review prompt.</summary>
public static partial class VoyageScene
{
    /// <summary>
    /// Grid pitch of the sale list. Twelve columns of 132 make 1584, exactly the width of the
    /// "Entries" group, so a change here needs a new column count or group width. The buttons are
    /// 12 smaller than the cell, which leaves a gap between neighbours.
    /// </summary>
    private const float EntryCell = 132;
    /// <summary>
    /// Grid pitch of the farm strip. Twenty columns take 1520 of the group's 1560, and two rows of
    /// 76 fill its height of 152, so 40 icons fit inside the strip.
    /// </summary>
    private const float FarmCell = 76;

    private static void BuildResult(GameHost host, VoyageObjects scene)
    {
        // The canvas is found by name and not checked for null, so BuildUi must have created it
        // before this runs.
        Transform root = host.Objects.Find("Canvas")!.Transform;
        GameManager m = scene.Manager;
        // Stored on the scene before any panel is built, since the panel builders write their
        // labels into it and BuildReview reads it again later.
        scene.Texts = host.CreateObject("MainSceneTranslate").AddComponent<MainSceneTranslate>();
        GameLanguage language = TextLanguage.Of(host);
        BuildScorePanel(host, root, m, scene.Texts, language);
        BuildSalePanel(host, root, m, scene.Texts, language);
    }

    /// <summary>The review prompt and its thank-you, over everything else on the menu, the book button included.</summary>
    private static void BuildReview(GameHost host, MarevoyGame game, VoyageObjects scene)
    {
        Transform root = host.Objects.Find("Canvas")!.Transform;
        BuildReviewPanels(host, root, scene.Manager, scene.Texts, TextLanguage.Of(host));
        scene.Manager.reviewAddress = game.Tables.Services.reviewAddress;
    }

    /// <summary>The run in four figures: distance and score side by side, the catch and the boxes below them.</summary>
    private static void BuildScorePanel(GameHost host, Transform root, GameManager m, MainSceneTranslate texts, GameLanguage language)
    {
        // The cover is the object that gets switched and the card is its child, so hiding the
        // cover takes the shade and the card away together.
        RectTransform cover = Shade(host, "ResultScorePanel", root);
        Image card = UiKit.Panel(host, "Card", cover.Transform, UiKit.Centre, Vector2.Zero, new Vector2(900, 780));
        Transform t = card.Transform;
        Text title = UiKit.Label(host, "Title", t, ScreenTexts.VoyageOver.In(language), 72, new Vector2(0, 300), new Vector2(800, 100));
        title.BestFit = true;
        Caption(host, t, "DistanceCaption", ScreenTexts.Distance.In(language), new Vector2(-200, 205), 380);
        m.resultDistanceText = UiKit.Label(host, "ResultDistanceText", t, "0m", 68, new Vector2(-200, 145), new Vector2(380, 90));
        Caption(host, t, "ScoreCaption", ScreenTexts.Score.In(language), new Vector2(200, 205), 380);
        m.scoreResultText = UiKit.Label(host, "ScoreResultText", t, "0", 68, new Vector2(200, 145), new Vector2(380, 90));
        // A text label, although the GameManager field that receives it is called an image. The
        // field holds the scene object, so the badge is switched as a whole and starts hidden.
        Text record = UiKit.Label(host, "NewRecordImage", t, ScreenTexts.NewRecord.In(language), 40, new Vector2(200, 78), new Vector2(380, 52), TextAnchor.MiddleCenter, Color.Hex("#e0572c"));
        record.BestFit = true;
        record.SceneObject.SetActive(false);
        m.newRecordImage = record.SceneObject;

        // These two captions start empty and are handed to MainSceneTranslate, unlike the distance
        // and score captions above, which get their words right here.
        texts.resultFishText = Caption(host, t, "ResultFishCaption", string.Empty, new Vector2(-190, 5), 340);
        texts.resultBoxText = Caption(host, t, "ResultBoxCaption", string.Empty, new Vector2(190, 5), 340);
        m.result_fishNumText = Counter(host, t, "ResultFishNum", "icon/fish", UiKit.Centre, new Vector2(-190, -65), 320);
        m.result_boxNumText = Counter(host, t, "ResultBoxNum", "icon/box-wood", UiKit.Centre, new Vector2(190, -65), 320);
        Button open = UiKit.Button(host, "FishSellShopButton", t, "green", UiKit.Centre, new Vector2(0, -250), new Vector2(440, 130));
        texts.resultConfirmText = UiKit.Label(host, "Caption", open.Transform, string.Empty, 48, Vector2.Zero, new Vector2(400, 110), TextAnchor.MiddleCenter, Color.White);
        // The handler is bound by method name. Using nameof makes a rename of the method show up
        // at compile time, but it does not check that the parameters fit.
        open.OnClick.AddPersistentListener(m, nameof(GameManager.FishSellShopOpen));
        m.result_scorePanel = cover.SceneObject;
        cover.SceneObject.SetActive(false);
    }

    /// <summary>A quiet caption over a figure.</summary>
    private static Text Caption(GameHost host, Transform parent, string name, string text, Vector2 at, float width)
    {
        // BestFit lets the text size adapt to the box, as the length of a caption depends on the
        // language.
        Text caption = UiKit.Label(host, name, parent, text, 32, at, new Vector2(width, 44), TextAnchor.MiddleCenter, Color.Hex("#5a6b86"));
        caption.BestFit = true;
        return caption;
    }

    /// <summary>
    /// Builds the sale from top to bottom: heading and book button, list of sellable items, farm
    /// strip, sell row. The parts are laid out on one 1720 by 900 card with fixed offsets from its
    /// centre or corner, so moving one means checking its neighbours.
    /// </summary>
    private static void BuildSalePanel(GameHost host, Transform root, GameManager m, MainSceneTranslate texts, GameLanguage language)
    {
        RectTransform cover = Shade(host, "ResultPanel", root);
        // Below the top bar, which stays in view with the purse the sale pays into.
        Image card = UiKit.Panel(host, "Card", cover.Transform, UiKit.Centre, new Vector2(0, -45), new Vector2(1720, 900));
        Transform t = card.Transform;
        texts.fishShopTopText = ScaledLabel(host, t, "FishShopTopText", new Vector2(-90, 372), new Vector2(1400, 130), 1.35f);
        Button book = UiKit.IconButton(host, "ResultFishBookButton", t, "blue", "icon/book", string.Empty, UiKit.TopRight, new Vector2(-90, -75), new Vector2(110, 110));
        // The book manager is optional. Without it the button is still built but gets no listener,
        // so the manager has to exist before this panel is built for the button to open the book.
        if (host.Objects.Find("FishBookManager")?.GetComponent<FishBookManager>() is FishBookManager fishBook)
        {
            book.OnClick.AddPersistentListener(fishBook, nameof(FishBookManager.OpenFishBook));
        }

        // Starts hidden. GameManager gets the button's object and can show it from there.
        book.SceneObject.SetActive(false);
        m.result_fishbookButton = book.SceneObject;

        Image list = UiKit.Panel(host, "SellList", t, UiKit.Centre, new Vector2(0, 140), new Vector2(1600, 320), dark: true);
        RectTransform entries = UiKit.Group(host, "Entries", list.Transform, UiKit.Centre, new Vector2(0, 0), new Vector2(1584, 304));
        IconGrid entryGrid = entries.SceneObject.AddComponent<IconGrid>();
        entryGrid.cell = EntryCell;
        entryGrid.columns = 12;
        BuildSaleEntries(host, entries.Transform, m);

        BuildFarmArea(host, t, m);
        BuildSellButtons(host, t, m, texts, language);
        m.resultPanel = cover.SceneObject;
        cover.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Creates one hidden button per item that has a picture and files it under its item number.
    /// Numbers without a picture are skipped and their slots in both GameManager arrays are left
    /// untouched, so a reader of those arrays must not assume that every slot is filled. Both
    /// arrays need room for DataManager.ItemCount entries.
    /// </summary>
    private static void BuildSaleEntries(GameHost host, Transform parent, GameManager m)
    {
        for (int n = 0; n < DataManager.ItemCount; n++)
        {
            if (SpriteCatalog.Item(n) is not Sprite picture)
            {
                continue;
            }

            // All entries get the same zero position, because the IconGrid on the parent is what
            // spreads them out. The size is 132 - 12 = 120 on each side.
            Button entry = UiKit.Button(host, "SellFish" + n, parent, "blue", UiKit.TopLeft, Vector2.Zero, new Vector2(EntryCell - 12, EntryCell - 12));
            // UiKit.Icon takes a sprite by name, while the item's picture is a Sprite already in
            // hand, so a panel sprite is passed first and replaced at once.
            UiKit.Icon(host, "Picture", entry.Transform, "ui/panel", new Vector2(0, 14), 84).Sprite = picture;
            m.resultSellFishCountText[n] = UiKit.Label(host, "Count", entry.Transform, "x0", 30, new Vector2(0, -40), new Vector2(110, 36), TextAnchor.MiddleCenter, Color.White);
            // The item number travels with the listener as a plain argument, so one handler serves
            // all entries and each button keeps its own n.
            entry.OnClick.AddPersistentListener(m, nameof(GameManager.SellFishButtonClick), n);
            entry.SceneObject.SetActive(false);
            m.resultSellFish[n] = entry.SceneObject;
        }
    }

    /// <summary>The farm strip: its occupancy line, the icons of every fish living there, and the red flash of a full farm.</summary>
    private static void BuildFarmArea(GameHost host, Transform parent, GameManager m)
    {
        Image farm = UiKit.Panel(host, "FishFarmBG", parent, UiKit.Centre, new Vector2(0, -137), new Vector2(1600, 230));
        m.totalFishFarmNumText = UiKit.Label(host, "TotalFishFarmNumText", farm.Transform, string.Empty, 34, new Vector2(0, 82), new Vector2(1560, 50));
        RectTransform set = UiKit.Group(host, "ResultFarmFishSet", farm.Transform, UiKit.Centre, new Vector2(0, -30), new Vector2(1560, 152));
        IconGrid grid = set.SceneObject.AddComponent<IconGrid>();
        grid.cell = FarmCell;
        grid.columns = 20;
        // The group that carries the grid is handed over, not the strip around it, so icons placed
        // under it fall into the grid and stay apart from the occupancy line.
        m.resultFarmFishSet = set.Transform;

        // The idle clip holds the strip at white. The alert jumps to red and fades back over 0.6
        // seconds, ending on the same white, so the return to idle shows no step in colour.
        var idle = new AnimationClip("idle", 0.1f, loop: true).Tint(new Keyframe<Color>(0, Color.White));
        var alert = new AnimationClip("RedAlert", 0.6f).Tint(new Keyframe<Color>(0, Color.Hex("#ff6060")), new Keyframe<Color>(0.6f, Color.White));
        Animator animator = UiKit.TriggeredClip(farm.SceneObject, idle, alert);
        // Runs on unscaled time, so the flash still plays while the game's time scale is zero.
        animator.UseUnscaledTime = true;
        m.resultFishfarmBGAnim = animator;

        // Only this holder is switched off, not the icons in it. The templates stay out of sight
        // here, while a copy placed under an active parent shows without being switched on first.
        SceneObject templates = host.CreateUiObject("FarmFishTemplates", parent, Vector2.Zero).SceneObject;
        templates.SetActive(false);
        // Item numbers below 100 are the fish, the same limit ItemTemplate uses, so fuel cans and
        // boxes numbered from 100 get no farm icon. As in the sale list, numbers without a picture
        // leave their slot untouched.
        for (int n = 0; n < 100; n++)
        {
            if (SpriteCatalog.Item(n) is not Sprite picture)
            {
                continue;
            }

            Button icon = host.CreateButton("FarmFish" + n, templates.Transform, new Vector2(FarmCell - 6, FarmCell - 6));
            // Relies on CreateButton giving the button an Image as its target graphic. Another
            // kind of graphic would make this cast throw.
            var image = (Image)icon.TargetGraphic!;
            image.Sprite = picture;
            FishFarmSlotController slot = icon.SceneObject.AddComponent<FishFarmSlotController>();
            icon.OnClick.AddPersistentListener(slot, nameof(FishFarmSlotController.Clicked), n);
            m.resultFarmFish[n] = icon.SceneObject;
        }
    }

    /// <summary>
    /// The sell button carries the plain price. The doubled price beside it is the advert sale's; until the game can
    /// show an advert it stays hidden, and the sell button takes the middle.
    /// </summary>
    private static void BuildSellButtons(GameHost host, Transform parent, GameManager m, MainSceneTranslate texts, GameLanguage language)
    {
        Button sell = UiKit.Button(host, "SellFishButton", parent, "green", UiKit.Centre, new Vector2(0, -340), new Vector2(720, 130));
        Text sellCaption = UiKit.Label(host, "Caption", sell.Transform, string.Empty, 44, new Vector2(-240, 0), new Vector2(200, 100), TextAnchor.MiddleCenter, Color.White);
        sellCaption.BestFit = true;
        texts.sellButtonText = sellCaption;
        UiKit.Icon(host, "Icon", sell.Transform, "icon/gold", new Vector2(-110, 0), 72);
        // Aligned left so the number grows away from the coin: the label's box starts at 140 - 210
        // = -70, just right of the icon, whose edge is at -110 + 36 = -74.
        m.totalGoldText = UiKit.Label(host, "TotalGoldText", sell.Transform, "0", 44, new Vector2(140, 0), new Vector2(420, 100), TextAnchor.MiddleLeft, Color.White);
        sell.OnClick.AddPersistentListener(m, nameof(GameManager.SellFish));

        // Spans x 40 to 760, while the centred sell button spans -360 to 360. The two overlap, so
        // the sell button has to move aside before this one is shown.
        Image doubled = UiKit.Panel(host, "TotalGold2", parent, UiKit.Centre, new Vector2(400, -340), new Vector2(720, 130), dark: true);
        UiKit.Label(host, "Caption", doubled.Transform, ScreenTexts.DoubleAfterAdvert.In(language), 26, new Vector2(0, 40), new Vector2(640, 34), TextAnchor.MiddleCenter, UiKit.Gold).BestFit = true;
        UiKit.Icon(host, "Icon", doubled.Transform, "icon/gold", new Vector2(-200, -14), 56);
        m.totalGold2Text = UiKit.Label(host, "TotalGold2Text", doubled.Transform, "0", 40, new Vector2(60, -14), new Vector2(440, 60), TextAnchor.MiddleLeft, Color.White);
        doubled.SceneObject.SetActive(false);
    }

    /// <summary>The review prompt (once, after the sixth run) and its thank-you; agreeing earns the gems.</summary>
    private static void BuildReviewPanels(GameHost host, Transform root, GameManager m, MainSceneTranslate texts, GameLanguage language)
    {
        RectTransform review = Shade(host, "ReviewPanel", root);
        Image card = UiKit.Panel(host, "Card", review.Transform, UiKit.Centre, Vector2.Zero, new Vector2(960, 560));
        Text title = UiKit.Label(host, "Title", card.Transform, ScreenTexts.ReviewTitle.In(language), 60, new Vector2(0, 180), new Vector2(860, 90));
        title.BestFit = true;
        texts.reviewExplanationText = WrappedLabel(host, card.Transform, "ReviewExplanationText", 38, new Vector2(0, 50), new Vector2(860, 150));
        Button yes = UiKit.Button(host, "YesReviewButton", card.Transform, "green", UiKit.Centre, new Vector2(190, -160), new Vector2(340, 120));
        UiKit.Icon(host, "Icon", yes.Transform, "icon/gem", new Vector2(-110, 2), 64);
        texts.yesReviewText = ButtonCaption(host, yes.Transform, new Vector2(40, 0), 220);
        // One click runs both GameManager methods, registered in this order. Neither listener
        // closes the prompt from here, unlike the one on the "no" button.
        yes.OnClick.AddPersistentListener(m, nameof(GameManager.YesReviewGame));
        yes.OnClick.AddPersistentListener(m, nameof(GameManager.SuccessReviewGame));
        Button no = UiKit.Button(host, "NoReviewButton", card.Transform, "grey", UiKit.Centre, new Vector2(-190, -160), new Vector2(340, 120));
        texts.noReviewText = ButtonCaption(host, no.Transform, Vector2.Zero, 300);
        SceneObject reviewObject = review.SceneObject;
        // Closes over the panel's own object, so declining only hides the prompt and calls nothing
        // on GameManager.
        no.OnClick.AddListener(() => reviewObject.SetActive(false));
        review.SceneObject.SetActive(false);
        m.reviewPanel = review.SceneObject;

        RectTransform thanks = Shade(host, "SuccessReviewPanel", root);
        Image thanksCard = UiKit.Panel(host, "Card", thanks.Transform, UiKit.Centre, Vector2.Zero, new Vector2(860, 500));
        UiKit.Icon(host, "Gem", thanksCard.Transform, "icon/gem", new Vector2(-70, 150), 84);
        // Only a caption: no gems are paid here. If the reward changes, this text has to change
        // with it.
        UiKit.Label(host, "Reward", thanksCard.Transform, "+5", 60, new Vector2(40, 150), new Vector2(160, 90));
        texts.reviewAchieveGemText = WrappedLabel(host, thanksCard.Transform, "ReviewAchieveGemText", 40, new Vector2(0, 10), new Vector2(780, 150));
        Button ok = UiKit.Button(host, "OkButton", thanksCard.Transform, "green", UiKit.Centre, new Vector2(0, -160), new Vector2(320, 110));
        texts.confirmReviewAchieveText = ButtonCaption(host, ok.Transform, Vector2.Zero, 290);
        SceneObject thanksObject = thanks.SceneObject;
        ok.OnClick.AddListener(() => thanksObject.SetActive(false));
        thanks.SceneObject.SetActive(false);
        m.successReviewPanel = thanks.SceneObject;
    }

    /// <summary>
    /// The caption starts empty and is returned so that the caller can store it in
    /// MainSceneTranslate.
    /// </summary>
    private static Text ButtonCaption(GameHost host, Transform button, Vector2 at, float width)
    {
        Text caption = UiKit.Label(host, "Caption", button, string.Empty, 44, at, new Vector2(width, 100), TextAnchor.MiddleCenter, Color.White);
        caption.BestFit = true;
        return caption;
    }

    /// <summary>
    /// Wraps the text and lets its size adapt to the box, for texts that carry no size tags of
    /// their own; those go through ScaledLabel.
    /// </summary>
    private static Text WrappedLabel(GameHost host, Transform parent, string name, float size, Vector2 at, Vector2 box)
    {
        Text label = UiKit.Label(host, name, parent, string.Empty, size, at, box);
        label.Wrap = true;
        label.BestFit = true;
        return label;
    }

    /// <summary>
    /// A wrapped label drawn larger than its own sizes: texts that carry their sizes in tags are written for a
    /// smaller screen than this canvas, so the label is scaled up as a whole.
    /// </summary>
    private static Text ScaledLabel(GameHost host, Transform parent, string name, Vector2 at, Vector2 box, float scale)
    {
        // The box is divided by the scale so that it comes out at the requested size once scaled.
        // For the sale heading, 1400 by 130 at 1.35 becomes about 1037 by 96, and the scale below
        // brings it back to 1400 by 130. Dropping only one of the two steps would change the space
        // the label takes up.
        Text label = UiKit.Label(host, name, parent, string.Empty, 32, at, box / scale);
        label.Wrap = true;
        label.Transform.LocalScale = new Vector3(scale, scale, 1);
        return label;
    }

    /// <summary>
    /// Makes the full-screen cover that a panel is built on. Its alpha of 0.55 lets 45 percent of
    /// the picture behind show through.
    /// </summary>
    private static RectTransform Shade(GameHost host, string name, Transform root)
    {
        RectTransform cover = UiKit.FullScreen(host, name, root);
        cover.SceneObject.AddComponent<Image>().Color = new Color(0.05f, 0.08f, 0.16f, 0.55f);
        return cover;
    }
}
