/*
 * Builds the contents of the shop window, one scroll list per tab. Each method makes its list with
 * ScrollList, gives the view to the shop so that it can be switched, and then lays out cards by
 * index. Buttons call the shop by method name, except those of the gem packs, which call the
 * store. Labels that change later are filed in the arrays of the shop or the translator; fixed
 * ones are written once. The callbacks passed as inside fill locals and arrays that are used right
 * after, so they must run during the call.
 */
using System.Globalization;
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Shop;
using Marevoy.Game.State;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>The shop's four lists: every ship with its stats and price, the three upgrades, the three boxes, the offers.</summary>
internal static partial class ShopScreen
{
    /// <summary>
    /// Two cards and the gap between them take 1276 of the list's 1300, so a wider card would be
    /// cut off by the view.
    /// </summary>
    private static readonly Vector2 ShipCard = new(630, 320);
    private const float CardGap = 16;
    private static readonly Color Faint = Color.Hex("#c7d3ea");

    /// <summary>Every ship, two to a row, in a dark card: its picture and name, its three stats, its story and its price.</summary>
    private static void BuildShipList(Ui window, ShopBuild b)
    {
        // Rounds up for an odd count: 7 ships take 4 rows, and the content is 4 * 336 + 16 = 1360
        // high in a view of 800.
        int rows = (DataManager.ShipCount + 1) / 2;
        (RectTransform view, RectTransform content) = ScrollList(window, "ShopShipList", ListCentre, ListSize, (rows * (ShipCard.Y + CardGap)) + CardGap);
        b.Shop.shop_shipScrollRect = view.SceneObject;
        Ui cards = window.In(content);
        // These arrays are sized before the loop because ShipCardFor writes to them by ship
        // number.
        b.Texts.shipTitleText = new Text?[DataManager.ShipCount];
        b.Texts.shipExplanationText = new Text?[DataManager.ShipCount];
        b.Texts.shopShipHpText = new Text?[DataManager.ShipCount];
        b.Texts.shopShipSpeedText = new Text?[DataManager.ShipCount];
        b.Texts.shopShipConsumeText = new Text?[DataManager.ShipCount];
        var graphs = new ShipInfoGraph?[DataManager.ShipCount];
        // The centre of the left column, -323; adding 646 gives the right one, 323.
        float left = -(ShipCard.X + CardGap) / 2;
        for (int n = 0; n < DataManager.ShipCount; n++)
        {
            // The remainder picks the column, and the whole-number division picks the row. Ship 3
            // lands in column 1 of row 1, at (323, -352). Heights run down from the top of the
            // content, hence the minus.
            var at = new Vector2(left + (n % 2 * (ShipCard.X + CardGap)), -(CardGap + (n / 2 * (ShipCard.Y + CardGap))));
            graphs[n] = ShipCardFor(cards, b, n, at);
        }

        b.Info.shipInfoGraph = graphs;
    }

