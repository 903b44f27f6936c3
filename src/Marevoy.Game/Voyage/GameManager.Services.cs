using Marevoy.Game.State;

namespace Marevoy.Game.Voyage;

/// <summary>What the end of a run asks of the platform services: the cloud copy and the full-screen advert.</summary>
public sealed partial class GameManager
{
    partial void SaveToCloud() => GPGSManager.Instance?.SaveCloud();

    partial void ShowInterstitial() => Rewards.AdmobManager.instance?.ShowAdmobFullBanner();
}
