using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.State;

namespace Marevoy.Game.Shop;

/// <summary>The inventory: its lists, tabs, stats panels and marks, and equipping a harpoon.</summary>
public sealed partial class NewShopManager
{
    /// <summary>The ship list's width, the height of a row of two ships, and how much of the list shows without scrolling.</summary>
    public const float ShipListWidth = 797;
    public const float ShipRowHeight = 340;
    public const float ShipListView = 750;

    public void Inventory_ShipButton()
    {
        Sound?.ClickSound();
        Show(inventory_shipScrollRect, true);
        Show(inventory_harpoonScrollRect, false);
    }

    public void Inventory_HarpoonButton()
    {
        Sound?.ClickSound();
        Show(inventory_harpoonScrollRect, true);
        Show(inventory_shipScrollRect, false);
    }

    public void Shop_ShipButton() => ShowShopList(shop_shipScrollRect);

    public void Shop_UpgradeButton() => ShowShopList(shop_upgradeScrollRect);

    public void Shop_HarpoonBoxButton() => ShowShopList(shop_harpoonBoxScrollRect);

    public void Shop_DiamondButton() => ShowShopList(shop_gemScrollRect);

    private void ShowShopList(SceneObject? list)
    {
        Sound?.ClickSound();
        foreach (SceneObject? each in new[] { shop_shipScrollRect, shop_upgradeScrollRect, shop_harpoonBoxScrollRect, shop_gemScrollRect })
        {
            Show(each, ReferenceEquals(each, list));
        }
    }

    /// <summary>Every tab looks deselected but tab <paramref name="num"/>; each takes its picture's size.</summary>
    public void LeftTapButtonControl(int num)
    {
        for (int i = 0; i < leftTapButtonSet.Length; i++)
        {
            TabLook(i, i == num);
        }
    }

    /// <summary>Both windows open on their ship lists, with those two tabs selected.</summary>
    public void InitialWindow()
    {
        Show(inventory_shipScrollRect, true);
        Show(shop_shipScrollRect, true);
        Show(inventory_harpoonScrollRect, false);
        Show(shop_upgradeScrollRect, false);
        Show(shop_harpoonBoxScrollRect, false);
        Show(shop_gemScrollRect, false);
        for (int i = 0; i < leftTapButtonSet.Length; i++)
        {
            TabLook(i, i is ShopShipTab or InventoryShipTab);
        }
    }

    private void TabLook(int tab, bool selected)
    {
        if (leftTapButtonSet[tab] is not Image image)
        {
            return;
        }

        image.Sprite = selected ? selectedButtonSprite : deselectedButtonSprite;
        image.SetNativeSize();
    }

    /// <summary>The inventory redrawn from the player state: panels closed, equipped marks, owned entries, list size, marks.</summary>
    public void InventorySetting()
    {
        DataManager data = Data;
        InitialWindow();
        for (int i = 0; i < inventory_harpoon_informationPanel.Length; i++)
        {
            ClosePanel(At(inventory_harpoon_Button, i)?.GetComponent<Image>(), At(inventory_harpoon_Image, i), inventory_harpoon_informationPanel[i]);
        }

        SwapHarpoon(data.equippedHarpoonNum);
        for (int i = 0; i < inventory_ship_informationPanel.Length; i++)
        {
            ClosePanel(At(inventory_ship, i)?.GetComponent<Image>(), At(inventory_ship_Image, i), inventory_ship_informationPanel[i]);
        }

        SwapShip(data.equippedShipNum);
        ownedShipNum = 0;
        ShowAll(inventory_ship_equippedPanel, false);
        Show(At(inventory_ship_equippedPanel, data.equippedShipNum), true);
        ShowAll(inventory_harpoon_equippedPanel, false);
        ShowAll(inventory_harpoon_informationPanel, false);
        Show(At(inventory_harpoon_equippedPanel, data.equippedHarpoonNum), true);
        ListOwnedShips(data);
        ListHarpoons(data);
        ShowNewMarks(data);
    }

    /// <summary>The shop redrawn: its ship list first, and no buy button on a ship already owned.</summary>
    public void ShopSetting()
    {
        InitialWindow();
        DataManager data = Data;
        for (int i = 0; i < shop_ship_purchaseButton.Length; i++)
        {
            if (Flag(data.purchasedShip, i))
            {
                Show(shop_ship_purchaseButton[i], false);
            }
        }
    }

