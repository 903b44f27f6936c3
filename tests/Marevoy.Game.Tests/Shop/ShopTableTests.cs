/*
 * Checks the loaded shop tables against the code that relies on them: the level limits in
 * NewShopManager, the state a new player starts with and the constants SaveMends uses on a loaded
 * save. The content is loaded once into a static field that the tests only read, so they do not
 * depend on each other's order. A price list has one entry per paid step and a value list one per
 * level, level 0 included. A change to a table or to a level limit therefore has to be made on
 * both sides.
 */
using Marevoy.Game.App;
using Marevoy.Game.Shop;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.Shop;

public sealed class ShopTableTests
{
    private static readonly ContentSet Tables = ContentSet.Load();

    [Fact]
    public void Every_ship_has_a_price_and_each_upgrade_a_price_per_paid_step_and_a_value_per_level()
    {
        ShopTable shop = Tables.Shop;
        Assert.Equal(16, shop.shipPrice.Length);
        // With a top level of N there are N steps to pay for but N + 1 values, because level 0 is
        // owned without paying.
        Assert.Equal((NewShopManager.MaxBottleLevel, NewShopManager.MaxBottleLevel + 1), (shop.bottlePrice.Length, shop.bottleCapacity.Length));
        Assert.Equal((NewShopManager.MaxFishFarmLevel, NewShopManager.MaxFishFarmLevel + 1), (shop.fishfarmPrice.Length, shop.fishfarmCapacity.Length));
        Assert.Equal((NewShopManager.MaxAttackDamageLevel, NewShopManager.MaxAttackDamageLevel + 1), (shop.attackDamagePrice.Length, shop.attackDamage.Length));
    }

    [Fact]
    public void Level_0_of_each_upgrade_is_what_a_new_player_starts_with()
    {
        Assert.Equal(Tables.NewPlayer.maxBottleVal, Tables.Shop.bottleCapacity[0]);
        Assert.Equal(Tables.NewPlayer.maxTotalFishFarmNum, Tables.Shop.fishfarmCapacity[0]);
        Assert.Equal(Tables.NewPlayer.tapDamage, Tables.Shop.attackDamage[0]);
        // The literals pin the starting values themselves, since changing the table and the new
        // player together would still satisfy the three comparisons above.
        Assert.Equal((1000, 10, 10f), (Tables.NewPlayer.maxBottleVal, Tables.NewPlayer.maxTotalFishFarmNum, Tables.NewPlayer.tapDamage));
    }

    [Fact]
    public void Every_step_costs_more_and_gives_more_and_the_farm_never_holds_more_than_60_fish()
    {
        ShopTable shop = Tables.Shop;
        foreach (int[] list in new[] { shop.bottlePrice, shop.bottleCapacity, shop.fishfarmPrice, shop.fishfarmCapacity, shop.attackDamagePrice, shop.attackDamage })
        {
            // Zip pairs each entry with its successor, so 5, 8, 8 fails on the pair (8, 8), and
            // the message prints the whole list.
            Assert.True(list.Zip(list.Skip(1)).All(p => p.Second > p.First), string.Join(", ", list));
        }

        Assert.True(shop.fishfarmCapacity[^1] <= 60);
    }

    [Fact]
    public void What_a_loaded_save_is_mended_to_is_what_the_tables_hold()
    {
        // A hostile save is bounded by the farm's top level and mended to a new player's damage: both must agree
        // with the tables, or a player who bought the top farm would lose fish at the next start.
        Assert.Equal(SaveMends.TopFarmCapacity, Tables.Shop.fishfarmCapacity[^1]);
        Assert.Equal(SaveMends.StartTapDamage, Tables.NewPlayer.tapDamage);
    }

    [Fact]
    public void Within_each_currency_a_later_ship_costs_more()
    {
        int[] price = Tables.Shop.shipPrice;
        foreach (bool gems in new[] { false, true })
        {
            // Ships are split by currency before comparing, since a gem price and a gold price
            // have no common scale. Ship 0 has a price entry but takes no part in the order.
            int[] ships = Enumerable.Range(1, 15).Where(n => NewShopManager.PaidInGems(n) == gems).Select(n => price[n]).ToArray();
            Assert.True(ships.Zip(ships.Skip(1)).All(p => p.Second > p.First), string.Join(", ", ships));
        }
    }
}
