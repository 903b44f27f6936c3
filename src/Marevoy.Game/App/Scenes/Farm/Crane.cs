using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Farm;
using Marevoy.Game.Farm;
using static Marevoy.Game.App.Scenes.Shared.Markers;
using static Marevoy.Game.App.Scenes.Shared.Pictures;

namespace Marevoy.Game.App.Scenes.Farm;

/// <summary>
/// The crane at the deep end of the pond: its lamp, the bowl that hangs on its rope and catches the coins rolling
/// in, the plate on the shore where the bottle's gold heaps up, and the bottle on the screen that it fills.
/// </summary>
internal static class Crane
{
    public static void Build(GameHost host, FarmScreen.Bottle bottle)
    {
        SceneObject so = host.CreateObject("Crane");
        so.Transform.Position = new Vector3(FarmLayout.CranePosition, 0);
        CraneController crane = so.AddComponent<CraneController>();
        crane.craneSpriteRenderer = Picture(so, FarmArt.Crane(0), "Figure", order: 4);
        for (int stage = 0; stage < CraneController.StageCount; stage++)
        {
            crane.craneSprite[stage] = FarmArt.Crane(stage);
            crane.bowlSprite[stage] = FarmArt.Bowl(stage);
        }

        var tremble = new AnimationClip("tremble", 0.3f).Wobble(2.5f, 10f);
        var still = new AnimationClip("tremble", 0.3f).Rotate(new Keyframe<float>(0, 0));
        crane.craneAnim = UiKit.TriggeredClip(so, new AnimationClip("idle", 0.1f, loop: true).Rotate(new Keyframe<float>(0, 0)), tremble, calm: still);

        SceneObject lamp = host.CreateObject("Light");
        lamp.Transform.Position = new Vector3(FarmLayout.LightPosition, 0);
        crane.lightSpriteRenderer = Picture(lamp, SpriteRegistry.Get(FarmArt.LightGreen), "Figure", order: 6);
        crane.greenLight = SpriteRegistry.Get(FarmArt.LightGreen);
        crane.redLight = SpriteRegistry.Get(FarmArt.LightRed);

        crane.top = Spot(host, "BowlTop", FarmLayout.BowlEmpty);
        crane.end = Spot(host, "BowlEnd", FarmLayout.BowlFull);
        crane.topPos = Spot(host, "RopeTop", FarmLayout.RopeTop);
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
        crane.bottleText = bottle.Text;
        crane.bottleAmoutImage = bottle.Amount;
        ClickCrane click = bottle.Collect.SceneObject.AddComponent<ClickCrane>();
        click.crane = crane;
        bottle.Collect.OnClick.AddPersistentListener(click, nameof(ClickCrane.ClickCraneButton));
    }

    /// <summary>The bowl hangs on the rope; the trigger inside its basket catches the coins that roll in.</summary>
    private static SceneObject BuildBowl(GameHost host, CraneController crane)
    {
        SceneObject bowl = host.CreateObject("CraneBowl");
        bowl.Transform.Position = new Vector3(FarmLayout.BowlEmpty, 0);
        crane.bowlSpriteRenderer = Picture(bowl, FarmArt.Bowl(0), "Items", order: 5);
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
        Pond.Place(host, "Plate", FarmArt.Plate, FarmLayout.PlatePosition, "Figure", order: 1);
        SceneObject walls = host.CreateObject("PlateWalls");
        Pond.Edge(host, walls.Transform, FarmLayout.PlateFloor.From, FarmLayout.PlateFloor.To, GameLayers.PlatCoin);
        foreach ((Vector2 from, Vector2 to) in new[] { FarmLayout.PlateWallLeft, FarmLayout.PlateWallRight })
        {
            // Carried on past the rim, unseen, so a tall heap stays in the dish.
            Pond.Edge(host, walls.Transform, from, to + ((to - from) * 1.5f), GameLayers.PlatCoin);
        }

        SceneObject coin = host.CreateTemplate("PlatCoin");
        coin.Tag = CraneController.PlatCoinTag;
        coin.Layer = GameLayers.PlatCoin;
        Picture(coin, SpriteRegistry.Get(FarmArt.PlateCoin), "Figure", order: 2);
        // A plate coin weighs one unit whatever its size, so the heap's opening toss (an impulse of up to 3) stays in the dish.
        Rigidbody2D body = coin.AddComponent<Rigidbody2D>();
        body.Mass = 1f;
        coin.AddComponent<CircleCollider2D>().Radius = 0.12f;
        crane.goldGB = coin;
        crane.goldSpawnPos = FarmLayout.PlateCoinSpawns.Select((p, i) => Spot(host, "PlateCoinSpawn" + i, p)).ToArray<SceneObject?>();
    }
}
