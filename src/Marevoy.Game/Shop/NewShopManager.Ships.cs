using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.State;

namespace Marevoy.Game.Shop;

/// <summary>Ships: buying one, equipping one, its stats panel and the fuel it brings.</summary>
public sealed partial class NewShopManager
{
    /// <summary>The ships paid in gems; every other ship is paid in gold.</summary>
    public static bool PaidInGems(int ship) => ship is 2 or 4 or 8 or 12;

    /// <summary>Buys a ship with its currency; too little of it is refused. A ship bought is not yet equipped.</summary>
    public void PurchaseShip(int num)
    {
        if (num < 0 || num >= shipPrice.Length)
        {
            return;
        }

        DataManager data = Data;
        int price = shipPrice[num];
        bool gems = PaidInGems(num);
        if ((gems ? data.currentDiamond : data.currentGold) < price)
        {
            Sound?.ErrorSound();
            return;
        }

        Sound?.BuySound();
        if (gems)
        {
            data.currentDiamond -= price;
        }
        else
        {
            data.currentGold -= price;
        }

        SetFlag(data.purchasedShip, num, true);
        SetFlag(data.purchasedShipNewImage, num, true);
        Show(At(shop_ship_purchaseButton, num), false);
        ResetGoldAndGem();
    }

    /// <summary>Equips a ship: its picture stands on its own pivot in the profile, its mark shows, the run or the farm hears of it.</summary>
    public void SwapShip(int num)
    {
        Sound?.ClickSound();
        DataManager data = Data;
        SetFlag(data.purchasedShipNewImage, num, false);
        Show(At(shipNewImage, num), false);
        if (inventory_profile_ship is Image profile && At(shipSprite, num) is { } sprite)
        {
            if (profile.RectTransform is RectTransform rect)
            {
                rect.Pivot = sprite.Pivot;
            }

            profile.Sprite = sprite;
            profile.SetNativeSize();
        }

        data.equippedShipNum = num;
        ShowAll(inventory_ship_equippedPanel, false);
        Show(At(inventory_ship_equippedPanel, num), At(inventory_ship_informationPanel, num) is not { ActiveSelf: true });
        if (gameManager is not null)
        {
            gameManager.SendMessage("ChangeShipInfo");
            return;
        }

        SetShipFuel();
    }

    /// <summary>Opens or closes a ship's stats panel; looking at it clears its new-item mark.</summary>
    public void ShipInformationOpenAndClose(int num)
    {
        Sound?.ClickSound();
        SceneObject? panel = At(inventory_ship_informationPanel, num);
        Image? entry = At(inventory_ship, num)?.GetComponent<Image>();
        if (panel is { ActiveSelf: true })
        {
            ClosePanel(entry, At(inventory_ship_Image, num), panel);
            SwapShip(Data.equippedShipNum);
            return;
        }

        Show(At(inventory_ship_equippedPanel, num), false);
        SetFlag(Data.purchasedShipNewImage, num, false);
        Show(At(shipNewImage, num), false);
        OpenPanel(entry, At(inventory_ship_Image, num), panel);
    }

    /// <summary>Outside the voyage: the equipped ship's tank, and the farm's fuel display.</summary>
    public void SetShipFuel()
    {
        SetShipInfo(Data.equippedShipNum);
        Find("FishFarmManager")?.SendMessage("ResetFuelGauge");
    }

    /// <summary>The tank of a ship becomes the player's; a number outside the ships takes the starting boat's.</summary>
    public void SetShipInfo(int shipNum)
    {
        if (shipAndHarpoonInfo is null || shipAndHarpoonInfo.shipInfo.Count == 0)
        {
            return;
        }

        Data.maxFuel = shipAndHarpoonInfo.ShipRecord(shipNum).maxFuel;
    }
}
