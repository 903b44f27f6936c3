using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>
/// Writes the voyage scene's fixed labels in the device's language once, when the scene first runs it.
/// A label the scene does not have is left out.
/// </summary>
public sealed class MainSceneTranslate : Behaviour
{
    public Text? reviewExplanationText;
    public Text? yesReviewText;
    public Text? noReviewText;
    public Text? reviewAchieveGemText;
    public Text? confirmReviewAchieveText;
    public Text? resultFishText;
    public Text? resultBoxText;
    public Text? resultRankText;
    public Text? resultConfirmText;
    public Text? sellButtonText;
    public Text? fishShopTopText;
    public Text? alreadyPossessHarpoonText;

    protected override void Start()
    {
        GameLanguage lang = TextLanguage.Of(Host);
        Write(reviewExplanationText, MainSceneTexts.ReviewExplanation, lang);
        Write(yesReviewText, MainSceneTexts.Yes, lang);
        Write(noReviewText, MainSceneTexts.No, lang);
        Write(reviewAchieveGemText, MainSceneTexts.ReviewAchieveGem, lang);
        Write(confirmReviewAchieveText, MainSceneTexts.Confirm, lang);
        Write(resultFishText, MainSceneTexts.ResultFish, lang);
        Write(resultBoxText, MainSceneTexts.ResultBox, lang);
        Write(resultRankText, MainSceneTexts.ResultRank, lang);
        Write(resultConfirmText, MainSceneTexts.Confirm, lang);
        Write(sellButtonText, MainSceneTexts.Sell, lang);
        Write(fishShopTopText, MainSceneTexts.FishShopTop, lang);
        Write(alreadyPossessHarpoonText, MainSceneTexts.AlreadyPossessHarpoon, lang);
    }

    private static void Write(Text? label, Localized text, GameLanguage lang)
    {
        if (label is not null)
        {
            label.Value = text.In(lang);
        }
    }
}
