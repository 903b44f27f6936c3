using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;

namespace Marevoy.Game.Farm;

/// <summary>
/// The value a farm coin carries into the crane's bottle. Two coins that touch become one: the lower keeps rolling
/// with both values and the other goes back to the pool. Every coin's gold still reaches the bowl, but the coins
/// of a fever no longer queue along the sand in their hundreds, each waiting for the one ahead.
/// </summary>
public sealed class FishFarm_Gold : Behaviour
{
    public const string CoinTag = "Coin";

    public int gold;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.CompareTag(CoinTag) || !SceneObject.ActiveSelf || collision.SceneObject.GetComponent<FishFarm_Gold>() is not FishFarm_Gold other)
        {
            return;
        }

        if (!other.SceneObject.ActiveSelf || !KeepsOver(other))
        {
            return;
        }

        gold += other.gold;
        other.gold = 0;
        other.SceneObject.Layer = GameLayers.Coin;
        other.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Which of two touching coins carries on: the lower one, nearer the sand; at the same height the one further
    /// along towards the bowl; in the same place, the first to hear of the touch.
    /// </summary>
    private bool KeepsOver(FishFarm_Gold other)
    {
        System.Numerics.Vector3 mine = Transform.Position;
        System.Numerics.Vector3 theirs = other.Transform.Position;
        return mine.Y != theirs.Y ? mine.Y < theirs.Y : mine.X >= theirs.X;
    }
}