    /// <summary>
    /// Builds the card of ship n and returns its stat graph, which is set inside the card's
    /// callback. The price label and the purchase button go to the shop under n.
    /// </summary>
    private static ShipInfoGraph ShipCardFor(Ui cards, ShopBuild b, int n, Vector2 at)
    {
        ShipInfoGraph graph = null!;
        cards.Panel($"ShipCard{n}", at: (at.X, at.Y), box: ShipCard, anchor: UiKit.TopCentre, dark: true, raycast: false, inside: card =>
        {
            float hx = ShipCard.X / 2;
            Text title = card.Label("Name", ShopScreenTexts.ShipName(n, b.Language), size: 34, at: (-hx + 170, 125), box: (300, 50), colour: UiKit.Cream, bestFit: true);
            // Ship 0 leaves its slot null, so the translator has no title to fill for it; the name
            // written above is the one it keeps. Code that walks this array has to expect the
            // null.
            b.Texts.shipTitleText[n] = n == 0 ? null : title;
            Sprite picture = VoyageArt.Ship(n).Sprite;
            Fitted(card, "Picture", picture, at: (-hx + 170, 30), new Vector2(290, 118));
            // The captions are unpacked as hp, speed and consume, the same order as in the
            // inventory.
            graph = StatBars.Ship(card, "Ship", top: (150, 110), width: 280, step: 64, Faint, out Text[] captions);
            (b.Texts.shopShipHpText[n], b.Texts.shopShipSpeedText[n], b.Texts.shopShipConsumeText[n]) = (captions[0], captions[1], captions[2]);
            Text story = ScaledLabel(card, "Story", at: (-hx + 185, -98), box: (350, 116), scale: 1.25f, Faint, size: 18);
            // Ship 0 is handled apart here too: its story is written now and its slot stays null,
            // while the other stories start empty and are left to the translator.
            if (n == 0)
            {
                story.Value = ShopTexts.ShipShopDescription(0, b.Language);
            }
            else
            {
                b.Texts.shipExplanationText[n] = story;
            }

            // Lies at the same spot as the purchase button, which is built after it and is
            // slightly larger. The word is covered until the shop hides the button, so the two
            // must move together.
            card.Label("OwnedText", ShopScreenTexts.Owned.In(b.Language), size: 30, at: (160, -103), box: (240, 70), colour: Color.Hex("#9ef07a"), bestFit: true);
            Button buy = card.Button("PurchaseButton", "green", at: (160, -103), box: (250, 84), inside: button =>
            {
                // The currency is chosen once, at build time; the amount is a label the shop fills
                // through shop_ship_price_text.
                button.Icon("Currency", NewShopManager.PaidInGems(n) ? "icon/gem" : "icon/gold", at: (-88, 2), size: 52);
                b.Shop.shop_ship_price_text[n] = button.Label("Price", "0", size: 36, at: (26, 2), box: (170, 64), colour: Color.White, bestFit: true);
            });
            buy.OnClick.AddPersistentListener(b.Shop, nameof(NewShopManager.PurchaseShip), n);
            b.Shop.shop_ship_purchaseButton[n] = buy.SceneObject;
        });
        return graph;
    }

    /// <summary>The three upgrades, one to a row: what it does now and next, and the price of the next level.</summary>
    private static void BuildUpgradeList(Ui window, ShopBuild b)
    {
        (RectTransform view, RectTransform content) = ScrollList(window, "ShopUpgradeList", ListCentre, ListSize, 0);
        b.Shop.shop_upgradeScrollRect = view.SceneObject;
        Ui rows = window.In(content);
        // Icons, methods and the label slots below share one index, so a change of order has to be
        // made in all of them.
        string[] icons = ["icon/crane", "icon/fish", "icon/star"];
        string[] methods = [nameof(NewShopManager.PurchaseBottle), nameof(NewShopManager.PurchaseFishFarm), nameof(NewShopManager.PurchaseAttackDamage)];
        b.Texts.shopUpgradeTitleText = new Text?[3];
        // Three cards of 240 start at 26, 286 and 546 below the top, and the last ends at 786,
        // within the 800 of the view. ScrollList was given a height of 0 and so uses the view's
        // own; a fourth row would need a real height.
        var size = new Vector2(ListSize.X - 40, 240);
        for (int u = 0; u < 3; u++)
        {
            // A for loop has a single u for all its rounds, so the callback captures a copy that
            // keeps its own value.
            int upgrade = u;
            rows.Panel($"Upgrade{u}", at: (0, -(CardGap + 10 + (u * (size.Y + 20)))), box: size, anchor: UiKit.TopCentre, dark: true, raycast: false, inside: card =>
            {
                float hx = size.X / 2;
                card.Panel("IconFrame", at: (-hx + 110, 0), box: (170, 170), raycast: false).Sprite = SpriteCatalog.Ui("ui/panel");
                card.Icon("Icon", icons[upgrade], at: (-hx + 110, 0), size: 130);
                b.Texts.shopUpgradeTitleText[upgrade] = card.Label("Title", string.Empty, size: 40, at: (-hx + 420, 70), box: (400, 60), align: TextAnchor.MiddleLeft, colour: UiKit.Gold, bestFit: true);
                b.Shop.shop_upgrade_explanation_text[upgrade] = card.Label("Explanation", string.Empty, size: 30, at: (-40, -25), box: (700, 130), align: TextAnchor.UpperLeft, colour: UiKit.Cream, bestFit: true, wrap: true);
                Button buy = card.Button("PurchaseButton", "green", at: (hx - 170, 0), box: (280, 110), inside: button =>
                {
                    button.Icon("Gold", "icon/gold", at: (-95, 2), size: 60);
                    b.Shop.shop_upgrade_price_text[upgrade] = button.Label("Price", "0", size: 40, at: (30, 2), box: (180, 80), colour: Color.White, bestFit: true);
                });
                // Each upgrade has its own method, so no index is passed, unlike the ships and the
                // boxes.
                buy.OnClick.AddPersistentListener(b.Shop, methods[upgrade]);
                b.Shop.shop_upgrade_purchaseButton[upgrade] = buy.SceneObject;
            });
        }
    }

