using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App.Scenes.Shared;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Sea;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.SeaLife;
using static Marevoy.Game.App.Scenes.Shared.Markers;
using static Marevoy.Game.App.Scenes.Shared.Pictures;
using static Marevoy.Game.App.Scenes.Voyage.Bursts;

namespace Marevoy.Game.App.Scenes.Voyage;

/// <summary>
/// The sea's obstacles and attack fish: their templates (for the spawn scheduler), the spots they head for, and
/// the shared effects they move about: the ink cloud, the rock shards, the tap flash, the bite burst and the
/// world canvas with the damage number. Every hazard may be chased off by the pet's hazard clearing.
/// </summary>
internal static class Hazards
{
    /// <summary>Where the octopus lies in wait: out in the harpoon's reach, at different depths.</summary>
    public static readonly Vector2[] OctopusSpots = [new(-0.5f, -1.8f), new(2f, -0.6f), new(4f, -2.4f), new(1f, -3.2f)];

    /// <summary>Where attack fish linger before they charge.</summary>
    public static readonly Vector2[] AttackSpots = [new(-1.5f, 0.3f), new(0.5f, -1f), new(2.5f, 0f), new(1f, -2.2f)];

    /// <summary>The bow at the waterline: attack fish aim half a unit below it.</summary>
    public static readonly Vector2 PlayerSpot = new(VoyageLayout.ShipX + 1f, VoyageLayout.WaterlineY);

    /// <summary>Off the left edge, deep down: where a fish that has bitten makes off to.</summary>
    public static readonly Vector2 DisappearSpot = new(-12f, -2.5f);

    /// <summary>The spots, the shared effects and the templates, which go back to the spawn scheduler and the fish book.</summary>
    /// <remarks>Rocks and attack fish are catches too: their numbers and catch values come from the item table.</remarks>
    public static HazardTemplates Build(GameHost host, ContentSet tables)
    {
        HazardTable table = tables.Hazards;
        BuildHazardSpots(host);
        BuildHazardEffects(host);
        BuildWorldCanvas(host);
        List<ItemTable.ItemRow> rocks = ItemRows(tables.Items, "stone", table.stones.Count, "rock");
        List<ItemTable.ItemRow> attackers = ItemRows(tables.Items, "attack", table.attackFish.Count, "attack fish");
        var hazards = new HazardTemplates
        {
            octopus = table.octopus.Select((row, i) => OctopusTemplate(host, row, i)).ToArray(),
            seaweed = table.seaweed.Select((row, i) => SeaweedTemplate(host, row, i)).ToArray(),
            stone = rocks.Take(table.stones.Count).Select((row, i) => StoneTemplate(host, row, table.stones[i], i)).ToArray(),
            attackFish = attackers.Take(table.attackFish.Count).Select((row, i) => AttackFishTemplate(host, row, table.attackFish[i])).ToArray(),
        };

        // The skill itself decides by tag which ones go.
        foreach (SceneObject[] kind in new[] { hazards.octopus, hazards.seaweed, hazards.stone, hazards.attackFish })
        {
            foreach (SceneObject template in kind)
            {
                template.AddComponent<RunawayHazard>();
            }
        }

        return hazards;
    }

    /// <summary>The item rows of one kind, the first one for each hazard row; a hazard row without its item row stops the build.</summary>
    private static List<ItemTable.ItemRow> ItemRows(ItemTable items, string kind, int count, string what)
    {
        List<ItemTable.ItemRow> rows = items.OfKind(kind);
        if (rows.Count < count)
        {
            throw new InvalidOperationException($"The hazard table's {what} {rows.Count} has no row of kind \"{kind}\" in the item table.");
        }

        return rows;
    }

    private static void BuildHazardSpots(GameHost host)
    {
        foreach (Vector2 at in OctopusSpots)
        {
            Spot(host, "OctopusSpawn", at).Tag = "OctopusSpawn";
        }

        foreach (Vector2 at in AttackSpots)
        {
            Spot(host, "AttackEnemySpawn", at).Tag = "AttackEnemySpawn";
        }

        Spot(host, "Player_SpawnPoint", PlayerSpot);
        Spot(host, "DisappearPos", DisappearSpot);
    }

