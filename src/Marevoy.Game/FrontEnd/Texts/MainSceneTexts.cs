/*
 * Keeps the voyage scene's wording apart from the labels that show it: MainSceneTranslate writes
 * these texts into the scene when it starts, and FishfarmTranslate borrows Yes and No for its own
 * dialog. Each text lists Korean, French, Spanish and English, and only that order tells them
 * apart.
 */
namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>The fixed labels of the voyage scene's review prompt and result screen.</summary>
public static class MainSceneTexts
{
    public static readonly Localized ReviewExplanation = new(
        "게임을 재미있게 플레이 하셨다면\n리뷰를 남겨주세요!",
        "Si vous avez du plaisir à jouer au jeu, merci de nous noter!",
        "¡Si el juego te gusta, danos tu opinión",
        "If you have fun playing the game, please rate us!");

    /// <summary>
    /// Also the answer in the farm's dialog, through FishfarmTranslate.YesFever. OptionTexts has
    /// its own Yes and No, which a change here does not reach.
    /// </summary>
    public static readonly Localized Yes = new("네", "Yes", "Sí", "Yes");

    public static readonly Localized No = new("아니오", "No", "No", "No");

    /// <summary>
    /// The five gems are part of the wording, as a digit or as a word, so a changed reward means
    /// editing all four strings.
    /// </summary>
    public static readonly Localized ReviewAchieveGem = new(
        "보석 5개를 성공적으로 획득했습니다!\n축하합니다",
        "gagné avec succès 5 gemmes!\nToutes nos félicitations!",
        "¡Has ganado cinco gemas!\n¡Felicidades!",
        "successfully gained five gems!\nCongratulations!");

    /// <summary>Shared by the review reward's button and the score panel's.</summary>
    public static readonly Localized Confirm = new("확인", "OK", "OK", "OK");

    public static readonly Localized ResultFish = new("잡은 물고기", "Poisson pris", "Peces capturados", "Caught Fish");

    public static readonly Localized ResultBox = new("획득한 상자", "Obtention de la boîte", "Cajas obtenidas", "Obtained Box");

    public static readonly Localized ResultRank = new("랭크 등록", "Rang", "Clasificación", "Rank");

    public static readonly Localized Sell = new("판매", "Vendre", "Vender", "Sell");

    /// <summary>
    /// The size tags are rich text: the heading at 32, the explanation on the next line at 25. A
    /// translation must keep both pairs closed.
    /// </summary>
    public static readonly Localized FishShopTop = new(
        "<size=32>획득한 물고기</size>\n<size=25>양식장에 저장할 물고기를 선택하세요. 저장하지 않는 물고기는 판매하고 골드를 얻습니다</size>",
        "<size=32>Obtenu Poisson</size>\n<size=25>Choisissez un poisson pour économiser sur la ferme piscicole. Les poissons qui ne sont pas sauvés sont vendus pour gagner de l'or immédiatement.</size>",
        "<size=32>Peces obtenidos</size>\n<size=25>Elige un pez para la piscifactoría. Los que no se guardan se venden para conseguir monedas automáticamente.</size>",
        "<size=32>Obtained Fish</size>\n<size=25>Choose a fish to save on the fish farm. Fishes that are not saved gets sold to earn gold immediately.</size>");

    public static readonly Localized AlreadyPossessHarpoon = new("이미 보유한 작살", "Un harpon que vous avez déjà", "Un arpón que ya tienes", "A harpoon you already have");
}
