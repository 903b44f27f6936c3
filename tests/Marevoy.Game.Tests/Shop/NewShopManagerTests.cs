/*
 * Drives the shop and inventory component through its public methods, in a scene that ShopFixture
 * builds afresh for each test. A callback edits the player state before the shop exists, so labels
 * and marks drawn at start already reflect it. The test then buys, equips or opens windows and
 * reads the outcome from the player data, the UI objects, the sound cues and the messages kept by
 * probes. The voyage flag decides which probes exist, so it must suit the names passed to Told.
 * Cues and calls pile up in order, so an exact list covers everything since the scene began unless
 * it was cleared.
 */
using System.Numerics;
using Marevoy.Game.Shop;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.Shop;

public sealed class NewShopManagerTests
{
    [Fact]
    public void Ship_2_is_paid_in_gems_so_gold_alone_is_refused_while_its_neighbours_take_gold()
    {
        // A million gold beside only 29 gems separates the two currencies: ships 1 and 3 sell from
        // this same purse below, so the refusal of ship 2 can't be due to the gold.
        using var s = new ShopFixture(voyage: false, d => (d.currentGold, d.currentDiamond) = (1_000_000, 29));
        int[] price = s.Shop.shipPrice;

        s.Shop.PurchaseShip(2);
        Assert.Equal(["error"], s.Cues);
        Assert.False(s.Data.purchasedShip[2]);
        // A refusal must leave both balances as they were, as well as the ownership flag and the
        // buy button.
        Assert.Equal((1_000_000, 29), (s.Data.currentGold, s.Data.currentDiamond));
        Assert.True(s.Shop.shop_ship_purchaseButton[2]!.ActiveSelf);

        s.Shop.PurchaseShip(1);
        s.Shop.PurchaseShip(3);
        Assert.Equal(["error", "buy", "buy"], s.Cues);
        Assert.True(s.Data.purchasedShip[1] && s.Data.purchasedShip[3]);
        Assert.Equal(1_000_000 - price[1] - price[3], s.Data.currentGold);
        Assert.Equal(29, s.Data.currentDiamond);
        Assert.False(s.Shop.shop_ship_purchaseButton[1]!.ActiveSelf);
        // Buying doesn't equip: the starting boat stays in use until SwapShip is called.
        Assert.Equal(0, s.Data.equippedShipNum);
        // Three attempts give two redraws, because the refused purchase changed no balance and
        // sends no message.
        Assert.Equal(2, s.Told("FishFarmManager").Calls.Count(c => c == "ResetGold"));
    }

    [Fact]
    public void A_ship_bought_with_exactly_its_gem_price_leaves_no_gems_and_a_new_mark_until_it_is_looked_at()
    {
        // The balance equals the price, which is the edge of the affordability check: a strict
        // "more than" comparison would refuse this purchase.
        using var s = new ShopFixture(voyage: false, d => d.currentDiamond = ShopFixture.Tables.Shop.shipPrice[4]);
        s.Shop.PurchaseShip(4);
        Assert.Equal(0, s.Data.currentDiamond);
        Assert.True(s.Data.purchasedShipNewImage[4]);

        // The mark objects start hidden, so opening the inventory is what carries the flag from
        // the player data to the screen. Ship 0 is owned too but has no flag set, which shows that
        // ownership alone doesn't raise the mark.
        s.Shop.OpenInventory();
        Assert.True(s.Shop.shipNewImage[4]!.ActiveSelf);
        Assert.False(s.Shop.shipNewImage[0]!.ActiveSelf);

        // Opening the stats panel counts as looking at the ship. It has to clear the stored flag
        // as well as the visible mark, or the mark would return the next time the inventory is
        // drawn from the data.
        s.Shop.ShipInformationOpenAndClose(4);
        Assert.False(s.Data.purchasedShipNewImage[4]);
        Assert.False(s.Shop.shipNewImage[4]!.ActiveSelf);
    }

