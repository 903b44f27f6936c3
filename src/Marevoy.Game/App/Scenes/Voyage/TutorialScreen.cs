using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App.Scenes.Shared;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes.Voyage;

/// <summary>
/// The first-time player's lessons on the voyage: the "TutorialManager" with its overlays and the tutorial fish.
/// The menu's lessons lie over everything on the menu, the shop included (the one button to press is lifted over
/// them); the shot's lesson lies just under the run's buttons, so the fire and pull buttons stay lit; the result's
/// lessons lie inside the sale panel, under the catch's list and the sale buttons they point at.
/// </summary>
internal static class TutorialScreen
{
    /// <summary>The fish the first voyage's lesson sends in; the result lesson keeps one of the same kind.</summary>
    public const int FishKind = GameManager.LessonFish;

    // Where the lessons' controls stand on the 1920 × 1080 screen, from its centre.
    private static readonly Vector2 StartAt = new(0, -375);
    private static readonly Vector2 StartBox = new(460, 150);
    private static readonly Vector2 MenuBox = new(180, 180);
    private static readonly Vector2 ShootAt = new(760, -340);
    private static readonly Vector2 ShootBox = new(280, 280);

    public static Tutorial Build(Ui ui, GameManager run, VoyageTemplates items, ResultScreen.Parts result)
    {
        GameHost host = ui.Host;
        Tutorial tutorial = host.CreateObject(Lessons.TutorialObject).AddComponent<Tutorial>();
        TutorialTranslate texts = host.CreateObject("TutorialTranslate").AddComponent<TutorialTranslate>();
        tutorial.startButton = run.startButton;
        tutorial.shopButton = run.shopButton;
        tutorial.inventoryButton = run.invenButton;
        tutorial.fishfarmButton = run.fishFarmButton;

        BuildMenuLessons(ui, tutorial, texts);
        BuildRunLessons(ui, run, tutorial, texts);
        BuildResultLessons(ui, run, tutorial, texts, result);
        BuildAttackLesson(ui, tutorial, texts);
        tutorial.tuto_fish = BuildFish(host, items);
        Bind(run, tutorial, result);
        return tutorial;
    }

    /// <summary>The attacking fish's lesson: a lighter dim that keeps the sea in view, and a card to tap.</summary>
    private static void BuildAttackLesson(Ui ui, Tutorial tutorial, TutorialTranslate texts)
    {
        tutorial.attackFishTutorialPanel = LessonKit.Overlay(ui, "AttackFishTutorialPanel", LessonKit.LightDim, inside: dim =>
        {
            Button card = dim.Button("ConfirmAttackFishTutorial", "grey", at: (-120, -250), box: (1240, 280));
            ((Image)card.TargetGraphic!).Sprite = Art.Sprites.SpriteCatalog.Ui("ui/panel");
            texts.attackFishTutorialText = dim.In(card).Label("Text", string.Empty, size: 46, box: (1160, 230), bestFit: true, wrap: true);
            card.OnClick.AddPersistentListener(tutorial, nameof(Tutorial.ConfirmAttackFishTutorial));
        });
    }

