/*
 * Lays out the pier menu once and wires it up: clicks are bound by method name to the run, the
 * spawner and the shop manager, so no click logic lives here. The button objects are handed to the
 * run's fields as they are made, which lets the run reach them later. Captions are looked up in
 * the host's language at build time.
 */
using Marevoy.Engine.UI;
using Marevoy.Game.App.Scenes.Shared;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.SeaLife;
using Marevoy.Game.Shop;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes.Voyage;

/// <summary>The menu at the pier: "Set sail" under the equipped ship's name, and the row of the shop, the gear and the farm.</summary>
internal static class Menu
{
    public static void Build(Ui ui, GameManager run, Spawner spawner, NewShopManager shopManager)
    {
        GameLanguage language = TextLanguage.Of(ui.Host);
        Button start = ui.IconButton("StartButton", "green", "icon/play", ScreenTexts.Start.In(language), at: (0, 90), box: (460, 150), anchor: UiKit.BottomCentre);
        start.OnClick.AddPersistentListener(run, nameof(GameManager.GameStart));
        // One click starts both the run and the spawner; without this second listener the voyage
        // would begin with the spawner never told.
        start.OnClick.AddPersistentListener(spawner, nameof(Spawner.GameStart));
        run.startButton = start.SceneObject;

        // The equipped ship's name sits over the start button and goes with it when the voyage begins.
        ui.In(start).Panel("ShipNamePlate", at: (0, 130), box: (400, 70), dark: true, raycast: false, inside: plate =>
        {
            plate.Icon("Icon", "icon/ship", at: (-160, 0), size: 52);
            Text name = plate.Label("ShipName", string.Empty, size: 34, at: (26, 0), box: (310, 56), colour: UiKit.Cream, bestFit: true);
            // The label is built empty, so the plate's component needs this reference to have
            // somewhere to write the name.
            plate.Parent.SceneObject.AddComponent<ShipNamePlate>().nameText = name;
        });

        Button shop = MenuButton(ui, "ShopButton", "orange", "icon/cart", ScreenTexts.Shop.In(language), 0);
        shop.OnClick.AddPersistentListener(shopManager, nameof(NewShopManager.OpenShop));
        run.shopButton = shop.SceneObject;
        Button gear = MenuButton(ui, "InvenButton", "blue", "icon/box-silver", ScreenTexts.Gear.In(language), 1);
        gear.OnClick.AddPersistentListener(shopManager, nameof(NewShopManager.OpenInventory));
        run.invenButton = gear.SceneObject;
        Button farm = MenuButton(ui, "FishFarmButton", "blue", "icon/fish", ScreenTexts.Farm.In(language), 2);
        farm.OnClick.AddPersistentListener(run, nameof(GameManager.GoToFishFarm));
        run.fishFarmButton = farm.SceneObject;
    }

    /// <summary>
    /// Slots count from the left in steps of 200: slots 0, 1 and 2 give x = 40, 240 and 440, and
    /// the 180 wide boxes leave gaps of 20.
    /// </summary>
    private static Button MenuButton(Ui ui, string name, string colour, string icon, string caption, int slot) =>
        ui.IconButton(name, colour, icon, caption, at: (40 + (slot * 200), 40), box: (180, 180), anchor: UiKit.BottomLeft);
}
