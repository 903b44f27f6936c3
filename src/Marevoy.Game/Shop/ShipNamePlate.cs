using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;

namespace Marevoy.Game.Shop;

/// <summary>The name of the equipped ship, in the device language, kept current when the player equips another.</summary>
public sealed class ShipNamePlate : Behaviour
{
    public Text? nameText;

    [NonSerialized]
    private int shown = -1;

    protected override void Update()
    {
        if (DataManager.Instance is not DataManager data || data.equippedShipNum == shown)
        {
            return;
        }

        shown = data.equippedShipNum;
        nameText?.Value = ShopScreenTexts.ShipName(shown, TextLanguage.Of(Host));
    }
}
