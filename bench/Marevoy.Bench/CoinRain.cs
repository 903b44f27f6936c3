using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Bench;

/// <summary>Keeps coins falling: a coin that drops out of the view goes back above it, at rest.</summary>
public sealed class CoinRain : Component
{
    private readonly List<Rigidbody2D> coins = new();

    public float Bottom { get; set; } = -6f;

    public float Top { get; set; } = 6f;

    public float Left { get; set; } = -2f;

    public float Right { get; set; } = 9f;

    /// <summary>Height of the band above the view where coins (re)appear; a wide band keeps the rain even.</summary>
    public float SpawnHeight { get; set; } = 12f;

    public void Add(Rigidbody2D coin) => coins.Add(coin);

    public Vector3 RandomSpawn(float height) =>
        new(Host.Random.Range(Left, Right), Top + Host.Random.Range(0f, height), 0);

    protected override void Update()
    {
        for (int i = 0; i < coins.Count; i++)
        {
            Rigidbody2D coin = coins[i];
            if (coin.Transform.Position.Y >= Bottom)
            {
                continue;
            }

            coin.Transform.Position = RandomSpawn(SpawnHeight);
            coin.Velocity = Vector2.Zero;
        }
    }
}
