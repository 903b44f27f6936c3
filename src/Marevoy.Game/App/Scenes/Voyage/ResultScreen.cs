using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App.Scenes.Shared;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes.Voyage;

/// <summary>
/// The screens at the end of a run: the score panel and the sale panel, and the review prompt (once, after the sixth
/// run) with its thank-you, which lies over everything else on the menu. Their texts in the device's language come
/// from the scene's translator, which the review takes from the score and sale.
/// </summary>
internal static class ResultScreen
{
    /// <summary>The translator the review takes, the score panel's button to the sale, and the sale panel's parts.</summary>
    public sealed record Parts(MainSceneTranslate Texts, Button SaleOpen, SaleScreen.Parts Sale);

    /// <summary>The score panel, then the sale panel over it.</summary>
    public static Parts Build(Ui ui, GameManager run, FishBookManager book)
    {
        MainSceneTranslate texts = ui.Host.CreateObject("MainSceneTranslate").AddComponent<MainSceneTranslate>();
        GameLanguage language = TextLanguage.Of(ui.Host);
        Button saleOpen = BuildScorePanel(ui, run, texts, language);
        SaleScreen.Parts sale = SaleScreen.Build(ui, run, texts, book, language);
        return new Parts(texts, saleOpen, sale);
    }

    /// <summary>The window each box caught opens in, over the sale panel, once the catch is sold.</summary>
    public static void BuildBoxWindow(Ui ui, GameManager run, MainSceneTranslate texts)
    {
        HarpoonBoxScreen.Window window = HarpoonBoxScreen.Build(ui, "ResultHarpoon", TextLanguage.Of(ui.Host));
        HarpoonBoxScreen.HandTo(run, window);
        texts.alreadyPossessHarpoonText = window.AlreadyLabel;
    }

    /// <summary>The review prompt and its thank-you, over everything else on the menu, the book button included.</summary>
    public static void BuildReview(Ui ui, MarevoyGame game, GameManager run, MainSceneTranslate texts)
    {
        BuildReviewPanels(ui, run, texts, TextLanguage.Of(ui.Host));
        run.reviewAddress = game.Tables.Services.reviewAddress;
    }

    /// <summary>The run in four figures: distance and score side by side, the catch and the boxes below them.</summary>
    private static Button BuildScorePanel(Ui ui, GameManager run, MainSceneTranslate texts, GameLanguage language)
    {
        Button? open = null;
        run.result_scorePanel = ui.Shaded("ResultScorePanel", Ui.Shade, inside: cover =>
        {
            cover.Panel("Card", box: (900, 780), inside: card =>
            {
                card.Label("Title", ScreenTexts.VoyageOver.In(language), size: 72, at: (0, 300), box: (800, 100), bestFit: true);
                Caption(card, "DistanceCaption", ScreenTexts.Distance.In(language), at: (-200, 205), width: 380);
                run.resultDistanceText = card.Label("ResultDistanceText", "0m", size: 68, at: (-200, 145), box: (380, 90));
                Caption(card, "ScoreCaption", ScreenTexts.Score.In(language), at: (200, 205), width: 380);
                run.scoreResultText = card.Label("ScoreResultText", "0", size: 68, at: (200, 145), box: (380, 90));
                Text record = card.Label("NewRecordImage", ScreenTexts.NewRecord.In(language), size: 40, at: (200, 78), box: (380, 52), colour: Color.Hex("#e0572c"), bestFit: true);
                record.SceneObject.SetActive(false);
                run.newRecordImage = record.SceneObject;

                texts.resultFishText = Caption(card, "ResultFishCaption", string.Empty, at: (-190, 5), width: 340);
                texts.resultBoxText = Caption(card, "ResultBoxCaption", string.Empty, at: (190, 5), width: 340);
                run.result_fishNumText = card.Counter("ResultFishNum", "icon/fish", UiKit.Centre, at: (-190, -65), width: 320);
                run.result_boxNumText = card.Counter("ResultBoxNum", "icon/box-wood", UiKit.Centre, at: (190, -65), width: 320);
                open = card.Button("FishSellShopButton", "green", at: (0, -250), box: (440, 130), inside: button =>
                {
                    texts.resultConfirmText = button.Label("Caption", string.Empty, size: 48, box: (400, 110), colour: Color.White);
                });
                open.OnClick.AddPersistentListener(run, nameof(GameManager.FishSellShopOpen));
            });
        }).SceneObject;
        run.result_scorePanel.SetActive(false);
        return open!;
    }