    private static void BuildMenuLessons(Ui ui, Tutorial tutorial, TutorialTranslate texts)
    {
        tutorial.tuto_gameStart = LessonKit.Overlay(ui, "Tuto_GameStart", inside: dim =>
        {
            LessonKit.Highlight(dim, StartAt, StartBox);
            LessonKit.Hand(dim, StartAt + new Vector2(StartBox.X / 2 + 10, -10), 90);
        });

        Vector2 farmAt = MenuButtonAt(2);
        tutorial.fishfarmTutorialPanel = LessonKit.Overlay(ui, "FishfarmTutorialPanel", inside: dim =>
        {
            LessonKit.Highlight(dim, farmAt, MenuBox);
            LessonKit.Hand(dim, farmAt + new Vector2(0, MenuBox.Y / 2 + 10), 180);
            texts.goToFishfarmTutorialText = LessonKit.Card(dim, "Card", at: farmAt + new Vector2(520, 330), box: (900, 170));
        });

        Vector2 shopAt = MenuButtonAt(0);
        tutorial.shopTutorialPanel = LessonKit.Overlay(ui, "ShopTutorialPanel", inside: dim =>
        {
            LessonKit.Highlight(dim, shopAt, MenuBox);
            LessonKit.Hand(dim, shopAt + new Vector2(0, MenuBox.Y / 2 + 10), 180);
        });

        tutorial.purchaseTutorialPanel = LessonKit.Overlay(ui, "PurchaseTutorialPanel", inside: dim =>
        {
            dim.Panel("Card", box: (1200, 460), inside: card =>
            {
                card.Icon("Ship", "icon/ship", at: (-110, 150), size: 96);
                card.Icon("Harpoon", "icon/box-gold", at: (0, 150), size: 96);
                card.Icon("Gem", "icon/gem", at: (110, 150), size: 96);
                texts.shopTutorialText1 = card.Label("Text", string.Empty, size: 46, at: (0, 5), box: (1100, 170), bestFit: true, wrap: true);
                OkButton(card, "ClosePurchaseTutorial").OnClick.AddPersistentListener(tutorial, nameof(Tutorial.ClosePurchaseTutorial));
            });
        });

        tutorial.achieveTutorialPanel = LessonKit.Overlay(ui, "AchieveTutorialPanel", inside: dim =>
        {
            dim.Panel("Card", box: (1000, 480), dark: true, inside: card =>
            {
                card.Icon("Gold", "icon/gold", at: (-250, 140), size: 110);
                card.Label("GoldAmount", "+" + Tutorial.GiftGold, size: 64, at: (-110, 140), box: (180, 90), colour: UiKit.Gold);
                card.Icon("Gem", "icon/gem", at: (90, 140), size: 110);
                card.Label("GemAmount", "+" + Tutorial.GiftGems, size: 64, at: (220, 140), box: (130, 90), colour: Color.Hex("#ff6b6b"));
                texts.shopTutorialText2 = card.Label("Text", string.Empty, size: 50, at: (0, 5), box: (900, 120), colour: Color.White, bestFit: true, wrap: true);
                OkButton(card, "CloseAchieveTutorial").OnClick.AddPersistentListener(tutorial, nameof(Tutorial.CloseAchieveTutorial));
            });
        });
    }

    /// <summary>The shot's lesson and the pull's text, placed right under the fire button so that both buttons stay lit.</summary>
    private static void BuildRunLessons(Ui ui, GameManager run, Tutorial tutorial, TutorialTranslate texts)
    {
        SceneObject shootHarpoon = LessonKit.Overlay(ui, "Tuto_ShootHarpoon", inside: dim =>
        {
            LessonKit.Hand(dim, ShootAt + new Vector2(-(ShootBox.X / 2) - 10, 0), -90);
        });
        // The pull's text lies on a touch area over the whole sea: a tap anywhere goes on as the pull button does.
        RectTransform touchArea = ui.FullScreen("DraggedText", inside: area =>
        {
            texts.redTouchTutorialText = LessonKit.Card(area, "Card", at: ShootAt + new Vector2(-720, 40), box: (860, 210), size: 48);
        });
        Image clear = touchArea.SceneObject.AddComponent<Image>();
        clear.Color = Color.Clear;
        Button touch = touchArea.SceneObject.AddComponent<Button>();
        touch.TargetGraphic = clear;
        touch.OnClick.AddPersistentListener(tutorial, nameof(Tutorial.TouchTutorialEnd));
        SceneObject dragged = touchArea.SceneObject;
        dragged.SetActive(false);

        int under = run.shootButton!.Transform.SiblingIndex;
        shootHarpoon.Transform.SiblingIndex = under;
        dragged.Transform.SiblingIndex = under + 1;
        tutorial.tuto_shootHarpoon = shootHarpoon;
        tutorial.draggedText = dragged;

        // The fish book's button is built after the sea's buttons, so it lies over this dim: a patch dims it too.
        if (run.fishBookButton?.GetComponent<RectTransform>() is RectTransform book)
        {
            LessonKit.Cover(ui, "BookButtonCover", book, shootHarpoon);
        }

        tutorial.shootImage = run.shootButton.GetComponent<Button>()?.TargetGraphic as Image;
    }

