using Marevoy.Engine.Scenes;

namespace Marevoy.Game.Farm;

/// <summary>The value a farm coin carries into the crane's bottle.</summary>
public sealed class FishFarm_Gold : Behaviour
{
    public const string CoinTag = "Coin";

    public int gold;
}