    /// <summary>A quiet caption over a figure.</summary>
    private static Text Caption(Ui ui, string name, string text, Xy at, float width) =>
        ui.Label(name, text, size: 32, at: at, box: (width, 44), colour: Color.Hex("#5a6b86"), bestFit: true);

    /// <summary>The review prompt and its thank-you; agreeing earns the gems.</summary>
    private static void BuildReviewPanels(Ui ui, GameManager run, MainSceneTranslate texts, GameLanguage language)
    {
        SceneObject review = ui.Shaded("ReviewPanel", Ui.Shade, inside: cover =>
        {
            cover.Panel("Card", box: (960, 560), inside: card =>
            {
                card.Label("Title", ScreenTexts.ReviewTitle.In(language), size: 60, at: (0, 180), box: (860, 90), bestFit: true);
                texts.reviewExplanationText = card.Label("ReviewExplanationText", string.Empty, size: 38, at: (0, 50), box: (860, 150), bestFit: true, wrap: true);
                Button yes = card.Button("YesReviewButton", "green", at: (190, -160), box: (340, 120), inside: button =>
                {
                    button.Icon("Icon", "icon/gem", at: (-110, 2), size: 64);
                    texts.yesReviewText = ButtonCaption(button, at: (40, 0), width: 220);
                });
                yes.OnClick.AddPersistentListener(run, nameof(GameManager.YesReviewGame));
                yes.OnClick.AddPersistentListener(run, nameof(GameManager.SuccessReviewGame));
                Button no = card.Button("NoReviewButton", "grey", at: (-190, -160), box: (340, 120), inside: button =>
                {
                    texts.noReviewText = ButtonCaption(button, at: (0, 0), width: 300);
                });
                SceneObject reviewObject = cover.Parent.SceneObject;
                no.OnClick.AddListener(() => reviewObject.SetActive(false));
                BackClosable.Mark(reviewObject, no);
            });
        }).SceneObject;
        review.SetActive(false);
        run.reviewPanel = review;

        SceneObject thanks = ui.Shaded("SuccessReviewPanel", Ui.Shade, inside: cover =>
        {
            cover.Panel("Card", box: (860, 500), inside: card =>
            {
                card.Icon("Gem", "icon/gem", at: (-70, 150), size: 84);
                card.Label("Reward", "+5", size: 60, at: (40, 150), box: (160, 90));
                texts.reviewAchieveGemText = card.Label("ReviewAchieveGemText", string.Empty, size: 40, at: (0, 10), box: (780, 150), bestFit: true, wrap: true);
                Button ok = card.Button("OkButton", "green", at: (0, -160), box: (320, 110), inside: button =>
                {
                    texts.confirmReviewAchieveText = ButtonCaption(button, at: (0, 0), width: 290);
                });
                SceneObject thanksObject = cover.Parent.SceneObject;
                ok.OnClick.AddListener(() => thanksObject.SetActive(false));
                BackClosable.Mark(thanksObject, ok);
            });
        }).SceneObject;
        thanks.SetActive(false);
        run.successReviewPanel = thanks;
    }

    private static Text ButtonCaption(Ui button, Xy at, float width) =>
        button.Label("Caption", string.Empty, size: 44, at: at, box: (width, 100), colour: Color.White, bestFit: true);
}