    private static void BuildHazardEffects(GameHost host)
    {
        ParticleSystem ink = Effect(host, "BlackStorm", new Vector2(1f, -0.8f), HazardSprites.Ink, burst: 70);
        ink.Shape = ParticleShape.Circle;
        ink.ShapeRadius = 7f;
        ink.StartLifetime = new FloatRange(3.2f, 4.5f);
        ink.StartSpeed = new FloatRange(0.05f, 0.4f);
        ink.StartSize = new FloatRange(2.5f, 4.5f);
        ink.EndSizeFactor = 1.3f;

        ParticleSystem shards = Effect(host, "RockBrokenEffect", Vector2.Zero, HazardSprites.StoneChip, burst: 14);
        shards.Shape = ParticleShape.Point;
        shards.StartSpeed = new FloatRange(2f, 4.5f);
        shards.StartLifetime = new FloatRange(0.5f, 0.8f);
        shards.StartRotation = new FloatRange(0, 360);
        shards.GravityModifier = 1f;

        ParticleSystem tap = Effect(host, "TapAttack", Vector2.Zero, HazardSprites.Spark, burst: 1);
        tap.Shape = ParticleShape.Point;
        tap.StartSpeed = 0f;
        tap.StartLifetime = 0.25f;
        tap.StartSize = 0.9f;
        tap.EndSizeFactor = 1.8f;

        ParticleSystem bite = Effect(host, "AttackParticle", PlayerSpot, HazardSprites.Bite, burst: 12);
        bite.SceneObject.Tag = "AttackParticle";
        bite.Shape = ParticleShape.Point;
        bite.StartSpeed = new FloatRange(1f, 3f);
        bite.StartLifetime = new FloatRange(0.3f, 0.6f);
        bite.StartSize = new FloatRange(0.3f, 0.6f);
    }

    /// <summary>The world canvas that carries the damage number over whichever fish was tapped last.</summary>
    private static void BuildWorldCanvas(GameHost host)
    {
        SceneObject so = host.CreateObject("WorldCanvas");
        so.Layer = GameLayers.UI;
        so.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        RectTransform rect = so.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(400, 200);
        so.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;

        Text text = new Ui(host, so.Transform).Label("DamageText", string.Empty, size: 64, at: (0, 60), box: (300, 90), colour: Color.Hex("#ff3b30"));
        var pop = new AnimationClip("damage", 0.7f)
            .Move(new Keyframe<Vector2>(0, Vector2.Zero), new Keyframe<Vector2>(0.7f, new Vector2(0, 70), Ease.OutQuad))
            .Scale(new Keyframe<float>(0, 0.6f), new Keyframe<float>(0.12f, 1.2f, Ease.OutBack), new Keyframe<float>(0.25f, 1f))
            .Fade(new Keyframe<float>(0, 1), new Keyframe<float>(0.45f, 1), new Keyframe<float>(0.7f, 0));
        var hidden = new AnimationClip("hidden", 0.1f, loop: true).Fade(new Keyframe<float>(0, 0));
        var controller = new AnimatorController { DefaultState = "hidden" };
        controller.AddState("hidden", hidden);
        controller.AddState("damage", pop);
        controller.AddAnyStateTransition("damage").WhenTrigger("Damage");
        controller.AddTransition("damage", "hidden").AfterClip();
        text.SceneObject.AddComponent<Animator>().Controller = controller;
    }

    private static SceneObject OctopusTemplate(GameHost host, HazardTable.OctopusRow row, int index)
    {
        SceneObject so = host.CreateTemplate($"Octopus{index}");
        so.Tag = "Octopus";
        so.Layer = GameLayers.Hazard;
        SpriteRenderer picture = Picture(so, HazardSprites.Octopus(index), "Items");
        picture.Color = Color.Hex(row.tint);
        CodeMovedBody(so);
        so.AddComponent<CircleCollider2D>().Radius = 0.7f;

        SceneObject badge = host.CreateTemplate("HpSet", so.Transform);
        badge.Transform.LocalPosition = new Vector3(0.55f, 0.75f, 0);
        Picture(badge, SpriteRegistry.Get(HazardSprites.OctopusWarning), "Items", order: 2);

        OctopusController octopus = so.AddComponent<OctopusController>();
        octopus.moveSpeed = row.moveSpeed;
        octopus.angrySpeed = row.angrySpeed;
        octopus.hpSet = badge;
        return so;
    }