    /// <summary>The three boxes side by side: each with its title, its picture, what it gives, its odds and its gem price.</summary>
    private static RectTransform[] BuildBoxList(Ui window, ShopBuild b)
    {
        (RectTransform view, RectTransform content) = ScrollList(window, "ShopHarpoonBoxList", ListCentre, ListSize, 0);
        b.Shop.shop_harpoonBoxScrollRect = view.SceneObject;
        Ui cards = window.In(content);
        b.Texts.shopHarpoonTitleText = new Text?[3];
        b.Texts.shopHarpoonExplanationText = new Text?[3];
        b.Texts.purchaseText = new Text?[3];
        // Boxes are centred at -429, 0 and 429 and reach 631.5 to either side, inside the list's
        // 650. Starting 30 down and 740 high, they end at 770 of 800.
        var size = new Vector2(405, ListSize.Y - 60);
        // Collected for the caller, which passes them to the odds screen; index is the box's tier.
        var odds = new RectTransform[3];
        for (int t = 0; t < 3; t++)
        {
            int tier = t;
            cards.Panel($"Box{t}", at: ((t - 1) * (size.X + 24), -30), box: size, anchor: UiKit.TopCentre, dark: true, raycast: false, inside: card =>
            {
                float hy = size.Y / 2;
                b.Texts.shopHarpoonTitleText[tier] = card.Label("Title", string.Empty, size: 36, at: (-50, hy - 60), box: (270, 64), colour: UiKit.Gold, bestFit: true);
                odds[tier] = card.Button("OddsButton", "blue", at: (-20, -20), box: (76, 76), anchor: UiKit.TopRight, inside: button =>
                {
                    button.Label("Mark", "?", size: 50, box: (70, 70), colour: Color.White);
                }).GetComponent<RectTransform>()!;
                // Built before the box picture and at the same centre, so it shines out from
                // behind it.
                UiKit.Overlay(card.Picture("Glow", ShopArt.Glow, at: (0, 90), box: (380, 380), raycast: false));
                card.Picture("BoxPicture", BoxIcons.Names[tier], at: (0, 90), box: (230, 230), raycast: false);
                b.Texts.shopHarpoonExplanationText[tier] = card.Label("Explanation", string.Empty, size: 28, at: (0, -120), box: (350, 110), colour: UiKit.Cream, bestFit: true, wrap: true);
                Button buy = card.Button("PurchaseButton", "green", at: (0, -hy + 80), box: (330, 110), inside: button =>
                {
                    b.Texts.purchaseText[tier] = button.Label("Purchase", string.Empty, size: 34, at: (-60, 2), box: (170, 70), colour: Color.White, bestFit: true);
                    button.Icon("Gem", "icon/gem", at: (58, 2), size: 52);
                    // The price is read from the shop's table once and no reference is kept, so a
                    // later change of the table would not show here.
                    button.Label("Price", NewShopManager.BoxPrice[tier].ToString(CultureInfo.InvariantCulture), size: 38, at: (122, 2), box: (70, 70), colour: Color.White, bestFit: true);
                });
                // The tier goes along as the argument, so it must match the index of BoxPrice used
                // for the label above.
                buy.OnClick.AddPersistentListener(b.Shop, nameof(NewShopManager.PurchaseHarpoonBox), tier);
            });
        }

        return odds;
    }

