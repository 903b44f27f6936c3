namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>
/// The texts of the platform services: the free-gem video's dialogs, the house adverts, the partner offers, the
/// checkout of the gem packs, the cloud buttons, and our own achievements, leaderboard and saved-game screens.
/// </summary>
public static class ServiceTexts
{
    public static readonly Localized ReallyWatchAds = new(
        "광고를 보시면 무료로 보석 3개를 획득할 수 있습니다. 시청하시겠습니까?",
        "Vous pouvez gagner 3 gemmes gratuites si vous regardez la publicité.\nVoulez-vous le regarder?",
        "Puedes ganar 3 gemas gratis si ves este anuncio. ¿Ver vídeo?",
        "You can earn 3 free gems if you watch the advertisement. Will you watch it?");

    /// <summary>The answers of the free-gem and partner dialogs: French devices read them in English.</summary>
    public static readonly Localized Yes = new("네", "Yes", "Sí", "Yes");

    public static readonly Localized No = new("아니오", "No", "No", "No");

    public static readonly Localized Ok = new("확인", "OK", "OK", "OK");

    public static readonly Localized GemByAd = new(
        "보석 3개를 성공적으로 획득했습니다!\n축하합니다",
        "Félicitations\nvous avez gagné avec succès 3 gemmes!!",
        "¡Enhorabuena,\nhas ganado 3 gemas!",
        "Congratulations\nyou have successfully earned 3 gems!");

    public static readonly Localized FailWatch = new(
        "하루에 너무 많은 영상을 시청했거나, 에러로 인해 영상이 실행되지 않았습니다.\n시간이 지난 후 다시 시도해보시길 바랍니다.",
        "Vous avez regardé trop de publicités un jour ou n'est pas jouable en raison d'une erreur.\nRéessayez après un certain temps.",
        "O ya has visto muchos anuncios o se ha producido un error. Reinténtalo más tarde.",
        "You have watched too many advertisement on a day or is not playable due to an error. Try again after some time has passed.");

    /// <summary>The free-gem button's label while the gems can be had.</summary>
    public static readonly Localized FreeGems = new("무료 보석", "Gemmes", "Gemas", "Free gems");

    public static readonly Localized ReallyInstallGorvo = new(
        "'Gorvo' 게임\n설치 시 무료보석 25개를 드립니다.\n설치하시겠습니까?",
        "Vous recevrez 25 gemmes gratuites pour l'installation de Gorvo.\nVoulez-vous l'installer?",
        "Consigue 25 gemas por descargar Gorvo.\n¿Descargar??",
        "You will receive 25 free gems for installing the Gorvo.\nWill you install it?");

    public static readonly Localized AchieveGemByGorvo = new(
        "보석 25개를 성공적으로 획득했습니다!\n축하합니다",
        "Vous avez réussi à gagner 25 gemmes!\nToutes nos félicitations",
        "¡Has ganado 25 gemas!\nFelicidades",
        "You have successfully earned 25 gems!\nCongratulations");

    /// <summary>The Gorvo button in the options: the partner game's name and its offer.</summary>
    public static readonly Localized GorvoButton = new("Gorvo 설치하고 보석 받기", "Gorvo : des gemmes offertes", "Gorvo: gemas gratis", "Gorvo: free gems");

    /// <summary>The Quenby offer's line: Korean on a Korean device, this English line on every other.</summary>
    public const string QuenbyKorean = "설치 시 보석을 드립니다!";
    public const string QuenbyOther = "Install And Get Free Gem!";
    public const string QuenbyGems = "+20";

    // The house adverts: each card promotes one part of the game.
    public static readonly Localized[] AdvertTitles =
    [
        new("나만의 양식장", "Votre ferme piscicole", "Tu piscifactoría", "Your own fish farm"),
        new("피버 타임!", "C'est la fièvre !", "¡Hora de la fiebre!", "Fever time!"),
        new("물고기 도감", "Le livre des poissons", "El libro de peces", "The fish book"),
        new("친구 게임들", "Nos autres jeux", "Nuestros otros juegos", "Our other games"),
    ];

    public static readonly Localized[] AdvertLines =
    [
        new("잡은 물고기를 키우면 잠든 사이에도 골드가 쌓여요.", "Gardez vos prises : elles gagnent de l'or même quand vous dormez.", "Guarda tus capturas: ganan oro incluso mientras duermes.", "Keep your catch: it earns gold even while you sleep."),
        new("칠 초 동안 모든 물고기가 두 배의 동전을 뿌려요.", "Sept secondes où chaque poisson lâche deux fois plus de pièces.", "Siete segundos en los que cada pez suelta el doble de monedas.", "Seven seconds of every fish showering double coins."),
        new("백 스무 종의 물고기를 모두 찾아보세요.", "Trouverez-vous les cent vingt espèces ?", "¿Encontrarás las ciento veinte especies?", "Can you find all hundred and twenty kinds?"),
        new("Quenby와 Gorvo도 즐겨 보세요.", "Essayez aussi Quenby et Gorvo.", "Prueba también Quenby y Gorvo.", "Try Quenby and Gorvo too."),
    ];

