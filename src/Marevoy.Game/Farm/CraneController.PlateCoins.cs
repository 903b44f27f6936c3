using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Game.State;

namespace Marevoy.Game.Farm;

/// <summary>The pile of plate coins that shows how full the bottle is.</summary>
public sealed partial class CraneController
{
    public const string PlatCoinTag = "PlatCoin";

    /// <summary>Strongest push, either way on each axis, a coin of the first pile gets so the pile settles naturally.</summary>
    public const float PileImpulse = 3f;

    public int platGoldNum = 50;
    public SceneObject? goldGB;
    public SceneObject?[] goldSpawnPos = [];

    [NonSerialized]
    public SceneObject?[] platCoins = [];

    /// <summary>The first pile: as many coins as whole steps of the bottle's fill, each thrown in a little.</summary>
    public void InitializePlatGold()
    {
        int n = platGoldNum;
        if (n <= 0)
        {
            return;
        }

        int count = PileSize(Ratio, n);
        for (int k = 0; k < count; k++)
        {
            if (ShowIdleCoin() is not SceneObject coin)
            {
                return;
            }

            var push = new Vector2(Host.Random.Range(-PileImpulse, PileImpulse), Host.Random.Range(-PileImpulse, PileImpulse));
            coin.GetComponent<Rigidbody2D>()?.AddForce(push, ForceMode2D.Impulse);
        }
    }

    /// <summary>The step the fill ratio falls in (a full bottle of 50 steps gives 49); 0 for an empty bottle.</summary>
    public static int PileSize(float r, int n)
    {
        for (int i = 0; i < n; i++)
        {
            if (r > (float)i / n && r - 0.00001f <= (float)(i + 1) / n)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>Tops the pile up to the bottle's fill, shaking the crane for each coin added.</summary>
    public void AddPlatGold()
    {
        int c = ShownCoins();
        // Worked out in whole numbers first: 0.6f × 50 comes out a hair above 30 and would add a coin too many.
        float t = DataManager.Instance is { maxBottleVal: > 0 } data ? (float)((double)data.currentBottleVal * platGoldNum / data.maxBottleVal) : 0;
        if (c < (int)t)
        {
            for (int i = 0; t - c > i; i++)
            {
                if (FirstIdleCoin() is not SceneObject coin)
                {
                    continue;
                }

                craneAnim?.SetTrigger("tremble");
                MoveToSpawn(coin);
                coin.SetActive(true);
            }
        }

        SetCraneGold();
    }

    /// <summary>The plate coins in the dish now (counted, not searched for: a catch tops the pile up often).</summary>
    private int ShownCoins()
    {
        int shown = 0;
        for (int i = 0; i < platCoins.Length; i++)
        {
            shown += platCoins[i] is { ActiveInHierarchy: true } ? 1 : 0;
        }

        return shown;
    }

    private void CreatePlatCoins()
    {
        int n = Math.Max(0, platGoldNum);
        if (platCoins.Length != n)
        {
            platCoins = new SceneObject?[n];
        }

        Array.Clear(platCoins);
        if (goldGB is null)
        {
            return;
        }

        for (int i = 0; i < n; i++)
        {
            SceneObject coin = Instantiate(goldGB, SpawnPoint(), 0);
            coin.SetActive(false);
            platCoins[i] = coin;
        }
    }

    private SceneObject? ShowIdleCoin()
    {
        if (FirstIdleCoin() is not SceneObject coin)
        {
            return null;
        }

        MoveToSpawn(coin);
        coin.SetActive(true);
        return coin;
    }

    private SceneObject? FirstIdleCoin()
    {
        for (int i = 0; i < platCoins.Length; i++)
        {
            if (platCoins[i] is { ActiveSelf: false, IsDestroyed: false } coin)
            {
                return coin;
            }
        }

        return null;
    }

    private void MoveToSpawn(SceneObject coin) => coin.Transform.Position = SpawnPoint();

    private Vector3 SpawnPoint()
    {
        if (goldSpawnPos.Length == 0)
        {
            return Transform.Position;
        }

        SceneObject? spot = goldSpawnPos[Host.Random.Range(0, goldSpawnPos.Length)];
        return spot?.Transform.Position ?? Transform.Position;
    }
}
