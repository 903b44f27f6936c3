using Marevoy.Engine.Scenes;

namespace Marevoy.Game.Farm;

/// <summary>
/// A fish living on the farm. The template of each kind carries what the kind is worth there: the fish book shows
/// its gold, the offline earnings count it, and the farm copies the template for every fish it holds.
/// </summary>
public sealed class FishFarm_Fish : Behaviour
{
    public const string FarmFishTag = "FarmFish";

    /// <summary>Swimming speed on the farm, world units a second.</summary>
    public float moveSpeed;

    /// <summary>Gold of one ordinary coin this kind drops.</summary>
    public int goldValue;

    /// <summary>Gems in one gem this kind drops.</summary>
    public int gemValue;

    /// <summary>The fish kind (item number).</summary>
    public int fishNum;

    /// <summary>Pet-selection mode is on: a tap chooses this fish.</summary>
    public bool canSelectFish;

    /// <summary>The pet flag shown over the chosen fish.</summary>
    public SceneObject? flag;

    /// <summary>Seconds the fish has been held by a drag.</summary>
    public float timer;
}