    /// <summary>Seaweed carries the tag the pet's hazard clearing looks for; the harpoon ignores it.</summary>
    private static SceneObject SeaweedTemplate(GameHost host, HazardTable.SeaweedRow row, int index)
    {
        SceneObject so = host.CreateTemplate($"Seaweed{index}");
        so.Tag = "etc";
        so.Layer = GameLayers.Hazard;
        SpriteRenderer picture = Picture(so, SpriteRegistry.Get(HazardSprites.Seaweed), "Items");
        CodeMovedBody(so);
        so.AddComponent<BoxCollider2D>().Size = picture.Sprite!.WorldSize * new Vector2(0.7f, 0.9f);
        SeaweedController seaweed = so.AddComponent<SeaweedController>();
        seaweed.keepTime = row.keepTime;
        seaweed.stickedSeaweed = SpriteRegistry.Get(HazardSprites.SeaweedStuck);
        return so;
    }

    /// <summary>A catchable rock like every other item, with the rock breaker beside its item behaviour.</summary>
    private static SceneObject StoneTemplate(GameHost host, ItemTable.ItemRow item, HazardTable.StoneRow row, int index)
    {
        SceneObject so = Templates.ItemTemplate(host, item, HazardSprites.Stone(index));
        so.Name = $"Rock{item.itemNum}";
        so.AddComponent<BreakRock>().size = row.size;
        return so;
    }

    /// <summary>
    /// Tagged as an item, not a fish: the harpoon and the whale take both, the pet's hazard clearing chases items
    /// off, and the catching pets hunt only fish.
    /// </summary>
    private static SceneObject AttackFishTemplate(GameHost host, ItemTable.ItemRow item, HazardTable.AttackFishRow row)
    {
        SceneObject so = host.CreateTemplate($"AttackFish{item.itemNum}");
        so.Tag = "Item";
        so.Layer = GameLayers.Item;
        SpriteRenderer picture = Picture(so, SpriteCatalog.Fish(item.itemNum), "Items", order: 1);
        picture.FlipX = true;
        CodeMovedBody(so);
        Vector2 size = picture.Sprite!.WorldSize;
        so.AddComponent<BoxCollider2D>().Size = size * 0.8f;

        SceneObject hpSet = host.CreateTemplate("HpSet", so.Transform);
        float barWidth = FightArt.BarWidth / Sprite.PixelsPerUnit;
        hpSet.Transform.LocalPosition = new Vector3(-barWidth / 2, (size.Y / 2) + 0.2f, 0);
        Picture(hpSet, SpriteRegistry.Get(HazardSprites.HpBack), "Items", order: 3);
        SceneObject fill = host.CreateTemplate("HpBar", hpSet.Transform);
        fill.Transform.LocalPosition = new Vector3(0.04f, 0, 0);
        Picture(fill, SpriteRegistry.Get(HazardSprites.HpFill), "Items", order: 4);

        AttackFishController fish = so.AddComponent<AttackFishController>();
        fish.itemNum = item.itemNum;
        fish.fuelValue = item.fuelValue;
        fish.scoreValue = item.scoreValue;
        fish.weight = item.weight;
        fish.isGood = item.isGood;
        fish.moveSpeed = row.moveSpeed;
        fish.attackDamage = row.attackDamage;
        fish.waitTime = row.waitTime;
        fish.hpSet = hpSet;

        DamagableFishScript hp = so.AddComponent<DamagableFishScript>();
        hp.maxHp = row.maxHp;
        hp.hpImage = fill;
        return so;
    }

    /// <summary>Code moves these objects, so a kinematic body lets their contacts with the harpoon be reported.</summary>
    private static void CodeMovedBody(SceneObject so) => so.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
}
