/*
 * Fills the free-gem dialogs' labels, opens and closes the dialogs, and pays out after a video.
 * Start writes the labels in the language found at that moment, and the open and close methods
 * then only play a click and switch one dialog. ShowRewardedGemAd just asks AdmobManager for a
 * video. Paying is a separate entry: GemReward credits the gems here, while FishSellReward leaves
 * the sale to the GameManager object.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;

namespace Marevoy.Game.Rewards;

/// <summary>The free-gem video's three dialogs (asking, no video, gems paid) and the two rewards a video pays.</summary>
public sealed class RewardAdHelper : Behaviour
{
    public const int FreeGemReward = 3;
    public const int RestSeconds = 120;

    public SceneObject? adErrorDialog;
    public SceneObject? adSuccessDialog;
    public SceneObject? confirmWatchAd;
    public Text? reallyWatchAdsText;
    public Text? yesWatchText;
    public Text? noWatchText;
    public Text? getGemByAdText;
    public Text? confirmGemByAdText;
    public Text? failWatchText;
    public Text? confirmFailWatchText;

    protected override void Start()
    {
        GameLanguage language = TextLanguage.Of(Host);
        ServiceTexts.ReallyWatchAds.WriteTo(reallyWatchAdsText, language);
        ServiceTexts.Yes.WriteTo(yesWatchText, language);
        ServiceTexts.No.WriteTo(noWatchText, language);
        ServiceTexts.GemByAd.WriteTo(getGemByAdText, language);
        ServiceTexts.Ok.WriteTo(confirmGemByAdText, language);
        ServiceTexts.FailWatch.WriteTo(failWatchText, language);
        ServiceTexts.Ok.WriteTo(confirmFailWatchText, language);
    }

    public void OpenConfirmWatchDialog()
    {
        SoundManager.instance?.ClickSound();
        confirmWatchAd?.SetActive(true);
    }

    public void CloseConfirmWatchDialog()
    {
        SoundManager.instance?.ClickSound();
        confirmWatchAd?.SetActive(false);
    }

    /// <summary>
    /// With no AdmobManager nothing happens, and the asking dialog stays open; GemReward is what
    /// closes it after a paid video.
    /// </summary>
    public void ShowRewardedGemAd()
    {
        if (AdmobManager.instance is AdmobManager admob)
        {
            // Set before the call, so the reward kind is already in place when the video is
            // requested.
            admob.rewardNum = AdmobManager.FreeGems;
            admob.ShowAdmobVideoAds();
        }
    }

    public void CloseErrorDialog()
    {
        SoundManager.instance?.ClickSound();
        adErrorDialog?.SetActive(false);
    }

    public void CloseGetGemDialog()
    {
        SoundManager.instance?.ClickSound();
        adSuccessDialog?.SetActive(false);
    }

    /// <summary>Three gems, and the free-gem button rests for two minutes.</summary>
    public void GemReward()
    {
        confirmWatchAd?.SetActive(false);
        adSuccessDialog?.SetActive(true);
        SoundManager.instance?.GetGoldSound();
        // Without player data the dialog and sound still come, but no gems are added and no rest
        // is set.
        if (DataManager.Instance is DataManager data)
        {
            data.currentDiamond = Saturating.Add(data.currentDiamond, FreeGemReward);
            // Written before the messages below, so their handlers find the full 120 seconds
            // already stored.
            data.movieRestTime = RestSeconds;
        }

        SceneObject? button = Find(AdsTimer.ObjectName);
        button?.SendMessage("SaveTimeData");
        button?.SendMessage("SetMovieTimer");
        GPGSManager.RefreshCurrency(this);
    }

    public void FishSellReward() => Find("GameManager")?.SendMessage("SuccessSellFishByAd");
}
