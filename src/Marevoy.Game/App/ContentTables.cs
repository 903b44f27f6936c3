using Marevoy.Game.Shop;

namespace Marevoy.Game.App;

/// <summary>The ship table: one record per ship number, with a display name.</summary>
public sealed class ShipTable
{
    public List<ShipRow> ships = new();

    public sealed class ShipRow
    {
        public string name = string.Empty;
        public int maxFuel;
        public float shipSpeed;
        public float consumeFuelSpeed;

        public ShipInfo ToRecord() => new() { maxFuel = maxFuel, shipSpeed = shipSpeed, consumeFuelSpeed = consumeFuelSpeed };
    }
}

/// <summary>What a brand-new player starts with (it agrees with level 0 of the shop's tables).</summary>
public sealed class NewPlayerTable
{
    public int currentFuel;
    public int currentGold;
    public int currentDiamond;
    public List<int> ownedShips = new();
    public List<int> ownedHarpoons = new();
    public int equippedShipNum;
    public int equippedHarpoonNum;
    public int maxTotalFishFarmNum;
    public int maxBottleVal;
    public float tapDamage;
    public float strength;
}

/// <summary>Identifiers of outside services and store pages: settings, not code.</summary>
public sealed class ServiceTable
{
    public List<string> achievements = new();
    public string leaderboard = string.Empty;
    public string rewardedAdUnit = string.Empty;
    public string interstitialAdUnit = string.Empty;
    public string reviewAddress = string.Empty;

    /// <summary>The store pages of the two partner games whose offers pay gems.</summary>
    public string quenbyAddress = string.Empty;
    public string gorvoAddress = string.Empty;
}

/// <summary>
/// The shop's prices and what each level gives: ship prices by ship number (in gems for ships 2, 4, 8 and 12), and
/// for each upgrade one price per paid step and one value per level, level 0 being a new player's.
/// </summary>
public sealed class ShopTable
{
    public int[] shipPrice = [];
    public int[] bottlePrice = [];
    public int[] bottleCapacity = [];
    public int[] fishfarmPrice = [];
    public int[] fishfarmCapacity = [];
    public int[] attackDamagePrice = [];
    public int[] attackDamage = [];
}
