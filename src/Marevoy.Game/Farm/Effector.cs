using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;

namespace Marevoy.Game.Farm;

/// <summary>A zone on the coins' way down: a coin that passed it moves to its own layer, so collisions can treat it apart.</summary>
public sealed class Effector : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(FishFarm_Gold.CoinTag))
        {
            other.SceneObject.Layer = GameLayers.Coin2;
        }
    }
}
