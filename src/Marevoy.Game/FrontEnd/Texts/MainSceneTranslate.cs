/*
 * Fills the voyage scene's labels from MainSceneTexts: Start looks up the language once and passes
 * it to each text's WriteTo, which does nothing for a null label. The writes do not depend on one
 * another, so their order is free. A new label needs a field here and a line in Start.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>
/// Writes the voyage scene's fixed labels in the device's language once, when the scene first runs it.
/// A label the scene does not have is left out.
/// </summary>
public sealed class MainSceneTranslate : Behaviour
{
    /// <summary>
    /// The labels are assigned from outside this class and have to be in place before Start runs,
    /// since nothing here writes them a second time.
    /// </summary>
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
        MainSceneTexts.ReviewExplanation.WriteTo(reviewExplanationText, lang);
        MainSceneTexts.Yes.WriteTo(yesReviewText, lang);
        MainSceneTexts.No.WriteTo(noReviewText, lang);
        MainSceneTexts.ReviewAchieveGem.WriteTo(reviewAchieveGemText, lang);
        MainSceneTexts.Confirm.WriteTo(confirmReviewAchieveText, lang);
        MainSceneTexts.ResultFish.WriteTo(resultFishText, lang);
        MainSceneTexts.ResultBox.WriteTo(resultBoxText, lang);
        MainSceneTexts.ResultRank.WriteTo(resultRankText, lang);
        // The same text as on the review reward's button, so the two cannot be worded differently
        // without splitting Confirm.
        MainSceneTexts.Confirm.WriteTo(resultConfirmText, lang);
        MainSceneTexts.Sell.WriteTo(sellButtonText, lang);
        MainSceneTexts.FishShopTop.WriteTo(fishShopTopText, lang);
        MainSceneTexts.AlreadyPossessHarpoon.WriteTo(alreadyPossessHarpoonText, lang);
    }
}
