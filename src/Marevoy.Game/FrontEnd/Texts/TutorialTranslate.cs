/*
 * Keeps the lesson texts as shared constants and copies each into its label when Start runs. Only
 * wording is handled here: Tutorial decides when a lesson is shown, stops the game and pays the
 * gift, so a change to a lesson's steps or amounts has to be carried over to these texts by hand.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>
/// Writes the texts of the first-time player's lessons in the device's language once, when the scene first runs it.
/// A label the scene does not have is left out. The gift's text colours its amounts with rich-text tags.
/// </summary>
public sealed class TutorialTranslate : Behaviour
{
    /// <summary>
    /// Line breaks are set by hand for each language, so a translation may have more or fewer lines
    /// than its neighbours.
    /// </summary>
    public static readonly Localized GoToFishfarm = new(
        "양식장에 보낸 물고기를 확인합니다",
        "Vérifiez le poisson envoyé à la ferme",
        "Visita a los peces que has capturado.",
        "Check the fish sent to the farm");

    public static readonly Localized RedTouch = new(
        "버튼을 누를 때 마다\n더 빠르게 당깁니다",
        "Chaque fois que vous appuyez sur le bouton, il tire plus vite",
        "Cada vez que pulses el botón, tirarás con más rapidez.",
        "Each time you press the button,it pulls faster");

    /// <summary>
    /// The closing line tells the player how to go on. It matters because
    /// Tutorial.AttackFishTutorial sets the time scale to 0, and the game stays still until
    /// ConfirmAttackFishTutorial restores it.
    /// </summary>
    public static readonly Localized AttackFish = new(
        "체력바가 있는 물고기를 터치하면 데미지를 입혀\n제거할 수 있습니다\n-문구를 터치하면 게임이 진행됩니다-",
        "Vous pouvez retirer les poissons avec la barre de santé en touchant le poisson\n-Appuyez sur le texte pour continuer le jeu-",
        "Toca los peces con barra de salud para eliminarlos\n-Toca este texto para continuar-",
        "You can remove fishes with health bar by touching on the fish\n-Touch the text to continue the game-");

    public static readonly Localized Result1 = new(
        "잡은 물고기 중 양식장에 보낼 물고기를 선택합니다.\n양식장의 물고기는 골드를 자동으로 생산하고 항해에 데려갈 수 있습니다",
        "Choisissez le poisson que vous voulez envoyer à la ferme\nLe poisson de ferme peut produire automatiquement de l'or et vous emmener au voyage",
        "Escoge los peces que quieres mandar a la piscifactoría. Allí los peces producirán oro automáticamente.",
        "Pick the fish you want to send to the farm\nThe farm fish can automatically produce gold and take you to the voyage");

    /// <summary>
    /// Follows on from Result1: what was not picked for the farm there is sold.
    /// </summary>
    public static readonly Localized Result2 = new(
        "양식장에 보내지 않은 \n나머지 물고기를 판매합니다",
        "Les poissons restants qui ne sont pas envoyés à la ferme sont vendus.",
        "Los peces que no envíes a la piscifactoría se venderán.",
        "The remaining fish that are not sent to the farm are sold.");

    public static readonly Localized Shop1 = new(
        "골드와 보석을 통해 새로운 배와 작살을 구매하고 장비를 교체하세요",
        "Achetez un nouveau bateau et un harpon et échangez de\nl'équipement grâce à de l'or et des pierres précieuses",
        "Usa el oro y las gemas para comprar barcos y arpones nuevos.",
        "Purchase new ship and harpoon and exchange equipment\nthrough gold and gems");

    /// <summary>
    /// The amounts are typed into each translation and must equal Tutorial.GiftGold (800) and
    /// Tutorial.GiftGems (3), which ClosePurchaseTutorial adds to the purse. Changing those
    /// constants leaves this text as it is. The colour codes end in an alpha pair, so ffff00ff is
    /// opaque yellow and ff0000ff opaque red.
    /// </summary>
    public static readonly Localized Shop2 = new(
        "<color=#ffff00ff>골드 800</color>, <color=#ff0000ff>보석3개</color>를 획득하였습니다",
        "Gagné <color=#ffff00ff>800 or</color> et <color=#ff0000ff>3 gemmes</color>",
        "Has ganado <color=#ffff00ff>800 monedas</color> y <color=#ff0000ff>3 gemas</color>",
        "Earned <color=#ffff00ff>800 gold</color> and <color=#ff0000ff>3 gems</color>");

    public Text? goToFishfarmTutorialText;
    public Text? redTouchTutorialText;
    public Text? attackFishTutorialText;
    public Text? resultTutorialText1;
    public Text? resultTutorialText2;
    public Text? shopTutorialText1;
    public Text? shopTutorialText2;

    protected override void Start()
    {
        // Read once for all seven labels, so they share one language even if the device's setting
        // changes later.
        GameLanguage lang = TextLanguage.Of(Host);
        GoToFishfarm.WriteTo(goToFishfarmTutorialText, lang);
        RedTouch.WriteTo(redTouchTutorialText, lang);
        AttackFish.WriteTo(attackFishTutorialText, lang);
        Result1.WriteTo(resultTutorialText1, lang);
        Result2.WriteTo(resultTutorialText2, lang);
        Shop1.WriteTo(shopTutorialText1, lang);
        // Text and label are paired only by these calls, so a new lesson needs a constant, a field
        // and a line here.
        Shop2.WriteTo(shopTutorialText2, lang);
    }
}
