using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Farm;
using Marevoy.Game.Farm;
using static Marevoy.Game.App.Scenes.Shared.Pictures;

namespace Marevoy.Game.App.Scenes.Farm;

/// <summary>
/// The pond: hills, water, plants and glass, the sloping sand the coins roll down into the crane's bowl with the
/// current along it, the unseen walls round the fish's water, and the pool of the coins the fish drop.
/// </summary>
internal static class Pond
{
    /// <summary>Coins sink slowly through the water and roll along the sand.</summary>
    private const float CoinGravity = 0.55f;
    private const float CoinDamping = 2.5f;

    /// <summary>How high above the sand the floor's current reaches.</summary>
    private const float CurrentDepth = 0.45f;
    private const float EdgeThickness = 0.3f;

    public static void Build(GameHost host)
    {
        Place(host, "Hills", FarmArt.Hills, new Vector2(0, FarmLayout.SurfaceY), "Far");
        Place(host, "Pond", FarmArt.Pond, new Vector2(0, FarmLayout.SurfaceY), "Sea");
        foreach ((string sprite, Vector2 root) in FarmLayout.Plants)
        {
            Place(host, "Plant", sprite, root, "Ground");
        }

        Place(host, "Glass", FarmArt.Glass, new Vector2(0, FarmLayout.SurfaceY), "Front");
        Place(host, "Shore", FarmArt.Shore, FarmLayout.ShoreCorner, "Figure");

        // The sand and the bank the coins land on and roll down into the bowl.
        SceneObject floor = host.CreateObject("PondFloor");
        for (int i = 1; i < FarmLayout.Floor.Length; i++)
        {
            Edge(host, floor.Transform, FarmLayout.Floor[i - 1], FarmLayout.Floor[i]);
        }

        for (int i = 1; i < FarmLayout.Bank.Length; i++)
        {
            Edge(host, floor.Transform, FarmLayout.Bank[i - 1], FarmLayout.Bank[i]);
        }

        for (int i = 1; i < FarmLayout.Floor.Length; i++)
        {
            Current(host, floor.Transform, FarmLayout.Floor[i - 1], FarmLayout.Floor[i]);
        }

        // Unseen walls round the fish's water: left of the view, short of the crane's bowl, just under the surface, and
        // at the top of the button row, which covers the water below it.
        SceneObject walls = host.CreateObject("PondWalls");
        float bottom = FarmLayout.ButtonRowTop;
        var corners = new[] { new Vector2(-6.3f, bottom), new Vector2(-6.3f, -0.1f), new Vector2(4.7f, -0.1f), new Vector2(4.7f, bottom), new Vector2(-6.3f, bottom) };
        for (int i = 1; i < corners.Length; i++)
        {
            Edge(host, walls.Transform, corners[i - 1], corners[i], GameLayers.FarmWall);
        }

        // The coins change layer on their way into the bowl, as the crane expects.
        SceneObject zone = host.CreateObject("Effector");
        zone.Layer = GameLayers.Coin;
        zone.Transform.Position = new Vector3(FarmLayout.BowlEmpty.X - 1.6f, FarmLayout.BowlEmpty.Y, 0);
        BoxCollider2D box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.3f, 2f);
        box.IsTrigger = true;
        zone.AddComponent<Effector>();

        BuildCoins(host);
    }

    /// <summary>The pool of the coins the fish drop.</summary>
    private static void BuildCoins(GameHost host)
    {
        SceneObject coin = host.CreateTemplate("Coin");
        coin.Tag = "Coin";
        coin.Layer = GameLayers.Coin;
        Picture(coin, SpriteRegistry.Get(FarmArt.Coin), "Items", order: 2);
        Rigidbody2D body = coin.AddComponent<Rigidbody2D>();
        body.GravityScale = CoinGravity;
        body.LinearDamping = CoinDamping;
        coin.AddComponent<CircleCollider2D>().Radius = 0.19f;
        coin.AddComponent<FishFarm_Gold>();
        SceneObject pool = host.CreateObject("CoinPooler");
        pool.AddComponent<CoinPooler>().pooledObject = coin;
    }

    public static SceneObject Place(GameHost host, string name, string sprite, Vector2 at, string layer, int order = 0)
    {
        SceneObject so = host.CreateObject(name);
        so.Transform.Position = new Vector3(at, 0);
        Picture(so, SpriteRegistry.Get(sprite), layer, order);
        return so;
    }

    /// <summary>The current that carries sunken coins along one stretch of the sand.</summary>
    private static void Current(GameHost host, Transform parent, Vector2 from, Vector2 to)
    {
        // On the coins' layer, so the fish swimming low pass through it without a contact.
        BoxCollider2D box = Strip(host, parent, "Current", from, to, CurrentDepth, 0, GameLayers.Coin);
        box.IsTrigger = true;
        box.SceneObject.AddComponent<PondCurrent>().push = Vector2.Normalize(to - from) * 4f;
    }

    /// <summary>A solid strip from one point to another, for coins to land on.</summary>
    public static void Edge(GameHost host, Transform parent, Vector2 from, Vector2 to, int layer = GameLayers.Default)
    {
        Strip(host, parent, "Edge", from, to, -EdgeThickness, EdgeThickness, layer);
    }

    /// <summary>
    /// A box lying along a segment: <paramref name="depth"/> thick on the segment's left (negative: on its right),
    /// reaching <paramref name="overhang"/> further along it in all.
    /// </summary>
    private static BoxCollider2D Strip(GameHost host, Transform parent, string name, Vector2 from, Vector2 to, float depth, float overhang, int layer)
    {
        SceneObject so = host.CreateObject(name, parent);
        so.Layer = layer;
        Vector2 along = to - from;
        Vector2 normal = Vector2.Normalize(new Vector2(-along.Y, along.X));
        so.Transform.Position = new Vector3(((from + to) / 2) + (normal * (depth / 2)), 0);
        so.Transform.Rotation = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        BoxCollider2D box = so.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(along.Length() + overhang, MathF.Abs(depth));
        return box;
    }
}
