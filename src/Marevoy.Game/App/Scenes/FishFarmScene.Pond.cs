using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App.Scenes.Shared;
using Marevoy.Game.Art.Sprites.Farm;
using Marevoy.Game.Farm;

namespace Marevoy.Game.App.Scenes;

/// <summary>
/// The pond and what happens in it: the sloping sand the coins roll down, the coin pool and the gem the fish drop,
/// the crane whose bowl waits at the deep end, and the plate beside it where the bottle's gold heaps up.
/// </summary>
public static partial class FishFarmScene
{
    /// <summary>Coins sink slowly through the water and roll along the sand.</summary>
    private const float CoinGravity = 0.55f;
    private const float CoinDamping = 2.5f;

    /// <summary>How high above the sand the floor's current reaches.</summary>
    private const float CurrentDepth = 0.45f;
    private const float EdgeThickness = 0.3f;

    private static void BuildPond(GameHost host)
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

        // Unseen walls round the fish's water: left of the view, short of the crane's bowl, just under the surface.
        SceneObject walls = host.CreateObject("PondWalls");
        var corners = new[] { new Vector2(-6.3f, -5.6f), new Vector2(-6.3f, -0.1f), new Vector2(4.7f, -0.1f), new Vector2(4.7f, -5.6f) };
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
    }

    /// <summary>The pool of the coins the fish drop.</summary>
    private static void BuildCoins(GameHost host)
    {
        SceneObject coin = host.CreateTemplate("Coin");
        coin.Tag = "Coin";
        coin.Layer = GameLayers.Coin;
        Pictures.Picture(coin, FarmArt.Get(FarmArt.Coin), "Items", order: 2);
        Rigidbody2D body = coin.AddComponent<Rigidbody2D>();
        body.GravityScale = CoinGravity;
        body.LinearDamping = CoinDamping;
        coin.AddComponent<CircleCollider2D>().Radius = 0.19f;
        coin.AddComponent<FishFarm_Gold>();
        SceneObject pool = host.CreateObject("CoinPooler");
        pool.AddComponent<CoinPooler>().pooledObject = coin;

    }

    private static void BuildCrane(GameHost host, FarmObjects farm)
    {
        SceneObject so = host.CreateObject("Crane");
        so.Transform.Position = new Vector3(FarmLayout.CranePosition, 0);
        CraneController crane = so.AddComponent<CraneController>();
        crane.craneSpriteRenderer = Pictures.Picture(so, FarmArt.Crane(0), "Figure", order: 4);
        for (int stage = 0; stage < CraneController.StageCount; stage++)
        {
            crane.craneSprite[stage] = FarmArt.Crane(stage);
            crane.bowlSprite[stage] = FarmArt.Bowl(stage);
        }

        var tremble = new AnimationClip("tremble", 0.3f).Wobble(2.5f, 10f);
        crane.craneAnim = UiKit.TriggeredClip(so, new AnimationClip("idle", 0.1f, loop: true).Rotate(new Keyframe<float>(0, 0)), tremble);

        SceneObject lamp = host.CreateObject("Light");
        lamp.Transform.Position = new Vector3(FarmLayout.LightPosition, 0);
        crane.lightSpriteRenderer = Pictures.Picture(lamp, FarmArt.Get(FarmArt.LightGreen), "Figure", order: 6);
        crane.greenLight = FarmArt.Get(FarmArt.LightGreen);
        crane.redLight = FarmArt.Get(FarmArt.LightRed);

        crane.top = Marker(host, "BowlTop", FarmLayout.BowlEmpty);
        crane.end = Marker(host, "BowlEnd", FarmLayout.BowlFull);
        crane.topPos = Marker(host, "RopeTop", FarmLayout.RopeTop);
        SceneObject bowl = BuildBowl(host, crane);
        crane.craneBowlTrans = bowl;
        crane.endPos = host.CreateObject("RopeEnd", bowl.Transform);
        crane.endPos.Transform.LocalPosition = new Vector3(FarmLayout.BowlRopeTie, 0);
        SceneObject rope = host.CreateObject("Rope");
        LineRenderer line = rope.AddComponent<LineRenderer>();
        line.Width = 0.06f;
        line.SortingLayer = "Items";
        line.OrderInLayer = 4;
        line.StartPoint = new Vector3(FarmLayout.RopeTop, 0);
        line.EndPoint = new Vector3(FarmLayout.BowlEmpty + FarmLayout.BowlRopeTie, 0);
        crane.lineRenderer = line;

        BuildPlate(host, crane);
        crane.bottleText = farm.BottleText;
        crane.bottleAmoutImage = farm.BottleAmount;
        ClickCrane click = farm.Collect.SceneObject.AddComponent<ClickCrane>();
        click.crane = crane;
        farm.Collect.OnClick.AddPersistentListener(click, nameof(ClickCrane.ClickCraneButton));
    }

    /// <summary>The bowl hangs on the rope; the trigger inside its basket catches the coins that roll in.</summary>
    private static SceneObject BuildBowl(GameHost host, CraneController crane)
    {
        SceneObject bowl = host.CreateObject("CraneBowl");
        bowl.Transform.Position = new Vector3(FarmLayout.BowlEmpty, 0);
        crane.bowlSpriteRenderer = Pictures.Picture(bowl, FarmArt.Bowl(0), "Items", order: 5);
        bowl.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        // The catch reaches down to the sand however high the bowl is hoisted, and over the dip where the floor
        // meets the bank, so no rolling coin slips under or past it.
        float hoist = FarmLayout.BowlFull.Y - FarmLayout.BowlEmpty.Y;
        BoxCollider2D catcher = bowl.AddComponent<BoxCollider2D>();
        catcher.Size = new Vector2(FarmLayout.BowlBody.X, (FarmLayout.BowlBody.Y * 0.7f) + hoist);
        catcher.Offset = new Vector2(0, -hoist / 2);
        catcher.IsTrigger = true;
        bowl.AddComponent<CraneBowl>();
        return bowl;
    }

    /// <summary>The dish on the shore and the fifty decorative coins that heap in it as the bottle fills.</summary>
    private static void BuildPlate(GameHost host, CraneController crane)
    {
        Place(host, "Plate", FarmArt.Plate, FarmLayout.PlatePosition, "Figure", order: 1);
        SceneObject walls = host.CreateObject("PlateWalls");
        Edge(host, walls.Transform, FarmLayout.PlateFloor.From, FarmLayout.PlateFloor.To, GameLayers.PlatCoin);
        foreach ((Vector2 from, Vector2 to) in new[] { FarmLayout.PlateWallLeft, FarmLayout.PlateWallRight })
        {
            // Carried on past the rim, unseen, so a tall heap stays in the dish.
            Edge(host, walls.Transform, from, to + ((to - from) * 1.5f), GameLayers.PlatCoin);
        }

        SceneObject coin = host.CreateTemplate("PlatCoin");
        coin.Tag = CraneController.PlatCoinTag;
        coin.Layer = GameLayers.PlatCoin;
        Pictures.Picture(coin, FarmArt.Get(FarmArt.PlateCoin), "Figure", order: 2);
        // A plate coin weighs one unit whatever its size, so the heap's opening toss (an impulse of up to 3) stays in the dish.
        Rigidbody2D body = coin.AddComponent<Rigidbody2D>();
        body.Mass = 1f;
        coin.AddComponent<CircleCollider2D>().Radius = 0.12f;
        crane.goldGB = coin;
        crane.goldSpawnPos = FarmLayout.PlateCoinSpawns.Select((p, i) => Marker(host, "PlateCoinSpawn" + i, p)).ToArray<SceneObject?>();
    }

    private static SceneObject Place(GameHost host, string name, string sprite, Vector2 at, string layer, int order = 0)
    {
        SceneObject so = host.CreateObject(name);
        so.Transform.Position = new Vector3(at, 0);
        Pictures.Picture(so, FarmArt.Get(sprite), layer, order);
        return so;
    }

    private static SceneObject Marker(GameHost host, string name, Vector2 at)
    {
        SceneObject so = host.CreateObject(name);
        so.Transform.Position = new Vector3(at, 0);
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
    private static void Edge(GameHost host, Transform parent, Vector2 from, Vector2 to, int layer = GameLayers.Default)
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
