using Marevoy.Engine.Scenes;

namespace Marevoy.Game.Shop;

/// <summary>
/// The stat records of ships and harpoons, on the scene object "InfoManager" of both scenes.
/// </summary>
public sealed partial class ShipAndHarpoonInfo : Behaviour
{
    /// <summary>One record per ship, indexed by ship number.</summary>
    public List<ShipInfo> shipInfo = new();

    /// <summary>Ships 1 to 15 take their own record; every other number takes record 0.</summary>
    public ShipInfo ShipRecord(int shipNum) =>
        shipNum is >= 1 and <= 15 && shipNum < shipInfo.Count ? shipInfo[shipNum] : shipInfo[0];
}
