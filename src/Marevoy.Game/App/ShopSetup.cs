using Marevoy.Engine.Scenes;
using Marevoy.Game.Shop;

namespace Marevoy.Game.App;

/// <summary>
/// What the shop needs from the content tables, without its screens: the stat records read from the harpoon
/// templates, and a "ShopManager" carrying the shop's prices and values. The screen builders hand the windows' objects
/// to the component this returns.
/// </summary>
public static class ShopSetup
{
    /// <summary>Gives the stat records their harpoon templates and creates the scene's shop (in the voyage, beside its run controller).</summary>
    public static NewShopManager Build(GameHost host, ContentSet tables, ShipAndHarpoonInfo info, SceneObject?[] harpoonTemplates, SceneObject? gameManager)
    {
        info.harpoonTemplate = harpoonTemplates;
        NewShopManager shop = host.CreateObject("ShopManager").AddComponent<NewShopManager>();
        shop.gameManager = gameManager;
        ShopTable prices = tables.Shop;
        shop.shipPrice = prices.shipPrice;
        shop.bottlePrice = prices.bottlePrice;
        shop.bottleCapacity = prices.bottleCapacity;
        shop.fishfarmPrice = prices.fishfarmPrice;
        shop.fishfarmCapacity = prices.fishfarmCapacity;
        shop.attackDamagePrice = prices.attackDamagePrice;
        shop.attackDamage = prices.attackDamage;
        return shop;
    }
}