    /// <summary>
    /// Keeping a fish: the dim lies in the sale card under the catch's list, which is drawn last in it. Selling: the
    /// dim covers the whole card, and the lesson lifts the sale buttons over it.
    /// </summary>
    private static void BuildResultLessons(Ui ui, GameManager run, Tutorial tutorial, TutorialTranslate texts, ResultScreen.Parts result)
    {
        SaleScreen.Parts sale = result.Sale;
        Ui card = ui.In(sale.Card);
        Vector2 cardAt = sale.Card.RectTransform!.AnchoredPosition;
        Vector2 listAt = sale.SellList.RectTransform!.AnchoredPosition;
        Vector2 listBox = sale.SellList.RectTransform.SizeDelta;
        tutorial.tuto_resultFishSelect = LessonKit.OverlayIn(card, "Tuto_ResultFishSelect", -cardAt, inside: dim =>
        {
            LessonKit.Highlight(dim, cardAt + listAt, listBox);
            Vector2 listBottom = cardAt + listAt - new Vector2(0, listBox.Y / 2);
            LessonKit.Hand(dim, listBottom + new Vector2(0, 30), 0);
            texts.resultTutorialText1 = LessonKit.Card(dim, "Card", at: listBottom - new Vector2(0, 240), box: (1300, 200));
        });
        sale.SellList.Transform.SetAsLastSibling();
        run.resultLessonPanel = tutorial.tuto_resultFishSelect;

        Vector2 sellAt = cardAt + sale.Sell.GetComponent<RectTransform>()!.AnchoredPosition;
        Vector2 sellBox = sale.Sell.GetComponent<RectTransform>()!.SizeDelta;
        tutorial.tuto_resultSell = LessonKit.OverlayIn(new Ui(ui.Host, run.resultPanel!.Transform), "Tuto_ResultSell", Vector2.Zero, inside: dim =>
        {
            LessonKit.Highlight(dim, sellAt, sellBox);
            LessonKit.Hand(dim, sellAt - new Vector2((sellBox.X / 2) + 10, 0), -90);
            texts.resultTutorialText2 = LessonKit.Card(dim, "Card", at: sellAt + new Vector2(0, 250), box: (1100, 190));
        });
        tutorial.resultPanel = run.resultPanel;
        tutorial.sellButton = sale.Sell.SceneObject;
        tutorial.sellx2Button = sale.Doubled.SceneObject;
    }

    private static void Bind(GameManager run, Tutorial tutorial, ResultScreen.Parts result)
    {
        run.startButton?.GetComponent<Button>()?.OnClick.AddPersistentListener(tutorial, nameof(Tutorial.CloseTuto_GameStart));
        run.shopButton?.GetComponent<Button>()?.OnClick.AddPersistentListener(tutorial, nameof(Tutorial.ShopTutorial));
        run.shootButton?.GetComponent<Button>()?.OnClick.AddPersistentListener(tutorial, nameof(Tutorial.TutoShootHarpoon));
        run.touchButton?.GetComponent<Button>()?.OnClick.AddPersistentListener(tutorial, nameof(Tutorial.TouchTutorialEnd));
        result.SaleOpen.OnClick.AddPersistentListener(tutorial, nameof(Tutorial.ResultTutorial));
    }

    /// <summary>A copy of the lesson's kind of fish, out of the sea until the lesson sends it in.</summary>
    private static SceneObject? BuildFish(GameHost host, VoyageTemplates items)
    {
        SceneObject? template = items.BasicFish.FirstOrDefault(f => f.GetComponent<ItemController>()?.itemNum == FishKind);
        if (template is null)
        {
            return null;
        }

        SceneObject fish = host.Instantiate(template);
        fish.Name = "TutorialFish";
        fish.AddComponent<TutorialFish>();
        fish.SetActive(false);
        return fish;
    }

    private static Button OkButton(Ui card, string name)
    {
        Button ok = card.Button(name, "green", at: (0, -160), box: (340, 110));
        card.In(ok).Label("Caption", MainSceneTexts.Confirm.In(TextLanguage.Of(card.Host)), size: 46, box: (300, 90), colour: Color.White, bestFit: true);
        return ok;
    }

    /// <summary>The centre of the menu's button in that slot of its row (shop, gear, farm).</summary>
    private static Vector2 MenuButtonAt(int slot) => new(-960 + 40 + (slot * 200) + (MenuBox.X / 2), -540 + 40 + (MenuBox.Y / 2));
}
