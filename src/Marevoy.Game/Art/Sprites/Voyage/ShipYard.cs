namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// The sixteen ships, from the wooden rowboat to the cruise ship: each a different kind of vessel, growing in size
/// and finery with its number. One file per family of ships.
/// </summary>
internal static partial class ShipYard
{
    /// <summary>Sprite widths climb evenly from 250 px for the rowboat to 520 px for the cruise ship.</summary>
    public static float WidthOf(int number) => 250 + (number * 18);

    public static IReadOnlyList<ShipPlan> All() =>
    [
        Rowboat(), Dinghy(), FishingSmack(), Skiff(), Sloop(), Trawler(), Schooner(), Tugboat(),
        MerchantBrig(), PaddleSteamer(), Catamaran(), ResearchVessel(), TreasureGalleon(), Yacht(), Warship(), CruiseShip(),
    ];
}
