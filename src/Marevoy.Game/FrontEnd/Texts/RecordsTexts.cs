/*
 * Gives the voyage log its wording as fixed values, each written in the order Korean, French,
 * Spanish, English. Nothing is computed here, except that some texts leave room for a number.
 */
namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>The texts of the Records window: the voyage log's charts and lists.</summary>
public static class RecordsTexts
{
    public static readonly Localized Title = new("항해 기록", "Journal de bord", "Cuaderno de bitácora", "Voyage log");
    public static readonly Localized DistanceChart = new("항해마다 간 거리 (m)", "Distance de chaque voyage (m)", "Distancia de cada viaje (m)", "Distance of each voyage (m)");
    public static readonly Localized GoldChart = new("판매로 번 골드", "Or de chaque vente", "Oro de cada venta", "Gold from each sale");
    public static readonly Localized BestScores = new("최고 점수", "Meilleurs scores", "Mejores puntuaciones", "Best scores");
    public static readonly Localized LastVoyages = new("최근 항해", "Derniers voyages", "Últimos viajes", "Last voyages");
    /// <summary>
    /// Ends in a colon and a space, so the count can follow directly.
    /// </summary>
    public static readonly Localized Voyages = new("항해 횟수: ", "Voyages : ", "Viajes: ", "Voyages: ");
    public static readonly Localized Empty = new(
        "아직 기록된 항해가 없습니다. 출항해 보세요!", "Aucun voyage enregistré pour l'instant. Larguez les amarres !",
        "Aún no hay viajes registrados. ¡Zarpa!", "No voyage recorded yet. Set sail!");
    /// <summary>
    /// The count goes in at {0}, because its place differs: Korean follows it with a counter word,
    /// French starts with it.
    /// </summary>
    public static readonly Localized LastRunsShown = new("최근 {0}회", "{0} derniers", "Últimos {0}", "Last {0}");
}
