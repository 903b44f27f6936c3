/*
 * Sells the three upgrades and the gold packs and writes the labels that go with them. An upgrade
 * is a plain number that picks its level, price list and value list through small switches and
 * also indexes the label arrays. Purchases of upgrades meet in PurchaseUpgrade and those of gold
 * in PurchaseGold; both check the balance first, then change the shared DataManager and refresh
 * the purse through ResetGoldAndGem. Labels are computed from that state, so they are redrawn
 * after it changes. ShopPriceSetting fills them once from Start.
 */
using System.Globalization;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;

namespace Marevoy.Game.Shop;

/// <summary>The three upgrades (the crane's bottle, the fish farm, the tap attack), their labels, and the gold packs.</summary>
public sealed partial class NewShopManager
{
    /// <summary>
    /// These numbers double as indexes into the upgrade label arrays, and loops walk them from 0 to
    /// 2, so they must stay contiguous and match the order wired in the scene.
    /// </summary>
    public const int BottleUpgrade = 0;
    public const int FishFarmUpgrade = 1;
    public const int AttackDamageUpgrade = 2;

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    /// <summary>The gold packs: gems paid and gold received.</summary>
    public static readonly (int Gems, int Gold)[] GoldPacks = [(20, 150_000), (100, 900_000), (500, 5_000_000)];

    /// <summary>Every price label, ships then upgrades; on first activation.</summary>
    public void ShopPriceSetting()
    {
        // The shorter array ends the loop, so ships without a label or a price are passed over.
        for (int i = 0; i < shop_ship_price_text.Length && i < shipPrice.Length; i++)
        {
            shop_ship_price_text[i]?.Value = TextLanguage.Thousands(shipPrice[i], Host);
        }

        UpgradePriceLabels();
        for (int upgrade = 0; upgrade < 3; upgrade++)
        {
            UpgradeExplanation(upgrade);
        }
    }

    public void PurchaseBottle() => PurchaseUpgrade(BottleUpgrade);

    public void PurchaseFishFarm() => PurchaseUpgrade(FishFarmUpgrade);

    public void PurchaseAttackDamage() => PurchaseUpgrade(AttackDamageUpgrade);

    /// <summary>
    /// The argument is a position in GoldPacks, while the method name carries the gems paid;
    /// reordering the packs would change what these buttons sell.
    /// </summary>
    public void Purchase20Gold() => PurchaseGold(0);

    public void Purchase100Gold() => PurchaseGold(1);

    public void Purchase500Gold() => PurchaseGold(2);

    /// <summary>The current level of an upgrade.</summary>
    public static int Level(DataManager data, int upgrade) => upgrade switch
    {
        BottleUpgrade => data.bottleUpgradeLevel,
        FishFarmUpgrade => data.fishFarmUpgradeLevel,
        _ => data.attackDamageLevel,
    };

    public static int TopLevel(int upgrade) => upgrade == AttackDamageUpgrade ? MaxAttackDamageLevel : upgrade == FishFarmUpgrade ? MaxFishFarmLevel : MaxBottleLevel;

    /// <summary>The gold the next level of an upgrade costs; null at the top level.</summary>
    public int? NextPrice(int upgrade)
    {
        int level = Level(Data, upgrade);
        int[] prices = Prices(upgrade);
        // The price at index n pays for the step from n to n + 1, so a top level of 7 uses indexes
        // 0 to 6. A price list that ends early also gives null, which refuses the purchase and
        // labels it "MAX".
        return level >= TopLevel(upgrade) || level < 0 || level >= prices.Length ? null : prices[level];
    }

    private int[] Prices(int upgrade) => upgrade switch
    {
        BottleUpgrade => bottlePrice,
        FishFarmUpgrade => fishfarmPrice,
        _ => attackDamagePrice,
    };

    private int[] Values(int upgrade) => upgrade switch
    {
        BottleUpgrade => bottleCapacity,
        FishFarmUpgrade => fishfarmCapacity,
        _ => attackDamage,
    };

