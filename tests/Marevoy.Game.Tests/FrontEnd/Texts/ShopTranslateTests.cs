/*
 * Checks the wording, prices and size tags that ShopTranslate writes into the shop and inventory
 * labels for each device language. Every test runs a TextStage whose callback builds the component
 * through Translate, then reads the label arrays once Run has returned. An array index stands for
 * the same ship in the shop and in the inventory, so tests can compare the two descriptions of one
 * ship. Languages other than Korean, French and Spanish are expected to read English.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd.Texts;

namespace Marevoy.Game.Tests.FrontEnd.Texts;

public sealed class ShopTranslateTests
{
    /// <summary>
    /// Makes count labels named name0, name1 and so on. ToArray creates them at once and only once;
    /// a lazy sequence would create new labels each time it was walked.
    /// </summary>
    private static Text?[] Labels(GameHost h, string name, int count) =>
        Enumerable.Range(0, count).Select(i => TextStage.Label(h, name + i)).ToArray<Text?>();

    /// <summary>
    /// Fills the component with arrays sized for 16 ships and 22 harpoons, so the last valid
    /// indices are 15 and 21. Tests read those last entries to show that the writing reaches the
    /// end of an array.
    /// </summary>
    private static ShopTranslate Translate(GameHost h)
    {
        ShopTranslate t = h.CreateObject("ShopTranslate").AddComponent<ShopTranslate>();
        t.shipTitleText = Labels(h, "ShipTitle", 16);
        t.shipExplanationText = Labels(h, "ShipExplanation", 16);
        t.shipInventoryExplanationText = Labels(h, "ShipInventory", 16);
        t.harpoonInventoryExplanationText = Labels(h, "HarpoonFeatures", 22);
        t.shopShipHpText = Labels(h, "ShopHp", 16);
        t.shopShipSpeedText = Labels(h, "ShopSpeed", 16);
        // One shorter than the other ship arrays: its last index is 14, and the component must not
        // write past it.
        t.shopShipConsumeText = Labels(h, "ShopConsume", 15);
        t.inventoryShipHpText = Labels(h, "InventoryHp", 16);
        t.inventoryShipSpeedText = Labels(h, "InventorySpeed", 16);
        t.inventoryShipConsumeText = Labels(h, "InventoryConsume", 16);
        t.inventoryHarpoonColliderText = Labels(h, "Collider", 22);
        t.inventoryHarpoonRotateText = Labels(h, "Rotate", 22);
        t.inventoryHarpoonSpeedText = Labels(h, "Speed", 22);
        t.shopUpgradeTitleText = Labels(h, "UpgradeTitle", 3);
        t.shopHarpoonTitleText = Labels(h, "BoxTitle", 3);
        t.shopHarpoonExplanationText = Labels(h, "BoxExplanation", 3);
        t.shopGemMoneyTitleText = Labels(h, "OfferTitle", 7);
        t.shopGemMoneyExplanationText = Labels(h, "OfferExplanation", 7);
        t.purchaseText = Labels(h, "Purchase", 4);
        t.equippedText = Labels(h, "Equipped", 2);
        t.iapUnitText = Labels(h, "IapUnit", 4);
        t.iapPriceText = Labels(h, "IapPrice", 4);
        t.alreadyPossessHarpoonText = TextStage.Label(h, "Already");
        t.shop_leftTitleShipText = TextStage.Label(h, "ShopShipTab");
        t.shop_leftTitleHarpoonText = TextStage.Label(h, "ShopBoxTab");
        t.shop_leftTitleUpgradeText = TextStage.Label(h, "ShopUpgradeTab");
        t.shop_leftTitleGemText = TextStage.Label(h, "ShopGemTab");
        t.inventory_leftTitleShipText = TextStage.Label(h, "InventoryShipTab");
        // Left null on purpose, so each test also shows that a missing tab label does not stop the
        // rest from being written.
        t.inventory_leftTitleHarpoonText = null;
        t.harpoonAcceptText = TextStage.Label(h, "Accept");
        return t;
    }

    /// <summary>
    /// The Italian row stands for a language without texts of its own: English wording, with prices
    /// in dollars. Korean is the only row priced in won.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "KRW", "50,000", "크레인 강화", "고급작살뽑기", "보석가마니", "배", "장착중", "크루즈호", "받기")]
    [InlineData("fr-FR", "USD", "41.99", "grue", "Boîte de harpon d'or", "sac de gemme", "Bateau", "équipé", "Croisière", "obtenir")]
    [InlineData("es-ES", "USD", "41.99", "Mejorar grúa", "Caja Arpón de oro", "Saco de gemas", "Barco", "Equipado", "Crucero", "obtener")]
    [InlineData("it-IT", "USD", "41.99", "Crane", "Golden harpoon box", "gem bag", "Boat", "Equipped", "Cruise", "get")]
    public void First_activation_writes_the_shop_labels_in_the_device_language(
        string device, string unit, string lastPrice, string crane, string goldBox, string gemBag, string shipTab, string equipped, string cruise, string accept)
    {
        using var stage = new TextStage(device);
        ShopTranslate? t = null;
        stage.Run(h => t = Translate(h));

        Assert.All(t!.iapUnitText, l => Assert.Equal(unit, l!.Value));
        Assert.Equal(lastPrice, t.iapPriceText[3]!.Value);
        Assert.Equal(crane, t.shopUpgradeTitleText[0]!.Value);
        Assert.Equal(goldBox, t.shopHarpoonTitleText[2]!.Value);
        Assert.Equal(gemBag, t.shopGemMoneyTitleText[2]!.Value);
        Assert.Equal(shipTab, t.shop_leftTitleShipText!.Value);
        // The ship tab reads the same in both windows, so one expected word serves for two labels.
        Assert.Equal(shipTab, t.inventory_leftTitleShipText!.Value);
        Assert.All(t.equippedText, l => Assert.Equal(equipped, l!.Value));
        Assert.Equal(cruise, t.shipTitleText[15]!.Value);
        Assert.Equal(accept, t.harpoonAcceptText!.Value);
        // Entry 0 of the shop's titles and descriptions must keep the text it started with, so the
        // component has to pass over it.
        Assert.Equal("untouched", t.shipTitleText[0]!.Value);
        Assert.Equal("untouched", t.shipExplanationText[0]!.Value);
    }

    [Fact]
    public void Ship_descriptions_carry_their_bonus_line_larger_in_the_shop_and_in_korean_say_when_equipped()
    {
        using var stage = new TextStage("ko-KR");
        ShopTranslate? t = null;
        stage.Run(h => t = Translate(h));

        // For ship 2 the inventory gives the bare bonus at size 16, while the shop puts "장착 시"
        // (when equipped) before it at size 18.
        Assert.EndsWith("\n<size=16>물고기 판매가격 30% 증가</size>", t!.shipInventoryExplanationText[2]!.Value);
        Assert.EndsWith("\n<size=18>장착 시 물고기 판매가격 30% 증가</size>", t.shipExplanationText[2]!.Value);
        Assert.EndsWith("\n<size=18>장착 시 터치공격력+10</size>", t.shipExplanationText[14]!.Value);
        // Not every Korean bonus line gets the prefix: ship 13's has none, even in the shop.
        Assert.EndsWith("\n<size=18>이동속도 20% 증가</size>", t.shipExplanationText[13]!.Value);
        // A ship without a bonus must carry no size tag, not even an empty one.
        Assert.DoesNotContain("<size", t.shipInventoryExplanationText[0]!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void English_descriptions_features_and_stat_labels_read_as_written()
    {
        using var stage = new TextStage("en-US");
        ShopTranslate? t = null;
        stage.Run(h => t = Translate(h));

        // In English the inventory and shop lines have the same words and differ only in size, 16
        // against 18. The Korean prefix rule has no counterpart here.
        Assert.Equal("Ship made of paper. Likely to sink. Can it return safely?\n<size=16>Fish price increased by 30% if equipped</size>", t!.shipInventoryExplanationText[2]!.Value);
        Assert.Equal("Ship made of paper. Likely to sink. Can it return safely?\n<size=18>Fish price increased by 30% if equipped</size>", t.shipExplanationText[2]!.Value);
        Assert.Equal("A normal ship.\nI think I can go further if I buy this.", t.shipExplanationText[7]!.Value);
        // Features are joined one to a line, each with a leading dash: harpoon 21 has four and
        // harpoon 18 has two. Harpoon 9 has none and reads "No feature" without a dash.
        Assert.Equal("-It penetrates the fish\n-Can catch fish when you pull\n-Not disturbed by seaweed\n-Shows line of sight", t.harpoonInventoryExplanationText[21]!.Value);
        Assert.Equal("No feature", t.harpoonInventoryExplanationText[9]!.Value);
        Assert.Equal("-It can destroy rocks\n-Not disturbed by seaweed", t.harpoonInventoryExplanationText[18]!.Value);
        Assert.Equal("Vitality", t.shopShipHpText[15]!.Value);
        Assert.Equal("Life Comsumption", t.shopShipConsumeText[14]!.Value);
        Assert.Equal("Launch Speed", t.inventoryHarpoonSpeedText[21]!.Value);
        Assert.Equal("Purchase 5,000,000 gold.", t.shopGemMoneyExplanationText[6]!.Value);
        Assert.Equal("A harpoon you already have", t.alreadyPossessHarpoonText!.Value);
    }

    /// <summary>
    /// The whole text is compared, so the order of the features, the dashes and the lack of a
    /// trailing line break all count.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "-물고기를 관통한다\n-당길 때 물고기를 잡는다\n-미역에 방해받지 않는다\n-조준선을 보여준다")]
    [InlineData("fr-FR", "-Il pénètre dans le poisson\n-Peut attraper du poisson quand vous tirez\n-Non perturbé par les algues\n-Affiche la ligne de vue")]
    [InlineData("es-ES", "-Atraviesa al pez\n-Atrapa al pez cuando tiras\n-No le afectan las algas\n-Línea de alcance incorporada")]
    public void The_last_harpoon_lists_its_four_features_one_a_line_in_the_device_language(string device, string expected)
    {
        using var stage = new TextStage(device);
        ShopTranslate? t = null;
        stage.Run(h => t = Translate(h));

        Assert.Equal(expected, t!.harpoonInventoryExplanationText[21]!.Value);
    }

    /// <summary>
    /// Prices are fixed texts, not converted or formatted amounts: French and Spanish devices also
    /// show "0.99" with a point. Only the Korean device gets won.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "KRW", "1,000", "5,000", "10,000", "50,000")]
    [InlineData("fr-FR", "USD", "0.99", "3.99", "8.49", "41.99")]
    [InlineData("es-ES", "USD", "0.99", "3.99", "8.49", "41.99")]
    [InlineData("de-DE", "USD", "0.99", "3.99", "8.49", "41.99")]
    public void The_gem_packs_show_their_fixed_prices_in_won_on_a_korean_device_and_in_dollars_on_any_other(
        string device, string unit, string first, string second, string third, string fourth)
    {
        using var stage = new TextStage(device);
        ShopTranslate? t = null;
        stage.Run(h => t = Translate(h));

        // The currency stands in a label of its own beside each price, so all four units are
        // checked apart from the amounts.
        Assert.All(t!.iapUnitText, l => Assert.Equal(unit, l!.Value));
        Assert.Equal([first, second, third, fourth], t.iapPriceText.Select(l => l!.Value));
    }

    [Fact]
    public void The_pirate_ships_korean_bonus_line_says_when_equipped_once_in_the_inventory_and_in_the_shop()
    {
        using var stage = new TextStage("ko-KR");
        ShopTranslate? t = null;
        stage.Run(h => t = Translate(h));

        // Taking the last line with [^1] leaves the description out. Comparing the whole line
        // means a doubled "장착 시" would fail. Unlike ship 2, this ship has the words in the
        // inventory too, so adding the shop's prefix blindly would repeat them.
        Assert.Equal("<size=16>장착 시 터치공격력+10</size>", t!.shipInventoryExplanationText[14]!.Value.Split('\n')[^1]);
        Assert.Equal("<size=18>장착 시 터치공격력+10</size>", t.shipExplanationText[14]!.Value.Split('\n')[^1]);
    }

    [Fact]
    public void The_french_consumption_label_differs_between_the_shop_and_the_inventory()
    {
        using var stage = new TextStage("fr-FR");
        ShopTranslate? t = null;
        stage.Run(h => t = Translate(h));

        // The same ship statistic has a longer wording in the shop than in the inventory, so the
        // two arrays cannot be filled from one shared French text.
        Assert.Equal("Consommation de vie", t!.shopShipConsumeText[0]!.Value);
        Assert.Equal("Consommation", t.inventoryShipConsumeText[0]!.Value);
    }
}
