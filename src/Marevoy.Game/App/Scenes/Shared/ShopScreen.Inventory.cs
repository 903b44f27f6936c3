/*
 * Builds the contents of the inventory window and wires them to the shop. Each entry method makes
 * one button, stores its picture, badges and stats panel in the shop's arrays under the entry's
 * index, and returns the stat graph, which the list method collects for the stat records. Labels
 * whose words depend on the translator go into its arrays, created here before the entries fill
 * them. BuildInventoryShips must run before BuildInventoryHarpoons, because both write to the
 * equippedText array that the first one creates. The shop's sprites must be set before either
 * runs.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Shop;
using Marevoy.Game.State;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>
/// The inventory: the equipped ship and harpoon, the owned ships two to a row, and every harpoon (the ones not owned
/// as shadows). A tap on an entry equips it; its "i" opens the stats panel in place of its picture.
/// </summary>
internal static partial class ShopScreen
{
    private static readonly Vector2 InventoryShip = new(386, 326);
    private static readonly Vector2 InventoryHarpoon = new(254, 300);
    private const int HarpoonColumns = 3;

    /// <summary>The equipped ship and harpoon, large, left of the lists.</summary>
    private static void BuildProfile(Ui window, NewShopManager shop)
    {
        window.Panel("Profile", at: (-265, -55), box: (430, 750), dark: true, raycast: false, inside: frame =>
        {
            frame.Picture("Sea", "ui/bar-fill", at: (0, 70), box: (390, 60), raycast: false).Color = Color.Hex("#3f8fd8");

            // Ship pictures are wider than the frame at their own size; the profile draws them a little smaller.
            RectTransform ships = UiKit.Overlay(frame.Group("ShipHolder", at: (0, 100), box: (400, 260)));
            // The scale is on the holder, so it applies to whatever the picture inside shows, and
            // the picture's own size can change without undoing it.
            ships.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
            shop.inventory_profile_ship = frame.In(ships).Picture("EquippedShip", "ui/panel", box: (100, 100), raycast: false);
            RectTransform harpoons = frame.Group("HarpoonHolder", at: (0, -200), box: (400, 120));
            // Harpoons are enlarged the same way, by a quarter, through their holder.
            harpoons.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1);
            shop.inventory_profile_harpoon = frame.In(harpoons).Picture("EquippedHarpoon", "ui/panel", box: (100, 100), raycast: false);
        });
    }

    /// <summary>Only owned ships show: the list packs them two to a row, and the shop sizes its content to scroll past its view.</summary>
    private static void BuildInventoryShips(Ui window, ShopBuild b)
    {
        (RectTransform view, RectTransform content) = ScrollList(window, "InventoryShipList", InventoryListCentre, InventoryListSize, 0);
        // Replaces the layout ScrollList gave the content. The height is left at 0 here because
        // the shop sets it from the ships that show, which is why it also receives the content as
        // shipList.
        content.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(NewShopManager.ShipListWidth, 0));
        b.Shop.inventory_shipScrollRect = view.SceneObject;
        b.Shop.shipList = content;
        // Entries are created without a position, as the grid holds the columns, cell and gap. The
        // gap is what a row height leaves over the entry: with rows of 340 it is 340 - 326 = 14.
        ListGrid grid = content.SceneObject.AddComponent<ListGrid>();
        (grid.columns, grid.cell, grid.gap) = (2, InventoryShip, new Vector2(NewShopManager.ShipRowHeight - InventoryShip.Y));
        Ui entries = window.In(content);
        // The translator's arrays need a slot for each ship before the loop runs, since
        // InventoryShipEntry writes to them by index.
        b.Texts.shipInventoryExplanationText = new Text?[DataManager.ShipCount];
        b.Texts.inventoryShipHpText = new Text?[DataManager.ShipCount];
        b.Texts.inventoryShipSpeedText = new Text?[DataManager.ShipCount];
        b.Texts.inventoryShipConsumeText = new Text?[DataManager.ShipCount];
        // One array serves both lists: ships take the first ShipCount slots and harpoons follow.
        // With 5 ships, harpoon 0 is at index 5. Creating it again in the harpoon list would lose
        // the ships' labels.
        b.Texts.equippedText = new Text?[DataManager.ShipCount + DataManager.HarpoonCount];
        var graphs = new ShipInfoGraph?[DataManager.ShipCount];
        for (int n = 0; n < DataManager.ShipCount; n++)
        {
            graphs[n] = InventoryShipEntry(entries, b, n);
        }

        b.Info.shipInfoGraph_inventory = graphs;
    }

    /// <summary>
    /// Builds the entry of ship n and files its parts under n. The shop's own arrays are not
    /// created here, so they must already have a slot for n.
    /// </summary>
    private static ShipInfoGraph InventoryShipEntry(Ui entries, ShopBuild b, int n)
    {
        NewShopManager shop = b.Shop;
        // The button's face becomes the shop's normal background, which SetSprites has to have
        // filled by now.
        Button entry = entries.Button($"InventoryShip{n}", "blue", box: InventoryShip, anchor: UiKit.TopLeft);
        ((Image)entry.TargetGraphic!).Sprite = shop.inventory_normal_bg;
        // The ship's index travels with the listener, so one SwapShip method serves all entries.
        entry.OnClick.AddPersistentListener(shop, nameof(NewShopManager.SwapShip), n);
        shop.inventory_ship[n] = entry.SceneObject;
        Ui inEntry = entries.In(entry);
        float hx = InventoryShip.X / 2, hy = InventoryShip.Y / 2;
        // Fitted takes the smaller of the two ratios, so neither side leaves the box: a 660 by 200
        // sprite is scaled by 0.5 to 330 by 100.
        Image picture = Fitted(inEntry, "Picture", VoyageArt.Ship(n).Sprite, at: (0, 20), new Vector2(330, 170));
        shop.inventory_ship_Image[n] = picture;

        // The name goes with the picture: the stats panel takes the place of both.
        inEntry.In(picture).Label("Name", ShopScreenTexts.ShipName(n, b.Language), size: 30, at: (-30, -hy + 20), box: (290, 50), colour: UiKit.Cream, bestFit: true);
        // The two badges share the top edge: this one covers -183 to -23 and the "New" one 79 to
        // 183. This one starts empty and its label goes to the translator, while "New" gets its
        // word here, once.
        shop.inventory_ship_equippedPanel[n] = Badge(inEntry, "Equipped", "green", string.Empty, at: (-hx + 90, hy - 32), box: (160, 48), out Text equipped).SceneObject;
        b.Texts.equippedText[n] = equipped;
        shop.shipNewImage[n] = Badge(inEntry, "New", "red", ShopScreenTexts.New.In(b.Language), at: (hx - 62, hy - 32), box: (104, 48), out _).SceneObject;

        // Assigned while Group runs its callback, so the callback must have finished before the
        // return below.
        ShipInfoGraph graph = null!;
        shop.inventory_ship_informationPanel[n] = inEntry.Group("Information", box: InventoryShip, inside: panel =>
        {
            // The order of the captions matters: they are unpacked as hp, speed and consume.
            graph = StatBars.Ship(panel, "Ship", top: (0, hy - 40), width: InventoryShip.X - 50, step: 62, UiKit.Ink, out Text[] captions);
            (b.Texts.inventoryShipHpText[n], b.Texts.inventoryShipSpeedText[n], b.Texts.inventoryShipConsumeText[n]) = (captions[0], captions[1], captions[2]);
            // The label is laid out in a box divided by 1.35 and then scaled up by it: 286 by 104
            // becomes about 212 by 77, and size 16 is drawn as 21.6.
            b.Texts.shipInventoryExplanationText[n] = ScaledLabel(panel, "Story", at: (-26, -hy + 62), box: (InventoryShip.X - 100, 104), scale: 1.35f, UiKit.Ink, size: 16);
        }).SceneObject;
        // Added to the entry after the panel, and not inside it, so it stays in reach while the
        // panel is open and can close it again.
        InfoButton(inEntry, at: (hx - 36, -hy + 36)).OnClick.AddPersistentListener(shop, nameof(NewShopManager.ShipInformationOpenAndClose), n);
        return graph;
    }

    /// <summary>Every harpoon, three to a row; one not owned shows its shadow and takes no tap.</summary>
    private static void BuildInventoryHarpoons(Ui window, ShopBuild b)
    {
        // Rounds up, so a last row that is not full still counts: 9 harpoons give 3 rows and 10
        // give 4.
        int rows = (DataManager.HarpoonCount + HarpoonColumns - 1) / HarpoonColumns;
        // Three columns have four gaps, counting both edges. A list 810 wide leaves 810 - 762 =
        // 48, so each gap is 12. The same gap parts the rows and closes the content's height.
        float gap = (InventoryListSize.X - (HarpoonColumns * InventoryHarpoon.X)) / (HarpoonColumns + 1);
        (RectTransform view, RectTransform content) = ScrollList(window, "InventoryHarpoonList", InventoryListCentre, InventoryListSize, (rows * (InventoryHarpoon.Y + gap)) + gap);
        b.Shop.inventory_harpoonScrollRect = view.SceneObject;
        ListGrid grid = content.SceneObject.AddComponent<ListGrid>();
        (grid.columns, grid.cell, grid.gap) = (HarpoonColumns, InventoryHarpoon, new Vector2(gap));
        Ui entries = window.In(content);
        b.Texts.harpoonInventoryExplanationText = new Text?[DataManager.HarpoonCount];
        b.Texts.inventoryHarpoonColliderText = new Text?[DataManager.HarpoonCount];
        b.Texts.inventoryHarpoonRotateText = new Text?[DataManager.HarpoonCount];
        b.Texts.inventoryHarpoonSpeedText = new Text?[DataManager.HarpoonCount];
        var graphs = new HarpoonInfoGraph?[DataManager.HarpoonCount];
        for (int h = 0; h < DataManager.HarpoonCount; h++)
        {
            graphs[h] = InventoryHarpoonEntry(entries, b, h);
        }

        b.Info.harpoonInfoGraph = graphs;
    }

    /// <summary>
    /// The harpoon's counterpart of InventoryShipEntry. It hands the shop two things more: the
    /// entry's Button and the object of its "i" button.
    /// </summary>
    private static HarpoonInfoGraph InventoryHarpoonEntry(Ui entries, ShopBuild b, int h)
    {
        NewShopManager shop = b.Shop;
        Button entry = entries.Button($"InventoryHarpoon{h}", "blue", box: InventoryHarpoon, anchor: UiKit.TopLeft);
        ((Image)entry.TargetGraphic!).Sprite = shop.inventory_normal_bg;
        entry.OnClick.AddPersistentListener(shop, nameof(NewShopManager.SwapHarpoon), h);
        // The shop gets the Button itself, not just its object, because this entry can be made to
        // refuse taps.
        shop.inventory_harpoon_Button[h] = entry;

        // A harpoon not owned takes no tap; its entry stays dark so its shadow and name still read.
        entry.DisabledColor = new Color(0.62f, 0.64f, 0.72f);
        Ui inEntry = entries.In(entry);
        float hx = InventoryHarpoon.X / 2, hy = InventoryHarpoon.Y / 2;
        Image picture = Fitted(inEntry, "Picture", VoyageArt.Harpoon(h), at: (0, 10), new Vector2(220, 110));
        shop.inventory_harpoon_Image[h] = picture;
        // A child of the picture, so it is hidden along with it. It spans -114 to 66 and so ends
        // just short of the "i" button, which starts at 67.
        inEntry.In(picture).Label("Name", ShopScreenTexts.HarpoonName(h, b.Language), size: 28, at: (-24, -hy + 26), box: (180, 44), colour: UiKit.Cream, bestFit: true);
        shop.inventory_harpoon_equippedPanel[h] = Badge(inEntry, "Equipped", "green", string.Empty, at: (-hx + 84, hy - 30), box: (150, 46), out Text equipped).SceneObject;
        // Harpoon slots start after the ships in the array made by BuildInventoryShips.
        b.Texts.equippedText[DataManager.ShipCount + h] = equipped;
        shop.harpoonNewImage[h] = Badge(inEntry, "New", "red", ShopScreenTexts.New.In(b.Language), at: (hx - 56, hy - 30), box: (96, 46), out _).SceneObject;

        HarpoonInfoGraph graph = null!;
        shop.inventory_harpoon_informationPanel[h] = inEntry.Group("Information", box: InventoryHarpoon, inside: panel =>
        {
            // Here the captions come as collider, rotate and speed.
            graph = StatBars.Harpoon(panel, "Harpoon", top: (0, hy - 36), width: InventoryHarpoon.X - 36, step: 58, UiKit.Ink, out Text[] captions);
            (b.Texts.inventoryHarpoonColliderText[h], b.Texts.inventoryHarpoonRotateText[h], b.Texts.inventoryHarpoonSpeedText[h]) = (captions[0], captions[1], captions[2]);
            b.Texts.harpoonInventoryExplanationText[h] = ScaledLabel(panel, "Features", at: (-22, -hy + 50), box: (InventoryHarpoon.X - 80, 84), scale: 1f, UiKit.Ink, size: 20);
        }).SceneObject;
        Button info = InfoButton(inEntry, at: (hx - 32, -hy + 32));
        info.OnClick.AddPersistentListener(shop, nameof(NewShopManager.HarpoonInformationOpenAndClose), h);
        shop.inventory_harpoon_informationButton[h] = info.SceneObject;
        return graph;
    }

    /// <summary>The round "i" that opens and closes an entry's stats panel.</summary>
    private static Button InfoButton(Ui entry, Xy at) => UiKit.Overlay(entry.Button("InformationButton", "blue", at: at, box: (56, 56), inside: button =>
    {
        button.Label("Mark", "i", size: 38, box: (50, 50), colour: Color.White);
    }));
}
