namespace Marevoy.Game.Shop;

/// <summary>The stats of one ship: fuel capacity, sailing speed and the interval between two fuel units.</summary>
[Serializable]
public sealed class ShipInfo
{
    /// <summary>Fuel capacity in whole units.</summary>
    public int maxFuel;

    /// <summary>Metres per second of game time.</summary>
    public float shipSpeed;

    /// <summary>Seconds of game time between two fuel decrements of one unit.</summary>
    public float consumeFuelSpeed;
}