    /// <summary>
    /// The top level differs by upgrade: 7 for the bottle and the farm, 6 for the attack damage. At
    /// the top the sentence gives one value, without the arrow to a next one.
    /// </summary>
    [Theory]
    [InlineData(NewShopManager.BottleUpgrade, 7, "You have reached highest level\n\n60000")]
    [InlineData(NewShopManager.FishFarmUpgrade, 7, "You have reached highest level\n\ncurrent capacity :60")]
    [InlineData(NewShopManager.AttackDamageUpgrade, 6, "You have reached highest level\n\ncurrent damage :65")]
    public void At_its_top_level_an_upgrade_reads_MAX_with_the_top_sentence_and_is_refused_whatever_the_gold(int upgrade, int level, string description)
    {
        using var s = new ShopFixture(voyage: false, d =>
        {
            // All three levels get the same number, so the two rows with level 7 also put the
            // attack damage one past its top of 6, and the scene still has to start and draw its
            // labels.
            d.currentGold = 10_000_000;
            (d.bottleUpgradeLevel, d.fishFarmUpgradeLevel, d.attackDamageLevel) = (level, level, level);
        });

        // Nothing has been bought yet, so this text was written at start from the level set in the
        // callback.
        Assert.Equal("MAX", s.Shop.shop_upgrade_price_text[upgrade]!.Value);
        Assert.Equal(description, s.Shop.shop_upgrade_explanation_text[upgrade]!.Value);
        Buy(s.Shop, upgrade);

        Assert.Equal(["error"], s.Cues);
        Assert.Equal(10_000_000, s.Data.currentGold);
        Assert.Equal(level, NewShopManager.Level(s.Data, upgrade));
    }

    [Fact]
    public void The_attack_damage_tops_out_at_level_6_while_the_farm_and_bottle_still_sell_a_seventh_step()
    {
        using var s = new ShopFixture(voyage: false, d =>
        {
            // Each upgrade stands one step below its own top, so a single purchase takes it there
            // and the three price labels must all turn to MAX.
            d.currentGold = 10_000_000;
            (d.bottleUpgradeLevel, d.fishFarmUpgradeLevel, d.attackDamageLevel) = (6, 6, 5);
        });

        s.Shop.PurchaseAttackDamage();
        s.Shop.PurchaseFishFarm();
        s.Shop.PurchaseBottle();

        Assert.Equal(["buy", "buy", "buy"], s.Cues);
        Assert.Equal((7, 7, 6), (s.Data.bottleUpgradeLevel, s.Data.fishFarmUpgradeLevel, s.Data.attackDamageLevel));
        Assert.Equal(65f, s.Data.tapDamage);
        Assert.Equal(60, s.Data.maxTotalFishFarmNum);
        Assert.Equal(60000, s.Data.maxBottleVal);
        Assert.All(s.Shop.shop_upgrade_price_text, t => Assert.Equal("MAX", t!.Value));
    }

    /// <summary>
    /// The expected sentences are those of level 1, after one purchase: the value just gained, then
    /// the next. For the bottle that is 2000 → 3500. The unit after the number depends on the
    /// language as well, with "EA" in English and French, "마리" in Korean and none in Spanish.
    /// </summary>
    [Theory]
    [InlineData("en-US", NewShopManager.FishFarmUpgrade, "Increase the number of fish in the farm\n\n15EA → 20EA")]
    [InlineData("ko-KR", NewShopManager.FishFarmUpgrade, "양식장에 수용할 수 있는 물고기의 개수를 증가시킵니다\n\n15마리 → 20마리")]
    [InlineData("fr-FR", NewShopManager.FishFarmUpgrade, "Augmenter le nombre de poissons dans la ferme\n\n15EA → 20EA")]
    [InlineData("es-ES", NewShopManager.FishFarmUpgrade, "Aumenta el número de peces máximo de la piscifactoría.\n\n15 → 20")]
    [InlineData("en-US", NewShopManager.BottleUpgrade, "Increase the maximum capacity of Crane's Gold.\n\n2000 → 3500")]
    [InlineData("es-ES", NewShopManager.AttackDamageUpgrade, "Incrementa el daño a los peces que interfieren con la pesca.\n\n15 → 20")]
    public void Buying_a_level_takes_its_price_sets_the_next_value_and_rewrites_the_labels(string language, int upgrade, string description)
    {
        using var s = new ShopFixture(voyage: false, d => d.currentGold = 100_000, language);
        // The literals 0 and 1 must agree with the BottleUpgrade and FishFarmUpgrade constants
        // that Buy switches on. If those were renumbered, this would compare against the wrong
        // price array.
        int[] prices = upgrade switch { 0 => s.Shop.bottlePrice, 1 => s.Shop.fishfarmPrice, _ => s.Shop.attackDamagePrice };
        // A price array is indexed by the current level: entry 0 is the cost of going from level 0
        // to 1, and after the purchase the label has to move on to entry 1.
        Assert.Equal(Priced(prices[0], language), s.Shop.shop_upgrade_price_text[upgrade]!.Value);

        Buy(s.Shop, upgrade);

        Assert.Equal(["buy"], s.Cues);
        Assert.Equal(100_000 - prices[0], s.Data.currentGold);
        Assert.Equal(1, NewShopManager.Level(s.Data, upgrade));
        Assert.Equal(description, s.Shop.shop_upgrade_explanation_text[upgrade]!.Value);
        Assert.Equal(Priced(prices[1], language), s.Shop.shop_upgrade_price_text[upgrade]!.Value);
        Assert.Contains("ResetGold", s.Told("FishFarmManager").Calls);
    }