    public static readonly Localized AdvertLabel = new("광고", "Publicité", "Anuncio", "Advert");

    /// <summary>The rewarded advert's countdown, "{0}" the seconds left.</summary>
    public static readonly Localized RewardIn = new("{0}초 후 보상", "Récompense dans {0} s", "Recompensa en {0} s", "Reward in {0} s");

    public static readonly Localized RewardEarned = new("보상 획득!", "Récompense gagnée !", "¡Recompensa ganada!", "Reward earned!");

    /// <summary>The full-screen advert's countdown to its close button, "{0}" the seconds left.</summary>
    public static readonly Localized CloseIn = new("{0}초 후 닫기", "Fermer dans {0} s", "Cerrar en {0} s", "Close in {0} s");

    public static readonly Localized Close = new("닫기", "Fermer", "Cerrar", "Close");

    /// <summary>The double sale's button on the result screen.</summary>
    public static readonly Localized DoubleSale = new("광고 보고 x2", "x2 avec une pub", "x2 con anuncio", "x2 after an advert");

    // The checkout of a gem pack.
    public static readonly Localized Checkout = new("결제", "Paiement", "Pago", "Checkout");

    /// <summary>The pack's name, "{0}" its gems.</summary>
    public static readonly Localized PackName = new("보석 {0}개", "{0} gemmes", "{0} gemas", "{0} gems");

    public static readonly Localized NoPayment = new(
        "이 버전에는 결제 수단이 없습니다. 요금은 청구되지 않습니다.",
        "Cette version n'a aucun moyen de paiement : rien ne vous sera facturé.",
        "Esta versión no tiene medio de pago: no se cobra nada.",
        "This build has no payment provider: nothing is charged.");

    public static readonly Localized Confirm = new("확인", "Confirmer", "Confirmar", "Confirm");

    public static readonly Localized Cancel = new("취소", "Annuler", "Cancelar", "Cancel");

    // The cloud buttons of the options.
    public static readonly Localized CloudSave = new("클라우드 저장", "Sauver en ligne", "Guardar en nube", "Cloud save");

    public static readonly Localized CloudLoad = new("클라우드 불러오기", "Charger en ligne", "Cargar de nube", "Cloud load");

    public static readonly Localized SavedGames = new("저장 목록", "Sauvegardes", "Partidas", "Saved games");

    // Our achievements screen: the five achievements by number, with a line each.
    public static readonly Localized[] AchievementNames =
    [
        new("황금 물고기", "Poisson doré", "Pez dorado", "Golden catch"),
        new("500m 항해", "Cap des 500 m", "Rumbo a 500 m", "Out to 500 m"),
        new("1000m 항해", "Cap des 1000 m", "Rumbo a 1000 m", "Out to 1000 m"),
        new("살아있는 화석", "Fossile vivant", "Fósil viviente", "Living fossil"),
        new("용의 비늘", "Écailles de dragon", "Escamas de dragón", "Dragon scales"),
    ];

    public static readonly Localized[] AchievementLines =
    [
        new("도감의 50번 물고기를 잡으세요.", "Pêchez le poisson n° 50 du livre.", "Pesca el pez n.º 50 del libro.", "Catch fish number 50 of the book."),
        new("한 번의 항해로 500m를 가세요.", "Naviguez 500 m en un voyage.", "Navega 500 m en un viaje.", "Sail 500 m in one voyage."),
        new("한 번의 항해로 1000m를 가세요.", "Naviguez 1000 m en un voyage.", "Navega 1000 m en un viaje.", "Sail 1000 m in one voyage."),
        new("실러캔스를 잡으세요.", "Pêchez un cœlacanthe.", "Pesca un celacanto.", "Catch a coelacanth."),
        new("아로와나를 잡으세요.", "Pêchez un arowana.", "Pesca una arowana.", "Catch an arowana."),
    ];

    public static readonly Localized Locked = new("잠김", "Verrouillé", "Bloqueado", "Locked");

    /// <summary>"{0}" the local date it was unlocked on.</summary>
    public static readonly Localized UnlockedOn = new("{0} 달성", "Obtenu le {0}", "Logrado el {0}", "Unlocked {0}");

    public static readonly Localized Leaderboard = new("순위표", "Classement", "Clasificación", "Leaderboard");

    public static readonly Localized NoScores = new("아직 기록이 없습니다.", "Aucun score pour l'instant.", "Aún no hay puntuaciones.", "No scores yet.");

    /// <summary>A leaderboard entry's line: "{0}" the distance in metres, "{1}" the ship's number, "{2}" the date.</summary>
    public static readonly Localized ScoreLine = new("{0}m · 배 {1} · {2}", "{0} m · navire {1} · {2}", "{0} m · barco {1} · {2}", "{0} m · ship {1} · {2}");

    public static readonly Localized NoSavedGames = new("저장된 게임이 없습니다.", "Aucune sauvegarde.", "No hay partidas guardadas.", "No saved games.");

    public static readonly Localized Load = new("불러오기", "Charger", "Cargar", "Load");

    public static readonly Localized Delete = new("삭제", "Supprimer", "Borrar", "Delete");
}
