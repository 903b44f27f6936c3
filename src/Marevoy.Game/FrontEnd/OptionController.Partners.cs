/*
 * Pays a one-time gem reward for following a link, with the flag gorvoPanel in the player state
 * deciding between offer and plain link. GorvoAdsButton opens the confirmation panel while the
 * flag is unset; YesInstallGorvoGame opens the page and schedules SuccessInstallGorvoGame, which
 * pays, sets the flag and shows the success panel. SetUpGorvoOffer runs from Start and brings the
 * tag, texts and picture in line with the flag and the language.
 */
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// The options' offer of the partner game Gorvo: following it to its store page pays 25 gems a second later, once
/// (kept in the player state); after that the button only opens the store page.
/// </summary>
public sealed partial class OptionController
{
    public const int GorvoGems = 25;

    public SceneObject? gorvoGemTag;
    public SceneObject? reallyGorvoDownloadPanel;
    public SceneObject? successToAchieveGorvoGem;
    public Text? option_achieveGemByGorvoText;
    public Text? option_achieveGemByGorvoConfirmText;
    public Text? option_reallyInstallGorvoText;
    public Text? option_yesInstallText;
    public Text? option_noInstallText;
    public Image? gorvoImage;
    public Sprite? kr_gorvoImage;
    public Sprite? en_gorvoImage;

    /// <summary>The partner game's store page (a setting).</summary>
    public string gorvoAddress = string.Empty;

    public void GorvoAdsButton()
    {
        Sound?.ClickSound();
        if (Data is { gorvoPanel: true })
        {
            Host.Device.OpenUrl(gorvoAddress);
            return;
        }

        reallyGorvoDownloadPanel?.SetActive(true);
    }

    public void YesInstallGorvoGame()
    {
        Host.Device.OpenUrl(gorvoAddress);
        // The call is made by method name, and the confirmation panel stays open until it runs.
        Invoke(nameof(SuccessInstallGorvoGame), 1f);
    }

    public void NoInstallGorvoGame()
    {
        Sound?.ClickSound();
        reallyGorvoDownloadPanel?.SetActive(false);
    }

    public void SuccessInstallGorvoGame()
    {
        reallyGorvoDownloadPanel?.SetActive(false);
        // The flag is read again at payment time, so a second scheduled call ends here without
        // paying. Without a player state nothing is paid either.
        if (Data is not DataManager data || data.gorvoPanel)
        {
            return;
        }

        Sound?.GetGoldSound();
        data.currentDiamond = Saturating.Add(data.currentDiamond, GorvoGems);
        GPGSManager.RefreshCurrency(this);
        // Set in the same call as the payment: 100 gems become 125 once, and later calls stop at
        // the check above.
        data.gorvoPanel = true;
        gorvoGemTag?.SetActive(false);
        successToAchieveGorvoGem?.SetActive(true);
    }

    public void CloseGorvoSuccess()
    {
        Sound?.ClickSound();
        successToAchieveGorvoGem?.SetActive(false);
    }

    private void SetUpGorvoOffer(GameLanguage language)
    {
        if (Data is { gorvoPanel: true })
        {
            gorvoGemTag?.SetActive(false);
        }

        ServiceTexts.ReallyInstallGorvo.WriteTo(option_reallyInstallGorvoText, language);
        ServiceTexts.Yes.WriteTo(option_yesInstallText, language);
        ServiceTexts.No.WriteTo(option_noInstallText, language);
        ServiceTexts.AchieveGemByGorvo.WriteTo(option_achieveGemByGorvoText, language);
        ServiceTexts.Ok.WriteTo(option_achieveGemByGorvoConfirmText, language);
        if (gorvoImage is not null)
        {
            // Any language but Korean gets the en picture.
            gorvoImage.Sprite = language == GameLanguage.Korean ? kr_gorvoImage : en_gorvoImage;
        }
    }
}
