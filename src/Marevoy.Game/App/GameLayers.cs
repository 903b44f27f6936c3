using Marevoy.Engine.Scenes;

namespace Marevoy.Game.App;

/// <summary>The object layers and sorting layers both scenes use.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int Scenery = 8;
    public const int Harpoon = 9;
    public const int Item = 10;
    public const int Hazard = 11;

    /// <summary>Farm coins falling towards the crane's bowl.</summary>
    public const int Coin = 12;

    /// <summary>Farm coins that have passed the effector zone on their way down.</summary>
    public const int Coin2 = 13;

    /// <summary>The decorative coins piled on the crane's plate.</summary>
    public const int PlatCoin = 14;

    /// <summary>The farm's fish, taps and drags land on them.</summary>
    public const int FarmFish = 15;

    /// <summary>The pond's unseen walls: they hold the fish in and nothing else.</summary>
    public const int FarmWall = 16;

    /// <summary>Back to front. The ship sits behind the sea so the water washes over its keel; the figure on deck stands in front of all.</summary>
    public static readonly string[] SortingOrder = ["Sky", "Far", "Clouds", "Ship", "Sea", "Ground", "Items", "Rope", "Harpoon", "Figure", "Front"];

    public static void Define(GameHost host)
    {
        host.Layers.Define(UI, "UI");
        host.Layers.Define(Scenery, "Scenery");
        host.Layers.Define(Harpoon, "Harpoon");
        host.Layers.Define(Item, "Item");
        host.Layers.Define(Hazard, "Hazard");
        host.Layers.Define(Coin, "Coin");
        host.Layers.Define(Coin2, "Coin2");
        host.Layers.Define(PlatCoin, "PlatCoin");
        host.Layers.Define(FarmFish, "FarmFish");
        host.Layers.Define(FarmWall, "FarmWall");
        host.Rendering.SortingLayers.Define(SortingOrder);

        // Scenery carries wrap triggers; a tap must never land on them instead of a fish.
        host.UI.WorldLayerMask &= ~(1 << Scenery);

        // On the farm the falling coins pass the fish by and never touch the heap on the plate.
        foreach (int coins in new[] { Coin, Coin2 })
        {
            host.Physics.IgnoreLayerCollision(coins, FarmFish);
            host.Physics.IgnoreLayerCollision(coins, PlatCoin);
        }

        host.Physics.IgnoreLayerCollision(PlatCoin, FarmFish);
        host.Physics.IgnoreLayerCollision(FarmFish, FarmFish);
        for (int layer = 0; layer < 32; layer++)
        {
            if (layer != FarmFish)
            {
                host.Physics.IgnoreLayerCollision(FarmWall, layer);
            }
        }

        host.UI.WorldLayerMask &= ~(1 << FarmWall);
        host.UI.WorldLayerMask &= ~(1 << PlatCoin);
    }
}
