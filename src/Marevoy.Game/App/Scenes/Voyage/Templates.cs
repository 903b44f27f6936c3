using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Sea;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.Voyage;
using static Marevoy.Game.App.Scenes.Shared.Pictures;

namespace Marevoy.Game.App.Scenes.Voyage;

/// <summary>
/// The voyage's templates: every ship with its fisher and rope, every harpoon with its behaviour, and the
/// catchable items, one per item number of the item table, gathered by spawn kind. Rocks are rows of the same
/// table too, but the hazards build them, with the rock breaker on them.
/// </summary>
internal static class Templates
{
    /// <summary>How much of a picture's box the catch box covers: fins and tails stick out past the body.</summary>
    private const float CatchBoxShare = 0.75f;

    /// <summary>Hands the run its ship and harpoon templates; returns the item templates for the sea and the book.</summary>
    public static VoyageTemplates Build(GameHost host, ContentSet tables, GameManager run)
    {
        run.shipTemplates = Enumerable.Range(0, VoyageArt.ShipCount).Select(n => ShipTemplate(host, VoyageArt.Ship(n))).ToArray();
        List<HarpoonTable.HarpoonRow> harpoons = tables.Harpoons.harpoons;
        run.harpoon = Enumerable.Range(0, VoyageArt.HarpoonCount)
            .Select(n => HarpoonTemplate(host, n, n < harpoons.Count ? harpoons[n] : throw MissingRow(n)))
            .ToArray();

        var items = new VoyageTemplates();
        foreach (ItemTable.ItemRow row in tables.Items.items.OrderBy(r => r.itemNum))
        {
            List<SceneObject>? kind = KindList(items, row.kind);
            if (kind is null || ItemPicture(row, kind.Count) is not Sprite picture)
            {
                continue;
            }

            kind.Add(ItemTemplate(host, row, picture));
        }

        return items;
    }

    /// <summary>A catchable item: its picture, a kinematic catch box and the item behaviour with the row's values.</summary>
    public static SceneObject ItemTemplate(GameHost host, ItemTable.ItemRow row, Sprite picture)
    {
        bool fish = row.itemNum < 100;
        SceneObject item = host.CreateTemplate(TemplateName(row));
        item.Tag = fish ? "Fish" : "Item";
        item.Layer = GameLayers.Item;
        SpriteRenderer renderer = Picture(item, picture, "Items");

        // Fish are drawn facing right; in the sea they swim left with the current.
        renderer.FlipX = fish;
        Rigidbody2D body = item.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        BoxCollider2D box = item.AddComponent<BoxCollider2D>();
        box.Size = picture.WorldSize * CatchBoxShare;
        Vector2 centre = (new Vector2(0.5f, 0.5f) - picture.Pivot) * picture.WorldSize;
        box.Offset = fish ? new Vector2(-centre.X, centre.Y) : centre;

        ItemController controller = item.AddComponent<ItemController>();
        controller.itemNum = row.itemNum;
        controller.fuelValue = row.fuelValue;
        controller.scoreValue = row.scoreValue;
        controller.weight = row.weight;
        controller.moveSpeed = row.moveSpeed;
        controller.isGood = row.isGood;
        controller.likePearl = row.likePearl;
        if (row.kind == "fuel")
        {
            item.AddComponent<FuelController>();
        }

        return item;
    }

    private static SceneObject? ShipTemplate(GameHost host, ShipPlan plan)
    {
        SceneObject ship = host.CreateTemplate($"Ship{plan.Number}");
        ship.Tag = "Ship";

        // A ship whose masts would reach up under the top bar is drawn smaller about its waterline; the fisher keeps
        // his size and stands on the same deck.
        float top = (1 - plan.Sprite.Pivot.Y) * plan.Sprite.WorldSize.Y;
        float k = MathF.Min(1f, (VoyageLayout.ShipTopY - VoyageLayout.WaterlineY) / top);
        if (k < 1f)
        {
            SceneObject hull = host.CreateTemplate("Hull", ship.Transform);
            hull.Transform.LocalScale = new Vector3(k, k, 1);
            Picture(hull, plan.Sprite, "Ship");
        }
        else
        {
            Picture(ship, plan.Sprite, "Ship");
        }

        LauncherTemplate(host, ship.Transform, plan.Deck * k);
        return ship;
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
        controller.angryFace = SpriteRegistry.Get(VoyageArt.HumanStrain);
        controller.idleFace = SpriteRegistry.Get(VoyageArt.HumanBody);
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

    /// <summary>A harpoon: its picture, its behaviour and catch circle on the head, the head and rope-end markers, and the aiming line where it has one.</summary>
    private static SceneObject HarpoonTemplate(GameHost host, int number, HarpoonTable.HarpoonRow row)
    {
        SceneObject harpoon = host.CreateTemplate($"Harpoon{number}");
        harpoon.Tag = "Harpoon";
        harpoon.Layer = GameLayers.Harpoon;
        Picture(harpoon, VoyageArt.Harpoon(number), "Harpoon");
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

        return harpoon;
    }

    private static InvalidOperationException MissingRow(int harpoon) => new($"Harpoon{harpoon} has no row in the harpoon table.");

    /// <summary>The middle of the harpoon's head in its own units: the picture points left from the rope tie.</summary>
    private static Vector2 HarpoonHeadCentre(int number)
    {
        HarpoonLook look = HarpoonRoster.Looks[Math.Clamp(number, 0, HarpoonRoster.Looks.Count - 1)];
        float fromTie = look.Length - 8 - (look.HeadLength * 0.5f);
        return new Vector2(-fromTie / Sprite.PixelsPerUnit, 0);
    }

    private static List<SceneObject>? KindList(VoyageTemplates t, string kind) => kind switch
    {
        "basic" => t.BasicFish,
        "bad" => t.BadFish,
        "gold" => t.GoldFish,
        "big" => t.BigFish,
        "fuel" => t.Fuel,
        "poison" => t.Poision,
        "box" => t.HarpoonBox,
        _ => null,
    };

    private static Sprite? ItemPicture(ItemTable.ItemRow row, int indexInKind) => row.kind switch
    {
        "fuel" => SpriteRegistry.Get(CatchSprites.FuelCan),
        "poison" => SpriteRegistry.Get(CatchSprites.Poison(indexInKind)),
        "box" => SpriteCatalog.HarpoonBox(row.itemNum - 100),
        _ => SpriteRegistry.TryGet(SpriteCatalog.FishName(row.itemNum), out Sprite? fish) ? fish : null,
    };

    private static string TemplateName(ItemTable.ItemRow row) => row.kind switch
    {
        "fuel" => "Fuel",
        "poison" => $"Poision{row.itemNum}",
        "stone" => $"Stone{row.itemNum}",
        "box" => $"HarpoonBox{row.itemNum - 100}",
        _ => $"Fish{row.itemNum}",
    };
}
