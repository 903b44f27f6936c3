using Marevoy.Engine.Scenes;
using Marevoy.Game.App;

namespace Marevoy.Game.Farm;

/// <summary>The farm's one pool of coins: taken inactive, activated where a fish drops them, returned by deactivation.</summary>
public sealed class CoinPooler : Behaviour
{
    public SceneObject? pooledObject;
    /// <summary>Coins made for each fish when the farm opens, on top of <see cref="pooledAmount"/>: a fever needs no more.</summary>
    public const int CoinsPerFish = 4;

    public int pooledAmount = 20;
    public bool willGrow = true;
    public List<SceneObject> pooledObjects = new();

    /// <summary>The pool of the open farm.</summary>
    public static CoinPooler? current => GameStatics.Current.coinPool;

    protected override void Awake() => GameStatics.Current.coinPool = this;

    protected override void Start()
    {
        for (int i = 0; i < pooledAmount; i++)
        {
            AddCoin();
        }
    }

    protected override void OnDestroy()
    {
        if (GameStatics.Current.coinPool == this)
        {
            GameStatics.Current.coinPool = null;
        }
    }

    /// <summary>Makes coins until the pool holds at least <paramref name="count"/>, so that the pool need not grow in play.</summary>
    public void Reserve(int count)
    {
        while (pooledObjects.Count < count && AddCoin() is not null)
        {
        }
    }

    /// <summary>How many coins a farm of that many fish opens with.</summary>
    public int AmountFor(int fish) => pooledAmount + (CoinsPerFish * fish);

    /// <summary>An idle coin, a new one when every coin is in use and the pool may grow, or null.</summary>
    public SceneObject? GetPooledObject()
    {
        for (int i = 0; i < pooledObjects.Count; i++)
        {
            SceneObject coin = pooledObjects[i];
            if (!coin.ActiveSelf && !coin.IsDestroyed)
            {
                return coin;
            }
        }

        return willGrow ? AddCoin() : null;
    }

    private SceneObject? AddCoin()
    {
        if (pooledObject is null)
        {
            return null;
        }

        SceneObject coin = Instantiate(pooledObject);
        coin.SetActive(false);
        pooledObjects.Add(coin);
        return coin;
    }
}
