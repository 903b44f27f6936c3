using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Shop;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>
/// The shop and the inventory, on either scene, over everything built before them: one cover holding both windows.
/// Each window has its side tabs, its purse and its close button; the shop's four lists (ships, upgrades, harpoon
/// boxes, gem and gold offers) and the inventory's two (ships, harpoons) are in the files beside this one. Over the
/// windows lie the box window, the odds of each box and the history of the boxes opened. Everything is handed to the
/// scene's shop, its stat records and its translator here.
/// </summary>
internal static partial class ShopScreen
{
    public static readonly Vector2 WindowSize = new(1640, 960);

    /// <summary>Where a window's lists lie: right of the side tabs, under the title row.</summary>
    private static readonly Vector2 ListCentre = new(150, -50);
    private static readonly Vector2 ListSize = new(1300, 800);

    /// <summary>The inventory's lists: two ships to a row of 340, of which 750 show without scrolling.</summary>
    private static readonly Vector2 InventoryListCentre = new(NewShopManager.ShipListWidth / 2, -55);
    private static readonly Vector2 InventoryListSize = new(NewShopManager.ShipListWidth, NewShopManager.ShipListView);

    private const float TabX = -660;

    /// <summary>What the screen built: the shop, its box window, the history view and the store its gem packs are bought from.</summary>
    public sealed record Parts(NewShopManager Shop, HarpoonBoxScreen.Window Box, BoxHistoryView History, Rewards.IAPManager Store);

    /// <summary>What every part is built with.</summary>
    private sealed record ShopBuild(NewShopManager Shop, ShopTranslate Texts, ShipAndHarpoonInfo Info, GameLanguage Language, Rewards.IAPManager Store);

    public static Parts Build(Ui ui, NewShopManager shop, ShipAndHarpoonInfo info)
    {
        GameLanguage language = TextLanguage.Of(ui.Host);
        ShopTranslate texts = ui.Host.CreateObject("ShopTranslate").AddComponent<ShopTranslate>();
        Rewards.IAPManager store = StoreScreens.CreateManager(ui.Host);
        var b = new ShopBuild(shop, texts, info, language, store);
        SetSprites(shop);
        BoxHistoryView? history = null;
        HarpoonBoxScreen.Window? box = null;
        RectTransform root = ui.Shaded("ShopAndInventory", Ui.Cover, inside: cover =>
        {
            shop.shop = Window(cover, b, "Shop", ShopScreenTexts.ShopTitle, "icon/cart", inside: window =>
            {
                ShopTabs(window, b);
                BuildShipList(window, b);
                BuildUpgradeList(window, b);
                RectTransform[] oddsButtons = BuildBoxList(window, b);
                BuildOfferList(window, b);
                Button toHistory = window.IconButton("HistoryButton", "blue", "icon/flag", ShopScreenTexts.History.In(language), at: (TabX, -390), box: (240, 96));
                history = BoxHistoryScreen.Build(cover, language);
                toHistory.OnClick.AddPersistentListener(history, nameof(BoxHistoryView.Open));
                BoxOddsScreen.Build(cover, shop, oddsButtons, language);
            }).SceneObject;
            shop.inventory = Window(cover, b, "Inventory", ShopScreenTexts.InventoryTitle, "icon/ship", inside: window =>
            {
                InventoryTabs(window, b);
                BuildProfile(window, shop);
                BuildInventoryShips(window, b);
                BuildInventoryHarpoons(window, b);
            }).SceneObject;

            // The box window lies over both windows, the odds and history under it do not matter while it shows.
            box = HarpoonBoxScreen.Build(cover, "ShopHarpoonBox", language);
            HarpoonBoxScreen.HandTo(shop, box);
            texts.harpoonAcceptText = box.AcceptLabel;
            texts.alreadyPossessHarpoonText = box.AlreadyLabel;
        });
        shop.shopAndInventory = root.SceneObject;
        foreach (SceneObject? hidden in new[] { shop.shopAndInventory, shop.shop, shop.inventory })
        {
            hidden?.SetActive(false);
        }

        return new Parts(shop, box!, history!, store);
    }

