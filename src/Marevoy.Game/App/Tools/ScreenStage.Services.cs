using Marevoy.Engine.Services;
using Marevoy.Engine.UI;
using Marevoy.Game.Rewards;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Tools;

/// <summary>
/// The platform services' screens, staged through the game's own buttons: advert[:full] (the free-gem video, or the
/// full-screen advert between runs, playing), freegem[:error|:done] (the question, the error when no video loaded,
/// the gems paid), checkout (a gem pack bought from the shop), achievements, leaderboard and chooser (the player
/// signed in to the game service of this computer).
/// </summary>
public sealed partial class ScreenStage
{
    public static (StagedScreen Screen, int Detail)? ServiceScreen(string name) => name switch
    {
        "advert" => (StagedScreen.Advert, 0),
        "advert:full" => (StagedScreen.Advert, 1),
        "freegem" => (StagedScreen.FreeGem, 0),
        "freegem:error" => (StagedScreen.FreeGem, 1),
        "freegem:done" => (StagedScreen.FreeGem, 2),
        "checkout" => (StagedScreen.Checkout, 0),
        "achievements" => (StagedScreen.Achievements, 0),
        "leaderboard" => (StagedScreen.Leaderboard, 0),
        "chooser" => (StagedScreen.Chooser, 0),
        _ => null,
    };

    protected override void Start()
    {
        // No video loads for the error dialog: the house adverts find none to show.
        if (screen == StagedScreen.FreeGem && tab == 1 && GameStatics.Current.Services?.Adverts is HouseAdverts house)
        {
            house.Fill = false;
        }
    }

    /// <summary>One step a frame; the advert waits for its video to load first.</summary>
    private void StageService()
    {
        if (Find("GameManager")?.GetComponent<GameManager>() is null || DataManager.Instance is not DataManager data)
        {
            return;
        }

        step++;
        RewardAdHelper? helper = Find("AdsManager")?.GetComponent<RewardAdHelper>();
        GPGSManager? gpgs = GPGSManager.Instance;
        switch (screen)
        {
            case StagedScreen.FreeGem when step == 2:
                Press(AdsTimer.ObjectName, () => helper?.OpenConfirmWatchDialog());
                break;
            case StagedScreen.FreeGem when step == 50 && tab == 1:
                Press("YesWatchButton", () => helper?.ShowRewardedGemAd());
                break;
            case StagedScreen.FreeGem when step == 50 && tab == 2:
                helper?.GemReward();
                break;
            case StagedScreen.Advert when step == 50 && tab == 0:
                Press(AdsTimer.ObjectName, () => helper?.OpenConfirmWatchDialog());
                Press("YesWatchButton", () => helper?.ShowRewardedGemAd());
                break;
            case StagedScreen.Advert when step == 50:
                AdmobManager.instance?.ShowAdmobFullBanner();
                break;
            case StagedScreen.Checkout when step == 2:
                Press("ShopButton", () => { });
                Press("ShopTab3", () => { });
                break;
            case StagedScreen.Checkout when step == 40:
                Find("IAPManager")?.GetComponent<IAPManager>()?.Buy240Diamond();
                break;
            case StagedScreen.Achievements when step == 2:
                gpgs?.LoginGPGS();
                data.bestDistance = Math.Max(data.bestDistance, 640);
                data.unlockBook[50] = true;

                // The voyage opens afresh and checks the achievements as every voyage does.
                Host.Scenes.LoadScene(MarevoyGame.VoyageScene);
                Host.DontDestroyOnLoad(SceneObject);
                break;
            case StagedScreen.Achievements when step == 40 && Find("AchievementsScreen") is null:
                Press("OptionButton", () => { });
                Press("AchievementButton", () => gpgs?.ShowAchievement());
                break;
            case StagedScreen.Leaderboard when step == 2:
                gpgs?.LoginGPGS();
                Press("OptionButton", () => { });
                Press("RankButton", () => gpgs?.PostRankScoreToLeaderBoard(data.bestScore));
                break;
            case StagedScreen.Chooser when step == 2:
                gpgs?.LoginGPGS();
                gpgs?.SaveCloud();
                Press("OptionButton", () => { });
                Press("CloudFilesButton", () => gpgs?.ShowSelectUI());
                break;
        }
    }
}
