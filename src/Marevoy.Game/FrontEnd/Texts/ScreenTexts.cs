namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>
/// Labels our screens show that no translate component writes: the score panel, the fish book's captions,
/// the sale panel's advert note, the review prompt's title and answers, and the run's last warning.
/// </summary>
public static class ScreenTexts
{
    public static readonly Localized VoyageOver = new("항해 종료", "Fin du voyage", "Fin del viaje", "Voyage over");

    public static readonly Localized Distance = new("거리", "Distance", "Distancia", "Distance");

    public static readonly Localized Score = new("점수", "Score", "Puntuación", "Score");

    /// <summary>Before the score on the run's top bar.</summary>
    public static readonly Localized ScoreHead = new("점수: ", "POINTS : ", "PUNTOS: ", "SCORE: ");

    public static readonly Localized NewRecord = new("신기록!", "Nouveau record !", "¡Nuevo récord!", "New record!");

    public static readonly Localized FishBook = new("물고기 도감", "Livre des poissons", "Libro de peces", "Fish Book");

    /// <summary>Caption of a kind's sale price in the fish book.</summary>
    public static readonly Localized SellPrice = new("판매가", "Vente", "Venta", "Sell");

    /// <summary>Caption of the gold a farm fish of the kind drops per coin.</summary>
    public static readonly Localized FarmYield = new("양식장", "Ferme", "Piscifactoría", "Farm");

    public static readonly Localized DoubleAfterAdvert = new("광고 시청 후 x2", "x2 après une publicité", "x2 tras ver un anuncio", "x2 after an advert");

    public static readonly Localized ReviewTitle = new("Marevoy를 즐기고 계신가요?", "Vous aimez Marevoy ?", "¿Te gusta Marevoy?", "Enjoying Marevoy?");


    public static readonly Localized OutOfFuel = new("연료가 떨어졌습니다!", "Plus de carburant !", "¡Sin combustible!", "Out of fuel!");

    /// <summary>Over a run that waited while the window was in the background.</summary>
    public static readonly Localized PausedClickToContinue = new("일시 정지 — 클릭하면 계속합니다", "Pause — cliquez pour continuer", "Pausa — haz clic para continuar", "Paused — click to continue");

    public static readonly Localized Start = new("출항", "Partir", "Zarpar", "START");

    public static readonly Localized Shop = new("상점", "Boutique", "Tienda", "Shop");

    /// <summary>The menu button of the ships and harpoons the player owns.</summary>
    public static readonly Localized Gear = new("보관함", "Équipement", "Equipo", "Gear");

    public static readonly Localized Farm = new("양식장", "Ferme", "Granja", "Farm");

    /// <summary>The button that fires the harpoon.</summary>
    public static readonly Localized Fire = new("발사", "Lancer", "Lanzar", "FIRE");

    /// <summary>The button that pulls the harpoon home faster.</summary>
    public static readonly Localized Pull = new("당기기!", "Tirez !", "¡Tira!", "PULL!");

    /// <summary>The farm's button back to the voyage.</summary>
    public static readonly Localized ToSea = new("항해하기", "Naviguer", "Navegar", "Set sail");

    /// <summary>The farm's button that starts choosing the fish that sails along.</summary>
    public static readonly Localized PetFish = new("동행 물고기", "Compagnon", "Compañero", "Pet fish");

    /// <summary>Told for a few seconds after the pet is chosen: {0} the fish's name, {1} its skill.</summary>
    public static readonly Localized PetSailsWith = new("함께 항해할 물고기: {0} ({1})", "{0} naviguera avec vous : {1}", "{0} navegará contigo: {1}", "{0} will sail with you: {1}");

    /// <summary>The crane's button that empties the bottle into the purse.</summary>
    public static readonly Localized Collect = new("수거", "Récolter", "Recoger", "Collect");

    /// <summary>The farm's fever button.</summary>
    public static readonly Localized Fever = new("피버 타임", "Fièvre", "Fiebre", "Fever");

    /// <summary>Over an empty fish farm.</summary>
    public static readonly Localized EmptyFarm = new(
        "양식장이 비어 있습니다.\n항해가 끝나면 잡은 물고기를 눌러 양식장에 보내세요.",
        "La ferme est vide.\nÀ la fin d'un voyage, touchez un poisson pêché pour l'envoyer ici.",
        "La piscifactoría está vacía.\nAl final de un viaje, toca un pez capturado para enviarlo aquí.",
        "The farm is empty.\nAt the end of a voyage, tap a fish you caught to send it here.");

    public static readonly Localized Locked = new("아직 잡지 못함", "Pas encore pêché", "Aún no capturado", "Not caught yet");
}