    /// <summary>A price as the language separates its thousands: a no-break space in French, a point in Spanish.</summary>
    private static string Priced(int price, string language) =>
        price.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture)
            .Replace(",", language switch { "fr-FR" => "\u00a0", "es-ES" => ".", _ => "," }, StringComparison.Ordinal);

    /// <summary>
    /// Follows the messages across three purchases in one scene. Each sale redraws the gold; the
    /// bottle also resets the crane and the farm also redraws its fish count, while the attack
    /// damage adds nothing beyond the gold.
    /// </summary>
    [Fact]
    public void The_bottle_tells_the_crane_and_the_farm_tells_its_fish_count_while_the_attack_tells_nobody()
    {
        using var s = new ShopFixture(voyage: false, d => d.currentGold = 100_000);
        s.Shop.PurchaseBottle();
        Assert.Equal(["ResetCraneState"], s.Told("Crane").Calls);
        Assert.Equal(2000, s.Data.maxBottleVal);

        s.Shop.PurchaseFishFarm();
        // The first ResetGold belongs to the bottle bought above; the farm purchase added the
        // second and then ShowFishNum.
        Assert.Equal(["ResetGold", "ResetGold", "ShowFishNum"], s.Told("FishFarmManager").Calls);
        Assert.Equal(15, s.Data.maxTotalFishFarmNum);

        s.Shop.PurchaseAttackDamage();
        // Still the single reset from the bottle, so neither later purchase reached the crane.
        Assert.Equal(["ResetCraneState"], s.Told("Crane").Calls);
        Assert.Equal(["ResetGold", "ResetGold", "ShowFishNum", "ResetGold"], s.Told("FishFarmManager").Calls);
        Assert.Equal(15f, s.Data.tapDamage);
    }

    [Fact]
    public void An_upgrade_without_the_gold_for_its_next_level_is_refused()
    {
        // One gold short of the first price, the closest balance that must still be refused.
        using var s = new ShopFixture(voyage: false, d => d.currentGold = ShopFixture.Tables.Shop.bottlePrice[0] - 1);
        s.Shop.PurchaseBottle();
        Assert.Equal(["error"], s.Cues);
        Assert.Equal(0, s.Data.bottleUpgradeLevel);
        // A refusal must stop before the crane is told, since its capacity hasn't changed.
        Assert.Empty(s.Told("Crane").Calls);
    }

    /// <summary>
    /// The two rows sit on either side of the price: 20 gems buy the pack and leave 0, while 19 are
    /// refused and kept.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 150_000)]
    [InlineData(19, 19, 0)]
    public void The_smallest_gold_pack_takes_exactly_20_gems(int gems, int gemsLeft, int goldGained)
    {
        // Starting from 7 gold shows that the pack is added to the balance rather than replacing
        // it: 7 + 150,000 = 150,007.
        using var s = new ShopFixture(voyage: false, d => (d.currentGold, d.currentDiamond) = (7, gems));
        s.Shop.Purchase20Gold();
        Assert.Equal((gemsLeft, 7 + goldGained), (s.Data.currentDiamond, s.Data.currentGold));
        Assert.Equal([goldGained > 0 ? "buy" : "error"], s.Cues);
    }

    [Fact]
    public void The_larger_gold_packs_pay_their_gold_for_their_gems()
    {
        // 600 gems are just enough for the 100 and the 500 pack together, so ending at 0 means
        // that both were sold. The gold is compared as the sum of the two.
        using var s = new ShopFixture(voyage: false, d => d.currentDiamond = 600);
        s.Shop.Purchase100Gold();
        s.Shop.Purchase500Gold();
        Assert.Equal((0, 5_900_000), (s.Data.currentDiamond, s.Data.currentGold));
    }

    [Fact]
    public void Equipping_a_ship_in_the_farm_sets_the_tank_at_once_and_redraws_the_farm_fuel()
    {
        using var s = new ShopFixture(voyage: false, d =>
        {
            // Tank and fuel both start at 100 so that they can part: equipping replaces the
            // capacity with ship 5's, while the fuel on board must stay at 100. A new ship doesn't
            // come with a free refill.
            d.purchasedShip[5] = true;
            (d.maxFuel, d.currentFuel) = (100, 100);
        });
        s.Shop.SwapShip(5);

        Assert.Equal(5, s.Data.equippedShipNum);
        Assert.Equal(ShopFixture.Tables.Ships.ships[5].maxFuel, s.Data.maxFuel);
        Assert.Equal(100, s.Data.currentFuel);
        Assert.Equal(["ResetFuelGauge"], s.Told("FishFarmManager").Calls);
        Assert.Equal(s.Shop.shipSprite[5], s.Shop.inventory_profile_ship!.Sprite);
        // The picture's pivot and size must follow the sprite, because ships differ in pivot. The
        // fixture gives ship 5 a pivot of (0.35, 0.2) and makes the picture 10 by 10, so values
        // left over from before would be noticed.
        Assert.Equal(s.Shop.shipSprite[5]!.Pivot, s.Shop.inventory_profile_ship.RectTransform!.Pivot);
        Assert.Equal(s.Shop.shipSprite[5]!.PixelSize, s.Shop.inventory_profile_ship.RectTransform.SizeDelta);
        Assert.True(s.Shop.inventory_ship_equippedPanel[5]!.ActiveSelf);
    }

    /// <summary>
    /// Ship numbers run from 0 to 15, so 16 and -1 are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(16)]
    [InlineData(-1)]
    public void A_ship_number_outside_the_ships_takes_the_starting_boats_tank(int ship)
    {
        // A capacity of 1 makes the fallback visible: returning early on a bad number would leave
        // the 1 in place.
        using var s = new ShopFixture(voyage: false, d => d.maxFuel = 1);
        s.Shop.SetShipInfo(ship);
        Assert.Equal(ShopFixture.Tables.Ships.ships[0].maxFuel, s.Data.maxFuel);
    }

    [Fact]
    public void In_the_voyage_a_new_ship_changes_the_runs_stats_at_once_and_its_model_when_the_windows_close()
    {
        using var s = new ShopFixture(voyage: true, d => (d.purchasedShip[7], d.getHarpoon[3]) = (true, true));
        ShopFixture.Probe run = s.Told("GameManager");
        s.Shop.OpenInventory();
        // Drops whatever was recorded while the scene started and the inventory opened, so the
        // lists below hold just the effects of the swaps and of closing.
        run.Calls.Clear();

        // The ship swap sends ChangeShipInfo at once, while the harpoon swap sends nothing yet.
        // Both spawn messages wait for the windows to close, ship before harpoon.
        s.Shop.SwapShip(7);
        s.Shop.SwapHarpoon(3);
        Assert.Equal(["ChangeShipInfo"], run.Calls);
        Assert.Equal((7, 3), (s.Data.equippedShipNum, s.Data.equippedHarpoonNum));

        s.Shop.CloseInventoryAndShop();
        Assert.Equal(["ChangeShipInfo", "SpawnShip", "SpawnHarpoon"], run.Calls);
        // The tagged objects are looked for after a frame has run. The probe's spawn methods only
        // record their names and create nothing, so finding no object shows that the shop removed
        // the old models itself.
        s.Game.Frame();
        Assert.Null(s.Host.Objects.FindWithTag("Ship"));
        Assert.Null(s.Host.Objects.FindWithTag("Harpoon"));
        Assert.False(s.Shop.shopAndInventory!.ActiveSelf || s.Shop.inventory!.ActiveSelf || s.Shop.shop!.ActiveSelf);
    }

    /// <summary>
    /// Two ships share a row and an odd one takes a row of its own. The heights fit 340 per row
    /// less 750, never below 0: 5 ships make 3 rows, 1020 - 750 = 270; 16 make 8 rows, 2720 - 750 =
    /// 1970; 3 make 2 rows, 680 - 750, which is held at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(5, 270)]
    [InlineData(7, 610)]
    [InlineData(16, 1970)]
    public void The_ship_list_holds_the_owned_ships_two_to_a_row_beyond_its_view(int owned, float height)
    {
        using var s = new ShopFixture(voyage: false, d =>
        {
            // Counting from 0 includes the starting boat, which the fixture already owns, so one
            // owned ship means that boat alone.
            for (int i = 0; i < owned; i++)
            {
                d.purchasedShip[i] = true;
            }
        });
        s.Shop.OpenInventory();

        Assert.Equal(owned, s.Shop.ownedShipNum);
        Assert.Equal(new Vector2(797, height), s.Shop.shipList!.SizeDelta);
        // The fixture leaves the list at (5, -300), so zero shows that opening the inventory
        // scrolls it back to its start.
        Assert.Equal(Vector2.Zero, s.Shop.shipList.AnchoredPosition);
        Assert.Equal(owned, s.Shop.inventory_ship.Count(e => e!.ActiveSelf));
    }

    [Fact]
    public void A_stats_panel_hides_the_equipped_mark_and_closing_it_shows_the_mark_on_the_equipped_ship()
    {
        using var s = new ShopFixture(voyage: false, d => (d.purchasedShip[3], d.equippedShipNum) = (true, 3));
        s.Shop.OpenInventory();
        Assert.True(s.Shop.inventory_ship_equippedPanel[3]!.ActiveSelf);

        // The same method opens and closes the panel, so this call opens it and the identical one
        // further down closes it.
        s.Shop.ShipInformationOpenAndClose(3);
        Assert.False(s.Shop.inventory_ship_equippedPanel[3]!.ActiveSelf);
        Assert.True(s.Shop.inventory_ship_informationPanel[3]!.ActiveSelf);
        Assert.False(s.Shop.inventory_ship_Image[3]!.SceneObject.ActiveSelf);
        Assert.Same(s.Shop.inventory_activeInfo_bg, s.Shop.inventory_ship[3]!.GetComponent<Marevoy.Engine.UI.Image>()!.Sprite);
        // Equipping normally shows the mark, but with the stats open it must stay hidden; it comes
        // back only when the panel closes.
        s.Shop.SwapShip(3);
        Assert.False(s.Shop.inventory_ship_equippedPanel[3]!.ActiveSelf);

        s.Shop.ShipInformationOpenAndClose(3);
        Assert.True(s.Shop.inventory_ship_equippedPanel[3]!.ActiveSelf);
        Assert.False(s.Shop.inventory_ship_informationPanel[3]!.ActiveSelf);
        Assert.True(s.Shop.inventory_ship_Image[3]!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_harpoon_stats_panel_hides_its_mark_and_equipping_another_while_it_is_open_keeps_it_hidden()
    {
        using var s = new ShopFixture(voyage: false, d => (d.getHarpoon[4], d.equippedHarpoonNum) = (true, 4));
        s.Shop.OpenInventory();
        s.Shop.HarpoonInformationOpenAndClose(4);
        // Harpoon 4 is already the equipped one, so this tap would put its mark back if the open
        // panel weren't taken into account.
        s.Shop.SwapHarpoon(4);
        Assert.False(s.Shop.inventory_harpoon_equippedPanel[4]!.ActiveSelf);

        s.Shop.HarpoonInformationOpenAndClose(4);
        Assert.True(s.Shop.inventory_harpoon_equippedPanel[4]!.ActiveSelf);
    }

    [Fact]
    public void The_inventory_shows_every_harpoon_but_only_owned_ones_can_be_tapped_or_inspected()
    {
        // Harpoon 10 is flagged as new without being owned. That combination shows that the mark
        // needs ownership as well as the flag, since harpoon 9 has both and does show it.
        using var s = new ShopFixture(voyage: false, d => (d.getHarpoon[9], d.getHarpoonNewImage[9], d.getHarpoonNewImage[10]) = (true, true, true));
        s.Shop.OpenInventory();

        Assert.True(s.Shop.inventory_harpoon_Button[9]!.Interactable);
        Assert.False(s.Shop.inventory_harpoon_Button[10]!.Interactable);
        Assert.Same(s.Shop.harpoonSprite[9], s.Shop.inventory_harpoon_Image[9]!.Sprite);
        Assert.Same(s.Shop.harpoonDisableSprite[10], s.Shop.inventory_harpoon_Image[10]!.Sprite);
        Assert.True(s.Shop.inventory_harpoon_informationButton[9]!.ActiveSelf);
        Assert.False(s.Shop.inventory_harpoon_informationButton[10]!.ActiveSelf);
        Assert.True(s.Shop.harpoonNewImage[9]!.ActiveSelf);
        Assert.False(s.Shop.harpoonNewImage[10]!.ActiveSelf);

        // For a harpoon, equipping is enough to clear the new mark, in the data and on screen,
        // without opening its stats.
        s.Shop.SwapHarpoon(9);
        Assert.False(s.Data.getHarpoonNewImage[9]);
        Assert.False(s.Shop.harpoonNewImage[9]!.ActiveSelf);
    }

    [Fact]
    public void Opening_the_shop_selects_both_ship_tabs_shows_the_ship_lists_and_hides_owned_ships_buy_buttons()
    {
        using var s = new ShopFixture(voyage: false, d => d.purchasedShip[6] = true);
        s.Shop.OpenShop();

        Assert.True(s.Shop.shopAndInventory!.ActiveSelf && s.Shop.shop!.ActiveSelf);
        Assert.False(s.Shop.inventory!.ActiveSelf);
        Assert.True(s.Shop.shop_shipScrollRect!.ActiveSelf && s.Shop.inventory_shipScrollRect!.ActiveSelf);
        Assert.False(s.Shop.shop_upgradeScrollRect!.ActiveSelf || s.Shop.shop_harpoonBoxScrollRect!.ActiveSelf || s.Shop.shop_gemScrollRect!.ActiveSelf || s.Shop.inventory_harpoonScrollRect!.ActiveSelf);
        // The row holds the tabs of both windows: the first four belong to the shop and the last
        // two to the inventory. Opening the shop therefore lights two of them, at 0 and 4.
        Assert.Equal(["tabOn", "tabOff", "tabOff", "tabOff", "tabOn", "tabOff"], s.Shop.leftTapButtonSet.Select(t => t!.Sprite!.Name));
        Assert.False(s.Shop.shop_ship_purchaseButton[6]!.ActiveSelf);
        Assert.True(s.Shop.shop_ship_purchaseButton[7]!.ActiveSelf);

        s.Shop.Shop_HarpoonBoxButton();
        // Selecting a single tab turns off the other five, including the inventory's at index 4
        // that OpenShop had lit.
        s.Shop.LeftTapButtonControl(NewShopManager.ShopHarpoonBoxTab);
        Assert.True(s.Shop.shop_harpoonBoxScrollRect!.ActiveSelf);
        Assert.False(s.Shop.shop_shipScrollRect!.ActiveSelf);
        Assert.Equal(["tabOff", "tabOff", "tabOn", "tabOff", "tabOff", "tabOff"], s.Shop.leftTapButtonSet.Select(t => t!.Sprite!.Name));
    }

    [Fact]
    public void The_ship_prices_are_written_with_thousands_separators_on_first_activation()
    {
        using var s = new ShopFixture(voyage: false);
        Assert.Equal(ShopFixture.Tables.Shop.shipPrice[15].ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), s.Shop.shop_ship_price_text[15]!.Value);
        // Guards the comparison above: with a price under 1000 both texts would match without any
        // separator in them.
        Assert.Contains(",", s.Shop.shop_ship_price_text[15]!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void The_currency_and_fuel_displays_of_the_voyage_are_the_run_controllers()
    {
        using var s = new ShopFixture(voyage: true);
        s.Shop.ResetGoldAndGem();
        s.Shop.ResetFuel();
        // The exact list also shows that starting the scene sent the run controller nothing.
        Assert.Equal(["ResetGoldAndGem", "ResetFuel"], s.Told("GameManager").Calls);
    }

    /// <summary>
    /// Maps an upgrade number to its own purchase method so that one theory can cover all three.
    /// Any number other than the bottle's or the farm's buys attack damage.
    /// </summary>
    private static void Buy(NewShopManager shop, int upgrade)
    {
        switch (upgrade)
        {
            case NewShopManager.BottleUpgrade: shop.PurchaseBottle(); break;
            case NewShopManager.FishFarmUpgrade: shop.PurchaseFishFarm(); break;
            default: shop.PurchaseAttackDamage(); break;
        }
    }
}