    /// <summary>The four gem packs, bought through the store, then the three gold packs, bought with gems.</summary>
    private static void BuildOfferList(Ui window, ShopBuild b)
    {
        (RectTransform view, RectTransform content) = ScrollList(window, "ShopGemList", ListCentre, ListSize, 0);
        b.Shop.shop_gemScrollRect = view.SceneObject;
        Ui cards = window.In(content);
        // Titles and explanations are indexed by offer, 0 to 6, with the gem packs first. The unit
        // and price arrays have only four slots, as only gem packs use them.
        b.Texts.shopGemMoneyTitleText = new Text?[7];
        b.Texts.shopGemMoneyExplanationText = new Text?[7];
        b.Texts.iapUnitText = new Text?[4];
        b.Texts.iapPriceText = new Text?[4];
        // Must stay in the order of NewShopManager.GoldPacks: the same offer - 4 picks the price
        // shown and the method called.
        string[] packs = [nameof(NewShopManager.Purchase20Gold), nameof(NewShopManager.Purchase100Gold), nameof(NewShopManager.Purchase500Gold)];
        var size = new Vector2(300, 370);
        for (int o = 0; o < 7; o++)
        {
            int offer = o;
            bool gem = o < 4;
            // The column starts again at 0 for the gold row: offer 5 is column 1 of three.
            int column = gem ? o : o - 4;
            int inRow = gem ? 4 : 3;
            // Centres each row on 0 with 322 between cards: four gem packs at -483, -161, 161 and
            // 483, three gold packs at -322, 0 and 322. Dividing by 2f matters, since 3 / 2 in
            // whole numbers would give 1 and shift the gem row.
            float x = (column - ((inRow - 1) / 2f)) * (size.X + 22);
            // The gold row starts 406 down and ends at 776, so both rows fit the 800 of the view
            // without scrolling.
            float y = -(CardGap + (gem ? 0 : size.Y + 20));
            cards.Panel($"Offer{o}", at: (x, y), box: size, anchor: UiKit.TopCentre, dark: true, raycast: false, inside: card =>
            {
                b.Texts.shopGemMoneyTitleText[offer] = card.Label("Title", string.Empty, size: 34, at: (0, 145), box: (270, 56), colour: UiKit.Gold, bestFit: true);
                // The icon grows with the pack, from 60 by 14 a column: up to 102 for the last gem
                // pack and 88 for the last gold one.
                card.Icon("Icon", gem ? "icon/gem" : "icon/gold", at: (0, 55), size: 60 + (column * 14));
                b.Texts.shopGemMoneyExplanationText[offer] = card.Label("Explanation", string.Empty, size: 26, at: (0, -40), box: (270, 70), colour: UiKit.Cream, bestFit: true, wrap: true);
                // Gem packs get their own button and leave the callback here; the return ends only
                // this card, not the loop. Going on would also make offer - 4 negative.
                if (gem)
                {
                    GemPackButton(card, b, offer);
                    return;
                }

                Button buy = card.Button("PurchaseButton", "green", at: (0, -125), box: (240, 90), inside: button =>
                {
                    button.Icon("Gem", "icon/gem", at: (-62, 2), size: 50);
                    button.Label("Price", NewShopManager.GoldPacks[offer - 4].Gems.ToString(CultureInfo.InvariantCulture), size: 38, at: (24, 2), box: (130, 64), colour: Color.White, bestFit: true);
                });
                buy.OnClick.AddPersistentListener(b.Shop, packs[offer - 4]);
            });
        }
    }

    /// <summary>A gem pack's price as shown (a fixed text, not asked of the store), on a button that opens its purchase.</summary>
    private static void GemPackButton(Ui card, ShopBuild b, int pack)
    {
        Button buy = card.Button("PurchaseButton", "green", at: (0, -118), box: (250, 96), inside: button =>
        {
            // Unit and amount are separate labels, both left to the translator to fill.
            b.Texts.iapUnitText[pack] = button.Label("Unit", string.Empty, size: 28, at: (-68, 2), box: (90, 40), colour: Color.White, bestFit: true);
            b.Texts.iapPriceText[pack] = button.Label("Price", string.Empty, size: 38, at: (36, 2), box: (130, 56), colour: Color.White, bestFit: true);
        });
        // The listener is on the store, not the shop. BuyOperations supplies the method's name, so
        // it needs an entry for each of the four packs, in their order.
        buy.OnClick.AddPersistentListener(b.Store, StoreScreens.BuyOperations[pack]);
    }
}
