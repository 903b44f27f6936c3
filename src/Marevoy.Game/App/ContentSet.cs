/*
 * Gathers the nine JSON tables into one object that is filled in a single pass. Load calls
 * Content.Load for each file, and that throws on a missing or empty table, so a caller gets either
 * a complete set or an exception.
 */
namespace Marevoy.Game.App;

/// <summary>Every content table, read once per game.</summary>
public sealed class ContentSet
{
    public required ShipTable Ships { get; init; }

    public required NewPlayerTable NewPlayer { get; init; }

    public required ServiceTable Services { get; init; }

    public required HazardTable Hazards { get; init; }

    public required HarpoonTable Harpoons { get; init; }

    public required ItemTable Items { get; init; }

    public required SpawnTable Spawn { get; init; }

    public required FishBookTable FishBook { get; init; }

    public required ShopTable Shop { get; init; }

    /// <summary>
    /// Each property is required and init-only, so a table added above without a line here does not
    /// compile, and a table reference cannot be swapped after loading.
    /// </summary>
    public static ContentSet Load() => new()
    {
        Ships = Content.Load<ShipTable>("ships.json"),
        NewPlayer = Content.Load<NewPlayerTable>("newplayer.json"),
        Services = Content.Load<ServiceTable>("services.json"),
        Hazards = Content.Load<HazardTable>("hazards.json"),
        Harpoons = Content.Load<HarpoonTable>("harpoons.json"),
        Items = Content.Load<ItemTable>("items.json"),
        Spawn = Content.Load<SpawnTable>("spawn.json"),
        FishBook = Content.Load<FishBookTable>("fishbook.json"),
        Shop = Content.Load<ShopTable>("shop.json"),
    };
}
