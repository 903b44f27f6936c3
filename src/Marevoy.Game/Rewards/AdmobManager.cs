namespace Marevoy.Game.Rewards;

/// <summary>The adverts (the full-screen advert between runs is shown here once there are adverts).</summary>
public sealed class AdmobManager : Marevoy.Engine.Scenes.Behaviour
{
    public static AdmobManager? instance => App.GameStatics.Current.Admob;

    public void ShowAdmobFullBanner()
    {
    }
}
