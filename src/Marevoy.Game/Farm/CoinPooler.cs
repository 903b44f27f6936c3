using Marevoy.Engine.Scenes;

namespace Marevoy.Game.Farm;

/// <summary>The farm's one pool of coins: taken inactive, activated where a fish drops them, returned by deactivation.</summary>
public sealed class CoinPooler : Behaviour
{
    public SceneObject? pooledObject;
    public int pooledAmount = 20;
    public bool willGrow = true;
    public List<SceneObject> pooledObjects = new();
}
