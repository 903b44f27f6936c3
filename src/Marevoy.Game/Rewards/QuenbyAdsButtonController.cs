using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;

namespace Marevoy.Game.Rewards;

/// <summary>
/// The menu's offer of the partner game Quenby: following it to its store page pays 20 gems, once. Whether it was
/// taken is kept in the stored settings ("TolvaneGem"), outside the player state; a new player sees it only after
/// the first lesson.
/// </summary>
public sealed class QuenbyAdsButtonController : Behaviour
{
    public const string TakenKey = "TolvaneGem";
    public const int Gems = 20;

    public SceneObject? quenbyButton;
    public Text? stellarText;
    public Text? gemAmountText;
    public int isInstall;

    /// <summary>The partner game's store page (a setting).</summary>
    public string storeAddress = string.Empty;

    protected override void Start()
    {
        if (Host.Device.Settings.HasKey(TakenKey))
        {
            isInstall = Host.Device.Settings.GetInt(TakenKey);
        }

        if (isInstall != 0 || DataManager.Instance is not { firstTutorialEnd: true })
        {
            quenbyButton?.SetActive(false);
            return;
        }

        gemAmountText?.Value = ServiceTexts.QuenbyGems;
        stellarText?.Value = TextLanguage.Of(Host) == GameLanguage.Korean ? ServiceTexts.QuenbyKorean : ServiceTexts.QuenbyOther;
        quenbyButton?.SetActive(true);
    }

    public void ClickQuenbyButton()
    {
        Host.Device.OpenUrl(storeAddress);
        SoundManager.instance?.GetGoldSound();
        if (DataManager.Instance is DataManager data)
        {
            data.currentDiamond = Saturating.Add(data.currentDiamond, Gems);
        }

        Find("GameManager")?.SendMessage("ResetGoldAndGem");
        Host.Device.Settings.SetInt(TakenKey, 1);
        isInstall = 1;
        quenbyButton?.SetActive(false);
    }
}
