/*
 * Fills a host's scene with a fixed physics load and gathers its contact counts in one tally.
 * Build makes the rain's owner, the falling coins it recycles, the triggers that sweep through
 * them, and last the bowl with its own resting coins. Coins and triggers share this object's
 * Tally, while the walls carry no counter. The sizes are init-only, so they are settled before
 * Build runs.
 */
using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Bench;

/// <summary>
/// The scene measured: coins raining through the view and recycled, trigger bodies moved by code through
/// the rain, and coins resting in a bowl of static walls (the farm's crane bowl, many times over).
/// </summary>
public sealed class BenchScene
{
    public int FallingCoins { get; init; } = 500;

    public int MovingTriggers { get; init; } = 100;

    public int BowlCoins { get; init; } = 50;

    public float CoinRadius { get; init; } = 0.15f;

    public ContactTally Tally { get; } = new();

    public void Build(GameHost host)
    {
        CoinRain rain = host.CreateObject("CoinRain").AddComponent<CoinRain>();
        for (int i = 0; i < FallingCoins; i++)
        {
            Rigidbody2D coin = Coin(host, "Coin", rain.RandomSpawn(rain.SpawnHeight));
            // Coins handed to the rain are recycled; the bowl's coins are not added, so they stay
            // where they settle.
            rain.Add(coin);
        }

        for (int i = 0; i < MovingTriggers; i++)
        {
            MovingTrigger(host, i);
        }

        // The side walls' centres stand at x -8.6 and -5.4, clear of the rain's default spawn band
        // of -2 to 9.
        BuildBowl(host, new Vector2(-7f, -4.5f), 3.2f);
    }

    private Rigidbody2D Coin(GameHost host, string name, Vector3 at)
    {
        SceneObject so = host.CreateObject(name);
        so.Transform.Position = at;
        Rigidbody2D rb = so.AddComponent<Rigidbody2D>();
        so.AddComponent<CircleCollider2D>().Radius = CoinRadius;
        so.AddComponent<ContactCounter>().Tally = Tally;
        return rb;
    }

    private void MovingTrigger(GameHost host, int index)
    {
        SceneObject so = host.CreateObject("Catcher");
        so.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        CircleCollider2D shape = so.AddComponent<CircleCollider2D>();
        shape.Radius = 0.3f;
        shape.IsTrigger = true;
        so.AddComponent<ContactCounter>().Tally = Tally;
        PathMover path = so.AddComponent<PathMover>();
        path.Centre = new Vector2(3.5f, 0f);
        path.Reach = new Vector2(5.5f, 4.5f);
        // Speeds differ by axis and by index, from (0.3, 0.5) for the first to (0.993, 1.589) for
        // the hundredth, so the triggers drift apart instead of moving as a group.
        path.Speed = new Vector2(0.3f + (0.007f * index), 0.5f + (0.011f * index));
        path.Phase = index * 0.37f;
    }

    /// <summary>A floor and two walls, with coins stacked above the floor to settle during the warm-up.</summary>
    private void BuildBowl(GameHost host, Vector2 floorCentre, float width)
    {
        Wall(host, floorCentre, new Vector2(width, 0.2f));
        Wall(host, floorCentre + new Vector2(-width / 2, 0.8f), new Vector2(0.2f, 1.6f));
        Wall(host, floorCentre + new Vector2(width / 2, 0.8f), new Vector2(0.2f, 1.6f));
        float spacing = CoinRadius * 2.05f;
        // With the defaults spacing is 0.3075, and 2.8 / 0.3075 truncates to 9 a row, so 50 coins
        // make five full rows and one of 5.
        int perRow = (int)((width - 0.4f) / spacing);
        for (int i = 0; i < BowlCoins; i++)
        {
            float x = floorCentre.X - (width / 2) + 0.2f + CoinRadius + ((i % perRow) * spacing);
            float y = floorCentre.Y + 0.1f + CoinRadius + ((i / perRow) * spacing);
            Coin(host, "PlatCoin", new Vector3(x, y, 0));
        }
    }

    private static void Wall(GameHost host, Vector2 centre, Vector2 size)
    {
        SceneObject so = host.CreateObject("BowlWall");
        so.Transform.Position = new Vector3(centre, 0);
        so.AddComponent<BoxCollider2D>().Size = size;
    }
}
