using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Game.Shop;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App;

/// <summary>
/// What the shop needs from the content tables, without its screens: the stat records read from the harpoon
/// templates, and a "ShopManager" carrying the shop's prices and values. The screen builders hand the windows' objects
/// to the component this returns.
/// </summary>
public static class ShopSetup
{
    /// <summary>The scene's stat records ("InfoManager"), one per ship from the ship table.</summary>
    public static ShipAndHarpoonInfo Info(GameHost host, ShipTable ships)
    {
        ShipAndHarpoonInfo info = host.CreateObject("InfoManager").AddComponent<ShipAndHarpoonInfo>();
        foreach (ShipTable.ShipRow row in ships.ships)
        {
            info.shipInfo.Add(row.ToRecord());
        }

        return info;
    }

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

    /// <summary>
    /// The stat records for a scene without the sea: small templates carrying only what the records read from a
    /// harpoon (its catch circle, its swing and its weight), made from the same table as the voyage's harpoons.
    /// </summary>
    public static SceneObject?[] HarpoonStandIns(GameHost host, ContentSet tables) =>
        tables.Harpoons.harpoons.Select((row, n) =>
        {
            SceneObject harpoon = host.CreateTemplate($"HarpoonStats{n}");
            harpoon.AddComponent<CircleCollider2D>().Radius = row.radius;
            HarpoonController controller = harpoon.AddComponent<HarpoonController>();
            controller.rotateSpeed = row.rotateSpeed;
            controller.harpoonWeight = row.harpoonWeight;
            return (SceneObject?)harpoon;
        }).ToArray();
}
