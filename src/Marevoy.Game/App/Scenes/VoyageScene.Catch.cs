using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites.Sea;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes;

/// <summary>
/// The harpoon and its catch: the harpoon templates' behaviour, catch circle, head and rope end, the fisher and
/// rope on each ship, the sea's borders that send a miss home, the catch effects and pop-ups, the fire and pull
/// buttons, the touch dispatcher and the catchable item templates.
/// </summary>
public static partial class VoyageScene
{
    /// <summary>The sea's edges for the sailing camera: a little beyond the view at the sides, the sand below.</summary>
    private const float BorderX = 10.1f;
    private const float BorderBottomY = -4.7f;

    /// <summary>Right after the world: the harpoon and item templates are ready before anything that copies them is built.</summary>
    private static void BuildCatchTemplates(GameHost host, MarevoyGame game, VoyageObjects scene)
    {
        for (int n = 0; n < scene.Harpoons.Length; n++)
        {
            if (scene.Harpoons[n] is SceneObject harpoon && n < game.Tables.Harpoons.harpoons.Count)
            {
                DressHarpoon(host, harpoon, n, game.Tables.Harpoons.harpoons[n]);
            }
        }

        BuildItemTemplates(host, game.Tables.Items, scene.Templates);
    }

    /// <summary>Once the run controller and the screen exist: borders, effects, pop-ups, buttons and touches.</summary>
    private static void BuildCatch(GameHost host, VoyageObjects scene)
    {
        BuildSeaBorders(host);
        BuildCatchEffects(host);
        BuildPopups(host, scene.Manager);
        BindHarpoonButtons(scene);
        TouchInput touch = host.CreateObject("TouchInput").AddComponent<TouchInput>();
        touch.touchInputMask = PhysicsWorld.AllLayers & ~(1 << GameLayers.UI) & ~(1 << GameLayers.Scenery);
        scene.Manager.boxUI = scene.BoxCount.Transform.Parent?.SceneObject;
    }

    /// <summary>A harpoon template: its behaviour and catch circle on the head, the head and rope-end markers, and the aiming line where it has one.</summary>
    private static void DressHarpoon(GameHost host, SceneObject harpoon, int number, HarpoonTable.HarpoonRow row)
    {
        Rigidbody2D body = harpoon.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        Vector2 head = HarpoonHeadCentre(number);
        CircleCollider2D circle = harpoon.AddComponent<CircleCollider2D>();
        circle.Radius = row.radius;
        circle.Offset = head;
        HarpoonController controller = harpoon.AddComponent<HarpoonController>();
        controller.rotateSpeed = row.rotateSpeed;
        controller.shootSpeed = row.shootSpeed;
        controller.harpoonWeight = row.harpoonWeight;
        controller.penetration = row.penetration;
        controller.magnetic = row.magnetic;

        SceneObject headMarker = host.CreateTemplate("HarpoonHead", harpoon.Transform);
        headMarker.Tag = "HarpoonHead";
        headMarker.Transform.LocalPosition = new Vector3(head, 0);
        SceneObject ropeEnd = host.CreateTemplate("RopeEnd", harpoon.Transform);
        ropeEnd.Tag = "RopeEnd";
        Picture(ropeEnd, VoyageArt.RopeEnd, "Harpoon", order: 1);
        if (row.aimLine)
        {
            SceneObject line = host.CreateTemplate("HarpoonLine", harpoon.Transform);
            Picture(line, VoyageArt.HarpoonLine, "Harpoon", order: -1).Enabled = false;
        }
    }

    /// <summary>The middle of the harpoon's head in its own units: the picture points left from the rope tie.</summary>
    private static Vector2 HarpoonHeadCentre(int number)
    {
        HarpoonLook look = HarpoonRoster.Looks[Math.Clamp(number, 0, HarpoonRoster.Looks.Count - 1)];
        float fromTie = look.Length - 8 - (look.HeadLength * 0.5f);
        return new Vector2(-fromTie / Sprite.PixelsPerUnit, 0);
    }

    /// <summary>The fisher on deck: a face (the whole figure), the arm with the launcher, two lean spots, and the rope.</summary>
    private static void LauncherTemplate(GameHost host, Transform ship, Vector2 deck)
    {
        SceneObject human = host.CreateTemplate("Human", ship);
        human.Transform.LocalPosition = new Vector3(deck, 0);
        SceneObject face = host.CreateTemplate("Face", human.Transform);
        SpriteRenderer faceRenderer = Picture(face, VoyageArt.HumanBody, "Figure");
        SceneObject arm = host.CreateTemplate("Arm", human.Transform);
        arm.Transform.LocalPosition = new Vector3(VoyageLayout.ArmShoulder, 0);
        Picture(arm, VoyageArt.HumanArm, "Figure", order: 1);
        arm.AddComponent<Animator>().Controller = ArmController();
        SceneObject left = host.CreateTemplate("LeftDragging", human.Transform);
        left.Transform.LocalPosition = new Vector3(0.05f, -0.03f, 0);
        SceneObject right = host.CreateTemplate("RightDragging", human.Transform);
        right.Transform.LocalPosition = new Vector3(-0.05f, -0.03f, 0);

        HumanController controller = human.AddComponent<HumanController>();
        controller.arm = arm;
        controller.face = faceRenderer;
        controller.angryFace = VoyageArt.Get(VoyageArt.HumanStrain);
        controller.idleFace = VoyageArt.Get(VoyageArt.HumanBody);
        controller.faceNode = face.Transform;
        controller.leftDragging = left.Transform;
        controller.rightDragging = right.Transform;

        SceneObject muzzle = host.CreateTemplate("RopeStart", human.Transform);
        muzzle.Transform.LocalPosition = new Vector3(VoyageLayout.ArmShoulder + VoyageLayout.LauncherMuzzle, 0);
        SceneObject rope = host.CreateTemplate("Rope", ship);
        LineRenderer line = rope.AddComponent<LineRenderer>();
        line.Width = 0.035f;
        line.SortingLayer = RopeController.DrawingLayer;
        line.Enabled = false;
        rope.AddComponent<RopeController>().startPos = muzzle.Transform;
    }

