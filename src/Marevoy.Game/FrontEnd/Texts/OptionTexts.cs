namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>The options panels, the pause of a run, the quit dialog and the booster's offer.</summary>
public static class OptionTexts
{
    public static readonly Localized Options = new("설정", "Options", "Opciones", "Options");

    /// <summary>Title of the in-run panel: the run waits behind it.</summary>
    public static readonly Localized Paused = new("일시 정지", "Pause", "Pausa", "Paused");

    public static readonly Localized Music = new("음악", "Musique", "Música", "Music");

    public static readonly Localized Effects = new("효과음", "Effets sonores", "Efectos", "Sound effects");

    /// <summary>The switches read the same in every language.</summary>
    public const string On = "ON";

    public const string Off = "OFF";

    /// <summary>The leaderboard button's caption, the same in every language.</summary>
    public const string Rank = "RANK";

    public static readonly Localized Achievements = new("업적", "Succès", "Logros", "Achievements");

    public static readonly Localized Restore = new("구매 복원", "Restaurer", "Restaurar", "Restore");

    public static readonly Localized Resume = new("계속하기", "Reprendre", "Continuar", "Resume");

    public static readonly Localized Restart = new("다시 시작", "Recommencer", "Reiniciar", "Restart");

    /// <summary>The options' button that asks whether to leave the game.</summary>
    public static readonly Localized QuitGame = new("게임 종료", "Quitter", "Salir", "Quit game");

    public static readonly Localized QuitQuestion = new("게임을 종료하시겠습니까?", "Voulez-vous quitter le jeu?", "¿Salir del juego?", "Do you wish to exit the game?");

    /// <summary>The answers of the quit dialog, also those of the partner offer's dialog.</summary>
    public static readonly Localized Yes = new("네", "Yes", "Sí", "Yes");

    public static readonly Localized No = new("아니오", "No", "No", "No");

    public static readonly Localized Booster = new("부스터", "Turbo", "Turbo", "Booster");

    public static readonly Localized BoosterOffer = new("먼 바다까지 단숨에 달려가세요!", "Filez droit vers le large !", "¡Adelántate hasta mar abierto!", "Race ahead to the open sea!");
}
