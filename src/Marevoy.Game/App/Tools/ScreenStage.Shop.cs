using Marevoy.Engine.UI;
using Marevoy.Game.Shop;
using Marevoy.Game.State;

namespace Marevoy.Game.App.Tools;

/// <summary>The shop's screens, staged through the menu's buttons and the shop's own.</summary>
public sealed partial class ScreenStage
{
    /// <summary>A new player's stage gets a few ships and harpoons (some of them new) and gems for the boxes.</summary>
    public static readonly int[] SampleShips = [1, 2, 3, 5, 9];

    public static readonly int[] SampleHarpoons = [1, 2, 3, 4, 6, 8, 13];

    /// <summary>The shop's screen a name asks for (shop[:TAB], inventory[:1], box[:dup], odds[:BOX], history), or null.</summary>
    public static (StagedScreen Screen, int Detail)? ShopScreen(string name)
    {
        string[] parts = name.ToLowerInvariant().Split(':', 2);
        string detail = parts.Length > 1 ? parts[1] : string.Empty;
        int Number(int max) => detail.Length == 1 && detail[0] >= '0' && detail[0] <= '0' + max ? detail[0] - '0' : -1;
        return parts[0] switch
        {
            "shop" when detail.Length == 0 || Number(3) >= 0 => (StagedScreen.Shop, Math.Max(0, Number(3))),
            "inventory" when detail.Length == 0 || Number(1) >= 0 => (StagedScreen.Inventory, Math.Max(0, Number(1))),
            "box" when detail is "" or "new" or "dup" => (StagedScreen.Box, detail == "dup" ? 1 : 0),
            "odds" when detail.Length == 0 || Number(2) >= 0 => (StagedScreen.Odds, Math.Max(0, Number(2))),
            "history" when detail.Length == 0 => (StagedScreen.History, 0),
            _ => null,
        };
    }

    private void OpenShop(DataManager data)
    {
        if (Array.IndexOf(data.purchasedShip, true, 1) < 0)
        {
            GiveSamples(data);
        }

        if (Find("ShopManager")?.GetComponent<NewShopManager>() is not NewShopManager shop)
        {
            return;
        }

        if (screen == StagedScreen.Inventory)
        {
            Press("InvenButton", shop.OpenInventory);
            Press(tab == 1 ? "ShopTab5" : "ShopTab4", () => { });
            PressIn((tab == 1 ? "InventoryHarpoon" : "InventoryShip") + (tab == 1 ? data.equippedHarpoonNum : data.equippedShipNum) + "/InformationButton", () => { });
            step = 99;
            return;
        }

        Press("ShopButton", shop.OpenShop);
        switch (screen)
        {
            case StagedScreen.Shop:
                Press("ShopTab" + Math.Clamp(tab, 0, 3), () => { });
                break;
            case StagedScreen.Box:
                // Every harpoon of the wooden box is owned for a duplicate, none of them for a new harpoon.
                Array.Fill(data.getHarpoon, tab == 1, 1, 11);

                Press("ShopTab2", () => { });
                PressIn("Box0/PurchaseButton", () => shop.PurchaseHarpoonBox(0));
                PressIn("ShopHarpoonBox/BoxBackEffect", shop.ClickHarpoonBox);
                break;
            case StagedScreen.Odds:
                Press("ShopTab2", () => { });
                PressIn($"Box{Math.Clamp(tab, 0, 2)}/OddsButton", () => { });
                break;
            default:
                RecordSampleHistory();
                Press("HistoryButton", () => { });
                break;
        }

        step = 99;
    }

    /// <summary>Presses a button under a named object ("Box0/PurchaseButton"), or does what it would.</summary>
    private void PressIn(string path, Action fallback)
    {
        string[] parts = path.Split('/', 2);
        if (Find(parts[0])?.Transform.Find(parts[1])?.SceneObject.GetComponent<Button>() is Button button)
        {
            button.Press();
        }
        else
        {
            fallback();
        }
    }

    private static void GiveSamples(DataManager data)
    {
        foreach (int ship in SampleShips)
        {
            data.purchasedShip[ship] = true;
        }

        foreach (int harpoon in SampleHarpoons)
        {
            data.getHarpoon[harpoon] = true;
        }

        data.purchasedShipNewImage[SampleShips[^1]] = true;
        data.getHarpoonNewImage[SampleHarpoons[^1]] = true;
        data.currentDiamond = Math.Max(data.currentDiamond, 250);
        data.currentGold = Math.Max(data.currentGold, 48_500);
    }

    /// <summary>A history that is still empty gets a few openings from the shop and the sea.</summary>
    private void RecordSampleHistory()
    {
        if (BoxOpeningHistory.Recent(Host).Count > 0)
        {
            return;
        }

        (BoxPlace Place, int Tier, int Harpoon, bool IsNew, int Gems)[] sample =
        [
            (BoxPlace.Voyage, 100, 2, true, 0), (BoxPlace.Voyage, 100, 2, false, 1), (BoxPlace.Shop, 101, 9, true, 0),
            (BoxPlace.Shop, 100, 5, false, 2), (BoxPlace.Voyage, 102, 18, true, 0), (BoxPlace.Shop, 102, 13, false, 30),
        ];
        foreach ((BoxPlace place, int tier, int harpoon, bool isNew, int gems) in sample)
        {
            BoxOpeningHistory.Record(Host, place, tier, harpoon, isNew, gems);
        }
    }
}
