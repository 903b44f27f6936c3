using Marevoy.Engine.Scenes;

namespace Marevoy.Game.App.Scenes;

/// <summary>The pond, its coins and the crane.</summary>
public static partial class FishFarmScene
{
    private static void BuildPond(GameHost host)
    {
        _ = host;
    }

    private static void BuildCoins(GameHost host)
    {
        _ = host;
    }

    private static void BuildCrane(GameHost host, FarmObjects farm)
    {
        _ = host;
        _ = farm;
    }
}
