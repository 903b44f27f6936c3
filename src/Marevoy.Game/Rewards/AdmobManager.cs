using System.Collections;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Services;
using Marevoy.Engine.Timing;
using Marevoy.Game.App;

namespace Marevoy.Game.Rewards;

/// <summary>
/// The adverts: a rewarded video (the free gems, or the double sale) and a full-screen advert between runs. One
/// instance lives across scene loads; it owns the adverts and pays the reward a finished video earned, 0.1 s of real
/// time after the video said so. Every closed video is replaced by a fresh one being loaded.
/// </summary>
public sealed class AdmobManager : Behaviour
{
    public const int FreeGems = 0;
    public const int DoubleSale = 1;

    /// <summary>The reward the next finished video pays: 0 free gems, 1 the double sale.</summary>
    public int rewardNum;

    public string rewardedUnit = string.Empty;
    public string fullScreenUnit = string.Empty;

    [NonSerialized]
    public IFullScreenAdvert? interstitial;

    [NonSerialized]
    public IRewardedAdvert? rewardBasedVideo;

    [NonSerialized]
    private bool duplicate;

    public static AdmobManager? instance => GameStatics.Current.Admob;

    private static IAdvertProvider Adverts => GameStatics.Current.Services!.Adverts;

    protected override void Awake()
    {
        GameStatics statics = GameStatics.Current;
        if (statics.Admob is { IsDestroyed: false })
        {
            duplicate = true;
            Destroy(SceneObject);
            return;
        }

        statics.Admob = this;
        DontDestroyOnLoad(SceneObject);
        Adverts.Initialize(() => { });
        CreateAndLoadRewardedAd();
        interstitial = Adverts.CreateFullScreen(fullScreenUnit);
        interstitial.Closed += EventAdClose;
        interstitial.Load();
    }

    protected override void OnDestroy()
    {
        if (!duplicate && GameStatics.Current.Admob == this)
        {
            GameStatics.Current.Admob = null;
        }
    }

    /// <summary>The adverts' loading and countdowns run on real time: they play while the game is paused.</summary>
    protected override void Update() => Adverts.Tick(Host.Time.UnscaledDeltaTime);

    public void ShowRewardAds(int adsNum)
    {
        rewardNum = adsNum;
        ShowAdmobVideoAds();
    }

    public void ShowAdmobVideoAds()
    {
        if (rewardBasedVideo is { IsLoaded: true } video)
        {
            video.Show();
            return;
        }

        Find("AdsManager")?.GetComponent<RewardAdHelper>()?.adErrorDialog?.SetActive(true);
    }

    public void ShowAdmobFullBanner() => interstitial?.Show();

    public void CreateAndLoadRewardedAd()
    {
        IRewardedAdvert video = Adverts.CreateRewarded(rewardedUnit);
        video.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        video.UserEarnedReward += HandleRewardBasedVideoRewarded;
        video.Closed += HandleRewardBasedVideoClosed;
        rewardBasedVideo = video;
        video.Load();
    }

    public void HandleRewardBasedVideoRewarded() => StartCoroutine(RewardSoon());

    public void HandleRewardBasedVideoClosed() => CreateAndLoadRewardedAd();

    /// <summary>A failed load asks for no other video: the next one loads when a shown one closes, or at the next start.</summary>
    public void HandleRewardBasedVideoFailedToLoad(string message) => Host.Log.Write("advert: the rewarded video did not load: " + message);

    public void EventAdClose() => interstitial?.Load();

    public void SendReward()
    {
        RewardAdHelper? helper = Find("AdsManager")?.GetComponent<RewardAdHelper>();
        if (helper is null)
        {
            return;
        }

        switch (rewardNum)
        {
            case DoubleSale:
                helper.FishSellReward();
                break;
            case FreeGems:
                helper.GemReward();
                break;
        }
    }

    private IEnumerator RewardSoon()
    {
        yield return new WaitForSecondsRealtime(0.1f);
        SendReward();
    }
}
