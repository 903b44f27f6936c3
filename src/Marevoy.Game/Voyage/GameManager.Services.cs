using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;

namespace Marevoy.Game.Voyage;

/// <summary>What the end of a run asks of the platform services: the cloud copy and the full-screen advert.</summary>
public sealed partial class GameManager
{
    partial void SaveToCloud() => GPGSManager.Instance?.SaveCloud();

    partial void ShowInterstitial() => Rewards.AdmobManager.instance?.ShowAdmobFullBanner();

    /// <summary>The double sale's button: a rewarded advert that, watched to its end, sells the catch for twice its price.</summary>
    public void SellFishByAd()
    {
        SoundManager.instance?.ClickSound();
        Rewards.AdmobManager.instance?.ShowRewardAds(Rewards.AdmobManager.DoubleSale);
    }
}