    private void PurchaseUpgrade(int upgrade)
    {
        DataManager data = Data;
        // No next price and too little gold end the same way, before anything has changed.
        if (NextPrice(upgrade) is not int price || data.currentGold < price)
        {
            Sound?.ErrorSound();
            return;
        }

        Sound?.BuySound();
        data.currentGold -= price;
        // The price was read at the old level, so the level rises only now; level and value are
        // then stored together to keep them in step.
        int level = Level(data, upgrade) + 1;
        int value = ValueAt(upgrade, level);
        switch (upgrade)
        {
            case BottleUpgrade:
                data.bottleUpgradeLevel = level;
                data.maxBottleVal = value;
                break;
            case FishFarmUpgrade:
                data.fishFarmUpgradeLevel = level;
                data.maxTotalFishFarmNum = value;
                break;
            default:
                data.attackDamageLevel = level;
                data.tapDamage = value;
                break;
        }

        UpgradeExplanation(upgrade);
        ResetGoldAndGem();
        UpgradePriceLabels();
        // The scene object that displays the upgrade is told last, once the new value is stored.
        // The tap attack notifies none here.
        if (upgrade == BottleUpgrade)
        {
            Find("Crane")?.SendMessage("ResetCraneState");
        }
        else if (upgrade == FishFarmUpgrade)
        {
            Find("FishFarmManager")?.SendMessage("ShowFishNum");
        }
    }

    /// <summary>An upgrade's value at a level; past the end of its list, the last value.</summary>
    private int ValueAt(int upgrade, int level)
    {
        int[] values = Values(upgrade);
        // With five values, level 6 reads index 4. The empty list is handled first because
        // Math.Clamp throws when its maximum, here -1, is below its minimum.
        return values.Length == 0 ? 0 : values[Math.Clamp(level, 0, values.Length - 1)];
    }

    private void UpgradePriceLabels()
    {
        for (int upgrade = 0; upgrade < 3 && upgrade < shop_upgrade_price_text.Length; upgrade++)
        {
            shop_upgrade_price_text[upgrade]?.Value = NextPrice(upgrade) is int price ? TextLanguage.Thousands(price, Host) : "MAX";
        }
    }

    private void UpgradeExplanation(int upgrade)
    {
        if (upgrade >= shop_upgrade_explanation_text.Length || shop_upgrade_explanation_text[upgrade] is not Text label)
        {
            return;
        }

        label.Value = UpgradeDescription(upgrade, TextLanguage.Of(Host));
    }

    /// <summary>What an upgrade's label says at the current level: the step it buys, or the top-level sentence.</summary>
    public string UpgradeDescription(int upgrade, GameLanguage lang)
    {
        int level = Level(Data, upgrade);
        string current = ValueAt(upgrade, level).ToString(Numbers);
        if (level >= TopLevel(upgrade))
        {
            Localized top = upgrade switch { BottleUpgrade => ShopTexts.BottleTop, FishFarmUpgrade => ShopTexts.FarmTop, _ => ShopTexts.AttackTop };
            return top.In(lang) + current;
        }

        // If the value list ends early, the clamp in ValueAt makes both sides of the arrow equal.
        string next = ValueAt(upgrade, level + 1).ToString(Numbers);
        return upgrade switch
        {
            BottleUpgrade => ShopTexts.BottleUpgrade.In(lang) + current + " → " + next,
            FishFarmUpgrade => ShopTexts.FarmUpgrade.In(lang) + current + ShopTexts.FarmUnit.In(lang) + " → " + next + ShopTexts.FarmUnit.In(lang),
            _ => ShopTexts.AttackUpgrade.In(lang) + current + " → " + next,
        };
    }

    private void PurchaseGold(int pack)
    {
        DataManager data = Data;
        (int gems, int gold) = GoldPacks[pack];
        if (data.currentDiamond < gems)
        {
            Sound?.ErrorSound();
            return;
        }

        data.currentDiamond -= gems;
        Sound?.BuySound();
        // A plain + on an integer near its limit would wrap to a negative balance, hence the
        // helper. For pack 1, 120 gems become 20 and 900,000 gold is added.
        data.currentGold = Saturating.Add(data.currentGold, gold);
        ResetGoldAndGem();
    }
}
