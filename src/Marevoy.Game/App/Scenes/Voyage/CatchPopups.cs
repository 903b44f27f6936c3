using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App.Scenes.Shared;
using Marevoy.Game.Art.Sprites.Sea;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.Voyage;
using static Marevoy.Game.App.Scenes.Voyage.Bursts;

namespace Marevoy.Game.App.Scenes.Voyage;

/// <summary>
/// What a catch sets off: the sea's borders that send a miss home, the spark, hearts and poison bubbles over the
/// ship, the fuel and score pop-ups, and the touch dispatcher that hands taps on the sea to what was tapped.
/// </summary>
internal static class CatchPopups
{
    /// <summary>The sea's edges for the sailing camera: a little beyond the view at the sides, the sand below.</summary>
    private const float BorderX = 10.1f;
    private const float BorderBottomY = -4.7f;

    public static void Build(Ui ui, GameManager run)
    {
        GameHost host = ui.Host;
        BuildSeaBorders(host);
        BuildCatchEffects(host);
        run.getItemTextSetAnim = BuildPopups(ui);
        TouchInput touch = host.CreateObject("TouchInput").AddComponent<TouchInput>();
        touch.touchInputMask = PhysicsWorld.AllLayers & ~(1 << GameLayers.UI) & ~(1 << GameLayers.Scenery);
    }

    /// <summary>Triggers tagged "Hazard" round the sea: a shot that meets nothing turns home at the edge.</summary>
    private static void BuildSeaBorders(GameHost host)
    {
        float waterline = VoyageLayout.WaterlineY;
        float height = waterline - BorderBottomY + 2f;
        float middleY = (waterline + BorderBottomY - 2f) / 2;
        Border(host, "SeaBorderLeft", new Vector2(-BorderX - 0.3f, middleY), new Vector2(0.6f, height));
        Border(host, "SeaBorderRight", new Vector2(BorderX + 0.3f, middleY), new Vector2(0.6f, height));
        Border(host, "SeaBorderBottom", new Vector2(0, BorderBottomY - 0.3f), new Vector2((2 * BorderX) + 1.2f, 0.6f));
    }

    private static void Border(GameHost host, string name, Vector2 at, Vector2 size)
    {
        SceneObject so = host.CreateObject(name);
        so.Tag = "Hazard";
        so.Layer = GameLayers.Hazard;
        so.Transform.Position = new Vector3(at, 0);
        BoxCollider2D box = so.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
    }

    /// <summary>The hit spark at the head, the hearts of a good catch and the bubbles of poison, over the ship.</summary>
    private static void BuildCatchEffects(GameHost host)
    {
        var overShip = new Vector3(VoyageLayout.ShipX, VoyageLayout.WaterlineY + 1.3f, 0);
        ParticleSystem snap = Burst(host, "snapEffect", CatchSprites.Spark, 6, new FloatRange(0.25f, 0.45f), new FloatRange(1.5f, 3f));
        snap.StartLifetime = new FloatRange(0.15f, 0.3f);
        snap.EndSizeFactor = 0.2f;

        ParticleSystem hearts = Burst(host, "HeartEffect", CatchSprites.Heart, 5, new FloatRange(0.25f, 0.4f), new FloatRange(0.8f, 1.4f));
        hearts.SceneObject.Tag = "Heart";
        hearts.Transform.Position = overShip;
        hearts.GravityModifier = -0.3f;
        hearts.ShapeAngle = 30f;
        hearts.Transform.Rotation = 90f;

        ParticleSystem poison = Burst(host, "PoisionEffect", CatchSprites.Bubble, 10, new FloatRange(0.15f, 0.3f), new FloatRange(0.5f, 1.2f));
        poison.Transform.Position = overShip;
        poison.GravityModifier = -0.2f;
        poison.Transform.Rotation = 90f;
    }

    /// <summary>The dark rim round the pop-ups' figures: eight copies just behind each, offset all round.</summary>
    private static readonly Color PopupRim = Color.Hex("#14203a");

    /// <summary>
    /// The fuel and score pop-ups rise together off the bow, right of the largest ship and left of the run's distance,
    /// so that they cover neither the fisher nor the ship; one animation plays them. Each figure has a dark rim.
    /// </summary>
    private static Animator BuildPopups(Ui ui)
    {
        RectTransform set = ui.Group("GetItemTextSet", at: (-130, 240), box: (200, 160), inside: popups =>
        {
            RimmedLabel(popups, "FuelText", size: 56, at: (0, 40), box: (200, 80), Color.Hex("#3fd16b"));
            RimmedLabel(popups, "ScoreText", size: 48, at: (0, -30), box: (200, 70), UiKit.Gold);
        });
        var pop = new AnimationClip("pop", 1.2f)
            .Move(new Keyframe<Vector2>(0, Vector2.Zero), new Keyframe<Vector2>(1.2f, new Vector2(0, 70), Ease.OutQuad))
            .Fade(new Keyframe<float>(0, 0), new Keyframe<float>(0.1f, 1), new Keyframe<float>(0.8f, 1), new Keyframe<float>(1.2f, 0));
        var hidden = new AnimationClip("hidden", 0.1f, loop: true).Fade(new Keyframe<float>(0, 0));
        var controller = new AnimatorController { DefaultState = "hidden" };
        controller.AddState("hidden", hidden);
        controller.AddState("GetItem", pop);
        controller.AddState("GetScore", pop);
        controller.AddAnyStateTransition("GetItem").WhenTrigger("GetItem").WhenBool(Animator.ReducedMotion, false);
        controller.AddAnyStateTransition("GetScore").WhenTrigger("GetScore").WhenBool(Animator.ReducedMotion, false);
        controller.AddTransition("GetItem", "hidden").AfterClip();
        controller.AddTransition("GetScore", "hidden").AfterClip();

        // Under reduced motion the pop-up fades in and out where it appears.
        var calm = new AnimationClip("calm", 1.2f).Fade(new Keyframe<float>(0, 0), new Keyframe<float>(0.15f, 1), new Keyframe<float>(0.8f, 1), new Keyframe<float>(1.2f, 0));
        controller.AddState("calm", calm);
        controller.AddAnyStateTransition("calm").WhenTrigger("GetItem").WhenBool(Animator.ReducedMotion, true);
        controller.AddAnyStateTransition("calm").WhenTrigger("GetScore").WhenBool(Animator.ReducedMotion, true);
        controller.AddTransition("calm", "hidden").AfterClip();
        Animator animator = set.SceneObject.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private static void RimmedLabel(Ui ui, string name, float size, Xy at, Xy box, Color colour)
    {
        // The rim is built first, so the figure is drawn over it.
        var rims = new TextEcho[8];
        for (int i = 0; i < rims.Length; i++)
        {
            float angle = i * MathF.Tau / rims.Length;
            float dx = 3.5f * MathF.Cos(angle);
            float dy = 3.5f * MathF.Sin(angle);
            Text rim = ui.Label(name + "Rim" + i, string.Empty, size, at: (at.X + dx, at.Y + dy), box: box, colour: PopupRim);
            rims[i] = rim.SceneObject.AddComponent<TextEcho>();
        }

        Text figure = ui.Label(name, string.Empty, size, at: at, box: box, colour: colour);
        foreach (TextEcho rim in rims)
        {
            rim.source = figure;
        }
    }
}
