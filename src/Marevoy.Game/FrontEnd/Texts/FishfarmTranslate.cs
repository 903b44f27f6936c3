/*
 * Puts the farm's fixed wording into its labels in one pass: Start asks TextLanguage for the
 * language of its host, and each Localized then writes its own string, passing over a label that
 * is null. The label fields therefore have to be assigned before Start runs.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>Writes the fish farm's fixed labels in the device's language once, when the farm opens.</summary>
public sealed class FishfarmTranslate : Behaviour
{
    /// <summary>
    /// The price of three gems is written into each of the four strings, so a changed price means
    /// editing all of them.
    /// </summary>
    public static readonly Localized ReactiveFeverButton = new(
        "보석 3개를 사용하여 버튼을 활성화 하시겠습니까?",
        "Utiliserez-vous 3 gemmes pour activer le bouton?",
        "¿Quieres usar tres gemas para activar el botón??",
        "Will you use 3 gems to activate the button?");

    /// <summary>
    /// Taken from MainSceneTexts, as is the No below, so rewording the answers there changes this
    /// dialog too.
    /// </summary>
    public static readonly Localized YesFever = MainSceneTexts.Yes;

    public static readonly Localized NoFever = MainSceneTexts.No;

    public static readonly Localized SelectFish = new(
        "항해에 함께할 물고기를 선택해주세요\n특별한 효과를 부여해줍니다",
        "Choisissez un poisson pour vous accompagner dans le voyage,\nil donne des attributs spéciaux!",
        "Elije un pez para que te acompañe en tus viajes,\n¡conseguirás habilidades especiales!",
        "Choose a fish to accompany you on the journey,\nit gives special attributes!");

    public Text? reactiveFeverButtonText;
    public Text? yesFeverText;
    public Text? noFeverText;
    public Text? selectFishText;

    protected override void Start()
    {
        GameLanguage lang = TextLanguage.Of(Host);
        ReactiveFeverButton.WriteTo(reactiveFeverButtonText, lang);
        YesFever.WriteTo(yesFeverText, lang);
        NoFever.WriteTo(noFeverText, lang);
        SelectFish.WriteTo(selectFishText, lang);
    }
}