    private static void SetSprites(NewShopManager shop)
    {
        shop.inventory_normal_bg = SpriteCatalog.Ui("ui/panel-dark");
        shop.inventory_activeInfo_bg = SpriteCatalog.Ui("ui/panel");
        shop.selectedButtonSprite = SpriteRegistry.Get(ShopArt.TabOn);
        shop.deselectedButtonSprite = SpriteRegistry.Get(ShopArt.TabOff);
        for (int i = 0; i < shop.shipSprite.Length; i++)
        {
            shop.shipSprite[i] = Art.Sprites.Voyage.VoyageArt.Ship(i).Sprite;
        }

        for (int i = 0; i < shop.harpoonSprite.Length; i++)
        {
            shop.harpoonSprite[i] = Art.Sprites.Voyage.VoyageArt.Harpoon(i);
            shop.harpoonDisableSprite[i] = SpriteRegistry.Get(ShopArt.LockedHarpoonName(i));
        }

        for (int tier = 0; tier < shop.boxSprite.Length; tier++)
        {
            shop.boxSprite[tier] = SpriteCatalog.HarpoonBox(tier);
        }
    }

    /// <summary>A window: its panel, the title with its icon, the purse and the close button; its contents come from <paramref name="inside"/>.</summary>
    private static Image Window(Ui cover, ShopBuild b, string name, Localized title, string icon, Action<Ui> inside)
    {
        float top = (WindowSize.Y / 2) - 62;
        return cover.Panel(name + "Window", at: (0, -10), box: WindowSize, inside: window =>
        {
            window.Icon("TitleIcon", icon, at: (-740, top), size: 72);
            window.Label("Title", title.In(b.Language), size: 58, at: (-520, top), box: (360, 84), align: TextAnchor.MiddleLeft, bestFit: true);
            Text gold = window.Counter("Gold", "icon/gold", UiKit.Centre, at: (180, top), width: 330);
            Text gems = window.Counter("Gems", "icon/gem", UiKit.Centre, at: (530, top), width: 270);
            b.Shop.purseGoldText.Add(gold);
            b.Shop.purseDiamondText.Add(gems);
            Button close = window.Button("CloseButton", "red", at: (-24, -24), box: (88, 88), anchor: UiKit.TopRight);
            ((Image)close.TargetGraphic!).Sprite = SpriteCatalog.Ui("ui/close");
            ((Image)close.TargetGraphic!).Type = ImageType.Simple;
            close.OnClick.AddPersistentListener(b.Shop, nameof(NewShopManager.CloseInventoryAndShop));
            BackClosable.Mark(window.Parent.SceneObject, close);
            inside(window);
        });
    }

    private static void ShopTabs(Ui window, ShopBuild b)
    {
        (string Method, string Icon, Action<Text> Title)[] tabs =
        [
            (nameof(NewShopManager.Shop_ShipButton), "icon/ship", t => b.Texts.shop_leftTitleShipText = t),
            (nameof(NewShopManager.Shop_UpgradeButton), "icon/crane", t => b.Texts.shop_leftTitleUpgradeText = t),
            (nameof(NewShopManager.Shop_HarpoonBoxButton), "icon/box-gold", t => b.Texts.shop_leftTitleHarpoonText = t),
            (nameof(NewShopManager.Shop_DiamondButton), "icon/gem", t => b.Texts.shop_leftTitleGemText = t),
        ];
        for (int i = 0; i < tabs.Length; i++)
        {
            Tab(window, b, NewShopManager.ShopShipTab + i, tabs[i].Method, tabs[i].Icon, tabs[i].Title, y: 300 - (i * 120));
        }

        Button gear = window.IconButton("InventoryButton", "blue", "icon/ship", ShopScreenTexts.InventoryTitle.In(b.Language), at: (TabX, -270), box: (240, 96));
        gear.OnClick.AddPersistentListener(b.Shop, nameof(NewShopManager.InventoryButton));
    }

