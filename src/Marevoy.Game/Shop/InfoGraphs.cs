using Marevoy.Engine.UI;

namespace Marevoy.Game.Shop;

/// <summary>The three stat numbers and bars of one harpoon's stats panel.</summary>
[Serializable]
public sealed class HarpoonInfoGraph
{
    public Text? colliderNumberText;
    public Image? colliderGraphFill;
    public Text? rotateNumberText;
    public Image? rotateGraphFill;
    public Text? speedNumberText;
    public Image? speedGraphFill;
}

/// <summary>The three stat numbers and bars of one ship, in the shop's list or the inventory's stats panel.</summary>
[Serializable]
public sealed class ShipInfoGraph
{
    public Text? maxFuelText;
    public Image? maxFuelGraphFill;
    public Text? shipSpeedText;
    public Image? shipSpeedGraphFill;
    public Text? consumeFuelSpeedText;
    public Image? consumeFuelSpeedGraphFill;
}