    /// <summary>The arm tugs while it pulls a catch in.</summary>
    private static AnimatorController ArmController()
    {
        var controller = new AnimatorController { DefaultState = "idle" };
        controller.AddState("idle");
        controller.AddState("pull", new AnimationClip("pull", 0.5f, loop: true).Wobble(6f, 4f));
        controller.AddAnyStateTransition("pull").WhenBool("Dragging", true);
        controller.AddTransition("pull", "idle").WhenBool("Dragging", false);
        return controller;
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

    private static ParticleSystem Burst(GameHost host, string name, string sprite, int count, FloatRange size, FloatRange speed)
    {
        ParticleSystem ps = host.CreateObject(name).AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.Duration = 0.6f;
        ps.EmissionRate = 0;
        ps.Bursts = [new ParticleBurst(0, count)];
        ps.Sprite = CatchSprites.Get(sprite);
        ps.SortingLayer = "Front";
        ps.Shape = ParticleShape.Point;
        ps.StartSize = size;
        ps.StartSpeed = speed;
        ps.StartLifetime = new FloatRange(0.6f, 1f);
        ps.EndTint = Color.White.WithAlpha(0);
        ps.SimulationSpace = ParticleSpace.World;
        return ps;
    }

    /// <summary>The fuel and score pop-ups rise together over the ship; one animation plays them.</summary>
    private static void BuildPopups(GameHost host, GameManager manager)
    {
        SceneObject? canvas = host.Objects.Find("Canvas");
        SceneObject? fuel = host.Objects.Find("FuelText");
        if (canvas is null || fuel is null)
        {
            return;
        }

        RectTransform set = UiKit.Group(host, "GetItemTextSet", canvas.Transform, UiKit.Centre, new Vector2(-470, 240), new Vector2(320, 160));
        fuel.Transform.SetParent(set.Transform, worldPositionStays: false);
        fuel.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 40);
        Text score = UiKit.Label(host, "ScoreText", set.Transform, string.Empty, 48, new Vector2(0, -30), new Vector2(320, 70), TextAnchor.MiddleCenter, UiKit.Gold);
        score.RaycastTarget = false;
        var pop = new AnimationClip("pop", 1.2f)
            .Move(new Keyframe<Vector2>(0, Vector2.Zero), new Keyframe<Vector2>(1.2f, new Vector2(0, 70), Ease.OutQuad))
            .Fade(new Keyframe<float>(0, 0), new Keyframe<float>(0.1f, 1), new Keyframe<float>(0.8f, 1), new Keyframe<float>(1.2f, 0));
        var hidden = new AnimationClip("hidden", 0.1f, loop: true).Fade(new Keyframe<float>(0, 0));
        var controller = new AnimatorController { DefaultState = "hidden" };
        controller.AddState("hidden", hidden);
        controller.AddState("GetItem", pop);
        controller.AddState("GetScore", pop);
        controller.AddAnyStateTransition("GetItem").WhenTrigger("GetItem");
        controller.AddAnyStateTransition("GetScore").WhenTrigger("GetScore");
        controller.AddTransition("GetItem", "hidden").AfterClip();
        controller.AddTransition("GetScore", "hidden").AfterClip();
        Animator animator = set.SceneObject.AddComponent<Animator>();
        animator.Controller = controller;
        manager.getItemTextSetAnim = animator;
    }

    /// <summary>The round buttons take the fire and pull pictures, which carry their own glyphs.</summary>
    private static void BindHarpoonButtons(VoyageObjects scene)
    {
        GameManager m = scene.Manager;
        Dress(scene.Shoot, VoyageArt.FireButton);
        Dress(scene.Touch, VoyageArt.PullButton);
        scene.Shoot.OnClick.AddPersistentListener(m, nameof(GameManager.ClickShootButton));
        scene.Touch.OnClick.AddPersistentListener(m, nameof(GameManager.IncreaseStrength));
    }

    private static void Dress(Button button, string picture)
    {
        if (button.TargetGraphic is Image image)
        {
            image.Sprite = VoyageArt.Get(picture);
            image.Type = ImageType.Simple;
        }

        button.Transform.Find("Caption")?.SceneObject.SetActive(false);
    }
}