    private static void InventoryTabs(Ui window, ShopBuild b)
    {
        Tab(window, b, NewShopManager.InventoryShipTab, nameof(NewShopManager.Inventory_ShipButton), "icon/ship", t => b.Texts.inventory_leftTitleShipText = t, y: 300);
        Tab(window, b, NewShopManager.InventoryHarpoonTab, nameof(NewShopManager.Inventory_HarpoonButton), "icon/flag", t => b.Texts.inventory_leftTitleHarpoonText = t, y: 180);
        Button toShop = window.IconButton("ToShopButton", "orange", "icon/cart", ShopScreenTexts.ShopTitle.In(b.Language), at: (TabX, -270), box: (240, 96));
        toShop.OnClick.AddPersistentListener(b.Shop, nameof(NewShopManager.ShopButton));
    }

    /// <summary>A side tab: it shows its list and takes the selected look.</summary>
    private static void Tab(Ui window, ShopBuild b, int number, string method, string icon, Action<Text> title, float y)
    {
        Button tab = window.Button($"ShopTab{number}", "blue", at: (TabX, y), box: ShopArt.TabSize);
        var face = (Image)tab.TargetGraphic!;
        face.Sprite = SpriteRegistry.Get(ShopArt.TabOff);
        tab.OnClick.AddPersistentListener(b.Shop, method);
        tab.OnClick.AddPersistentListener(b.Shop, nameof(NewShopManager.LeftTapButtonControl), number);
        Ui inTab = window.In(tab);
        inTab.Icon("Icon", icon, at: (-78, 2), size: 60);
        title(inTab.Label("Title", string.Empty, size: 34, at: (34, 2), box: (150, 70), colour: Color.White, bestFit: true));
        Image?[] set = b.Shop.leftTapButtonSet;
        if (set.Length <= number)
        {
            Array.Resize(ref set, number + 1);
            b.Shop.leftTapButtonSet = set;
        }

        set[number] = face;
    }

    /// <summary>A vertical scroll view with its content, sized to hold <paramref name="height"/>; returns the view and a builder on the content.</summary>
    private static (RectTransform View, RectTransform Content) ScrollList(Ui window, string name, Vector2 centre, Vector2 size, float height)
    {
        RectTransform viewport = window.Group(name, at: centre, box: size);
        Image hit = viewport.SceneObject.AddComponent<Image>();
        hit.Color = Color.Hex("#1d2b4414");
        viewport.SceneObject.AddComponent<Mask>();
        ScrollRect scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        RectTransform content = window.In(viewport).Group(name + "Content", box: (size.X, MathF.Max(size.Y, height)), anchor: UiKit.TopCentre);
        content.Pivot = new Vector2(0.5f, 1);
        scroll.Content = content;
        return (viewport, content);
    }

    /// <summary>A label whose text is drawn larger than its size tags say: the shop's texts carry small sizes of their own.</summary>
    private static Text ScaledLabel(Ui ui, string name, Xy at, Xy box, float scale, Color colour, float size = 22, TextAnchor align = TextAnchor.UpperLeft)
    {
        RectTransform group = ui.Group(name + "Scale", at: at, box: (box.X / scale, box.Y / scale));
        group.Transform.LocalScale = new Vector3(scale, scale, 1);
        return ui.In(group).Label(name, string.Empty, size: size, box: (box.X / scale, box.Y / scale), align: align, colour: colour, bestFit: true, wrap: true);
    }

    /// <summary>A small coloured mark with a word on it (equipped, new, owned).</summary>
    private static Image Badge(Ui ui, string name, string colour, string text, Xy at, Xy box, out Text label)
    {
        Image badge = ui.Picture(name, $"ui/button-{colour}", at: at, box: box, raycast: false);
        badge.Type = ImageType.Sliced;
        label = ui.In(badge).Label("Text", text, size: 24, box: (box.X - 12, box.Y - 8), colour: Color.White, bestFit: true);
        return badge;
    }

    /// <summary>A picture fitted into a box, keeping its proportions.</summary>
    private static Image Fitted(Ui ui, string name, Sprite picture, Xy at, Vector2 box)
    {
        Vector2 native = picture.PixelSize;
        float k = MathF.Min(box.X / native.X, box.Y / native.Y);
        Image image = ui.Picture(name, "ui/panel", at, native * k, raycast: false);
        image.Sprite = picture;
        return image;
    }
}