    private void ClosePanel(Image? entry, Image? picture, SceneObject? panel)
    {
        entry?.Sprite = inventory_normal_bg;
        picture?.SceneObject.SetActive(true);
        panel?.SetActive(false);
    }

    private void OpenPanel(Image? entry, Image? picture, SceneObject? panel)
    {
        entry?.Sprite = inventory_activeInfo_bg;
        picture?.SceneObject.SetActive(false);
        panel?.SetActive(true);
    }

    /// <summary>Only owned ships are listed, two to a row; the list's content is sized to scroll just past its view.</summary>
    private void ListOwnedShips(DataManager data)
    {
        for (int i = 0; i < inventory_ship.Length; i++)
        {
            bool owned = Flag(data.purchasedShip, i);
            Show(inventory_ship[i], owned);
            if (owned)
            {
                ownedShipNum++;
            }
        }

        if (shipList is not null)
        {
            shipList.SizeDelta = new Vector2(ShipListWidth, ShipListHeight(ownedShipNum));
            shipList.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>The content height of the ship list for so many ships: the rows beyond the view.</summary>
    public static float ShipListHeight(int ships) => Math.Max(0, (MathF.Ceiling(ships * 0.5f) * ShipRowHeight) - ShipListView);

    /// <summary>Every harpoon is listed; one not owned shows its shadow and cannot be tapped.</summary>
    private void ListHarpoons(DataManager data)
    {
        for (int i = 0; i < inventory_harpoon_Button.Length; i++)
        {
            bool owned = Flag(data.getHarpoon, i);
            Show(At(inventory_harpoon_informationButton, i), owned);
            inventory_harpoon_Button[i]?.Interactable = owned;
            At(inventory_harpoon_Image, i)?.Sprite = owned ? At(harpoonSprite, i) : At(harpoonDisableSprite, i);
        }
    }

    /// <summary>A new-item mark shows on an owned ship or harpoon whose new-item flag is raised.</summary>
    private void ShowNewMarks(DataManager data)
    {
        for (int i = 0; i < shipNewImage.Length; i++)
        {
            Show(shipNewImage[i], Flag(data.purchasedShipNewImage, i) && Flag(data.purchasedShip, i));
        }

        for (int i = 0; i < harpoonNewImage.Length; i++)
        {
            Show(harpoonNewImage[i], Flag(data.getHarpoonNewImage, i) && Flag(data.getHarpoon, i));
        }
    }

    /// <summary>Equips a harpoon: its picture in the profile, its mark in the list (unless its stats panel is open).</summary>
    public void SwapHarpoon(int num)
    {
        Sound?.ClickSound();
        DataManager data = Data;
        SetFlag(data.getHarpoonNewImage, num, false);
        Show(At(harpoonNewImage, num), false);
        if (inventory_profile_harpoon is Image profile)
        {
            profile.Sprite = At(harpoonSprite, num);
            profile.SetNativeSize();
        }

        data.equippedHarpoonNum = num;
        ShowAll(inventory_harpoon_equippedPanel, false);
        Show(At(inventory_harpoon_equippedPanel, num), At(inventory_harpoon_informationPanel, num) is not { ActiveSelf: true });
    }

    /// <summary>Opens or closes a harpoon's stats panel; looking at it clears its new-item mark.</summary>
    public void HarpoonInformationOpenAndClose(int num)
    {
        Sound?.ClickSound();
        SceneObject? panel = At(inventory_harpoon_informationPanel, num);
        Image? entry = At(inventory_harpoon_Button, num)?.GetComponent<Image>();
        if (panel is { ActiveSelf: true })
        {
            ClosePanel(entry, At(inventory_harpoon_Image, num), panel);
            SwapHarpoon(Data.equippedHarpoonNum);
            return;
        }

        Show(At(inventory_harpoon_equippedPanel, num), false);
        SetFlag(Data.getHarpoonNewImage, num, false);
        Show(At(harpoonNewImage, num), false);
        OpenPanel(entry, At(inventory_harpoon_Image, num), panel);
    }
}
