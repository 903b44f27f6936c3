/*
 * Start settles the language once through TextLanguage and hands it to each writer, so the labels
 * it fills agree with one another. Item lists pair label and text by array position, repeated
 * buttons take one text for all their labels, and single labels are written by name. The public
 * setters share no results, so each can be run again alone and in any order. Nothing here listens
 * for a later language change: the texts stay as written until a setter is called again.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>
/// Writes the fixed labels of the shop and the inventory in the device's language once, on first activation: the
/// gem-pack prices, the upgrade, box and offer texts, the tabs and buttons, the ship names and descriptions, the
/// harpoon features and the stat labels. Lists are indexed by item number; a label the scene does not have is left out.
/// </summary>
public sealed class ShopTranslate : Behaviour
{
    /// <summary>
    /// The array position is the ship number used to look up the name, so reordering the labels
    /// puts names on the wrong ships. Start leaves slot 0 alone.
    /// </summary>
    public Text?[] shipTitleText = [];
    public Text?[] shipExplanationText = [];
    public Text?[] shipInventoryExplanationText = [];
    public Text?[] harpoonInventoryExplanationText = [];
    /// <summary>
    /// The length of this array alone decides how many ships get stat labels, in the shop and in
    /// the inventory alike.
    /// </summary>
    public Text?[] shopShipHpText = [];
    public Text?[] shopShipSpeedText = [];
    public Text?[] shopShipConsumeText = [];
    public Text?[] inventoryShipHpText = [];
    public Text?[] inventoryShipSpeedText = [];
    public Text?[] inventoryShipConsumeText = [];
    /// <summary>
    /// Its length also sets how far the rotate and speed labels are filled.
    /// </summary>
    public Text?[] inventoryHarpoonColliderText = [];
    public Text?[] inventoryHarpoonRotateText = [];
    public Text?[] inventoryHarpoonSpeedText = [];
    public Text?[] shopUpgradeTitleText = [];
    public Text?[] shopHarpoonTitleText = [];
    public Text?[] shopHarpoonExplanationText = [];
    public Text?[] shopGemMoneyTitleText = [];
    public Text?[] shopGemMoneyExplanationText = [];
    public Text?[] purchaseText = [];
    public Text?[] equippedText = [];
    public Text?[] iapUnitText = [];
    public Text?[] iapPriceText = [];
    public Text? alreadyPossessHarpoonText;
    public Text? shop_leftTitleShipText;
    public Text? shop_leftTitleHarpoonText;
    public Text? shop_leftTitleUpgradeText;
    public Text? shop_leftTitleGemText;
    public Text? inventory_leftTitleShipText;
    public Text? inventory_leftTitleHarpoonText;
    public Text? harpoonAcceptText;

    protected override void Start()
    {
        GameLanguage lang = TextLanguage.Of(Host);
        IapPriceText(lang);
        SetUpgradeText(lang);
        SetHarpoonBoxText(lang);
        SetGemAndGoldText(lang);
        SetShopETCButtonText(lang);
        // No upper limit is needed besides the array: where ShipName returns null, the write is
        // skipped and the title stays as it was.
        for (int ship = 1; ship < shipTitleText.Length; ship++)
        {
            ShopTexts.ShipName(ship)?.WriteTo(shipTitleText[ship], lang);
        }

        // Unlike the two loops for the shop's ships, this one begins at 0. The lower of the array
        // length and 16 ends it: with 20 labels, 0 to 15 are written and 16 to 19 keep their text.
        for (int ship = 0; ship < shipInventoryExplanationText.Length && ship < 16; ship++)
        {
            shipInventoryExplanationText[ship]?.Value = ShopTexts.ShipInventoryDescription(ship, lang);
        }

        for (int ship = 1; ship < shipExplanationText.Length && ship < 16; ship++)
        {
            shipExplanationText[ship]?.Value = ShopTexts.ShipShopDescription(ship, lang);
        }

        for (int harpoon = 0; harpoon < harpoonInventoryExplanationText.Length; harpoon++)
        {
            // On a null label the whole assignment is skipped, so the feature text is not even
            // looked up.
            harpoonInventoryExplanationText[harpoon]?.Value = ShopTexts.HarpoonFeatureText(harpoon, lang);
        }

        SetStatLabels(lang);
    }

    /// <summary>The four gem packs' shown prices: fixed texts by the device, not asked of the store.</summary>
    public void IapPriceText(GameLanguage lang)
    {
        // Each unit label gets the same text, while the prices go by position.
        WriteAll(iapUnitText, ShopTexts.IapUnit, lang);
        WriteList(iapPriceText, ShopTexts.IapPrices, lang);
    }

    public void SetUpgradeText(GameLanguage lang) => WriteList(shopUpgradeTitleText, ShopTexts.UpgradeTitles, lang);

    public void SetHarpoonBoxText(GameLanguage lang)
    {
        // Titles and explanations are separate lists matched only by index, so a box moved in one
        // must move in the other.
        WriteList(shopHarpoonTitleText, ShopTexts.HarpoonBoxTitles, lang);
        WriteList(shopHarpoonExplanationText, ShopTexts.HarpoonBoxExplanations, lang);
        MainSceneTexts.AlreadyPossessHarpoon.WriteTo(alreadyPossessHarpoonText, lang);
        ShopTexts.HarpoonAccept.WriteTo(harpoonAcceptText, lang);
    }

    public void SetGemAndGoldText(GameLanguage lang)
    {
        WriteList(shopGemMoneyTitleText, ShopTexts.OfferTitles, lang);
        WriteList(shopGemMoneyExplanationText, ShopTexts.OfferExplanations, lang);
    }

    /// <summary>The tab titles, and every buy and equipped label.</summary>
    public void SetShopETCButtonText(GameLanguage lang)
    {
        ShopTexts.ShipTab.WriteTo(shop_leftTitleShipText, lang);
        // Both ship tabs share one text, whereas the harpoon tabs differ: HarpoonBoxTab in the
        // shop, InventoryHarpoonTab in the inventory.
        ShopTexts.ShipTab.WriteTo(inventory_leftTitleShipText, lang);
        ShopTexts.HarpoonBoxTab.WriteTo(shop_leftTitleHarpoonText, lang);
        ShopTexts.UpgradeTab.WriteTo(shop_leftTitleUpgradeText, lang);
        ShopTexts.GemTab.WriteTo(shop_leftTitleGemText, lang);
        ShopTexts.InventoryHarpoonTab.WriteTo(inventory_leftTitleHarpoonText, lang);
        WriteAll(purchaseText, ShopTexts.Purchase, lang);
        WriteAll(equippedText, ShopTexts.Equipped, lang);
    }

    private void SetStatLabels(GameLanguage lang)
    {
        // Six arrays are filled in one pass. With 3 entries here and 2 in shopShipSpeedText, At
        // gives null for i = 2 and that label is passed over; a fourth entry in another array
        // would not be reached.
        for (int i = 0; i < shopShipHpText.Length; i++)
        {
            ShopTexts.ShipFuelLabel.WriteTo(shopShipHpText[i], lang);
            ShopTexts.ShipSpeedLabel.WriteTo(At(shopShipSpeedText, i), lang);
            ShopTexts.ShopShipConsumeLabel.WriteTo(At(shopShipConsumeText, i), lang);
            ShopTexts.ShipFuelLabel.WriteTo(At(inventoryShipHpText, i), lang);
            ShopTexts.ShipSpeedLabel.WriteTo(At(inventoryShipSpeedText, i), lang);
            ShopTexts.InventoryShipConsumeLabel.WriteTo(At(inventoryShipConsumeText, i), lang);
        }

        for (int i = 0; i < inventoryHarpoonColliderText.Length; i++)
        {
            ShopTexts.HarpoonColliderLabel.WriteTo(inventoryHarpoonColliderText[i], lang);
            ShopTexts.HarpoonRotateLabel.WriteTo(At(inventoryHarpoonRotateText, i), lang);
            ShopTexts.HarpoonSpeedLabel.WriteTo(At(inventoryHarpoonSpeedText, i), lang);
        }
    }

    /// <summary>
    /// Only the upper bound is checked, as the callers count up from 0.
    /// </summary>
    private static Text? At(Text?[] labels, int i) => i < labels.Length ? labels[i] : null;

    private static void WriteAll(Text?[] labels, Localized text, GameLanguage lang)
    {
        foreach (Text? label in labels)
        {
            text.WriteTo(label, lang);
        }
    }

    private static void WriteList(Text?[] labels, Localized[] texts, GameLanguage lang)
    {
        // The shorter list ends the loop: with 6 labels and 4 texts, labels 4 and 5 keep what they
        // had.
        for (int i = 0; i < labels.Length && i < texts.Length; i++)
        {
            texts[i].WriteTo(labels[i], lang);
        }
    }
}
