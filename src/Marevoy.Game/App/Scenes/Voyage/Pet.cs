/*
 * Builds what the pet's skills need and hands the finished pet template to the run. Spots, effects
 * and the heart are created as scene objects, while the pet, the whale and its cloud are
 * templates. Build then joins them by filling the controller's fields, and the run receives the
 * pet's object along with a separate array of pictures. The bait comes from the fish templates
 * passed in, so those lists must be filled before Build is called.
 */
using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Sea;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.SeaLife;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;
using static Marevoy.Game.App.Scenes.Shared.Markers;
using static Marevoy.Game.App.Scenes.Shared.Pictures;
using static Marevoy.Game.App.Scenes.Voyage.Bursts;

namespace Marevoy.Game.App.Scenes.Voyage;

/// <summary>
/// The pet fish: its template with the skill behaviour, the whale it may call, the bait fish it may bring, the
/// spots hazards flee to, and the effects and heart the skills play.
/// </summary>
internal static class Pet
{
    /// <summary>Just off the view: hazards chased off by the pet flee to the nearest.</summary>
    public static readonly Vector2[] RunawaySpots = [new(-13f, 3f), new(-13f, -3.5f), new(0f, -7.5f), new(13f, -3.5f), new(13f, 3f)];

    /// <summary>Where bait fish appear: the right edge of the sea, in mid water.</summary>
    public static readonly Vector2 BaitSpot = new(9.4f, -1.5f);

    /// <summary>The whale swims right at this speed: it crosses the whole view within its ten seconds.</summary>
    private const float WhaleSpeed = 4.5f;

    /// <summary>Hands the run its pet template and the pictures of every kind it may be.</summary>
    public static void Build(GameHost host, GameManager run, VoyageTemplates templates)
    {
        // Shared anchor for the effects and the heart, 0.6 above the waterline; the shield and the
        // heart shift it again for themselves.
        var overShip = new Vector2(VoyageLayout.ShipX, VoyageLayout.WaterlineY + 0.6f);
        foreach (Vector2 at in RunawaySpots)
        {
            // The spots share one name and one tag, so they can be looked up as a group.
            Spot(host, "RunPos", at).Tag = "RunPos";
        }

        SceneObject baitSpot = Spot(host, "SkillSpawnPos", BaitSpot);
        BuildPetEffects(host, overShip);
        BuildHeart(host, overShip);

        PetFishController controller = PetTemplate(host);
        controller.whale = WhaleTemplate(host);
        controller.skillSpawnPos = baitSpot;
        // The lists are read now, not when the skill runs: fish added to them afterwards would not
        // reach this array.
        controller.spawnFishSet = BaitFish(templates);
        controller.skillSprite = SkillIcons();
        run.petFish = controller.SceneObject;
        run.petFishSprite = PetPictures();
    }

    /// <summary>The skill icons in the order of the skills: bait, whale, catching, clearing, shield, harpoon, hearts, sale.</summary>
    private static Sprite?[] SkillIcons() =>
    [
        SpriteCatalog.Ui("icon/fish"),
        SpriteRegistry.Get(PetSkillArt.WhaleName),
        SpriteRegistry.Get(HazardSprites.Bite),
        SpriteRegistry.Get(PetSkillArt.SpeakerName),
        SpriteRegistry.Get(PetSkillArt.ShieldName),
        SpriteRegistry.Get(PetSkillArt.HarpoonUpName),
        SpriteRegistry.Get(CatchSprites.Heart),
        SpriteCatalog.Ui("icon/gold"),
    ];

    /// <summary>The pet keeps its native right-facing picture: it sails along with the ship.</summary>
    private static PetFishController PetTemplate(GameHost host)
    {
        // The renderer gets no sprite here, because one template serves whichever kind of pet is
        // chosen; the candidate pictures go to the run separately.
        SceneObject pet = host.CreateTemplate("PetFish");
        pet.AddComponent<SpriteRenderer>().SortingLayer = "Items";
        SceneObject trail = host.CreateTemplate("bubble", pet.Transform);
        // Half a unit to the left is behind a pet that faces right.
        trail.Transform.LocalPosition = new Vector3(-0.5f, 0, 0);
        ParticleSystem bubbles = trail.AddComponent<ParticleSystem>();
        bubbles.PlayOnAwake = false;
        bubbles.Looping = true;
        bubbles.Duration = 2f;
        bubbles.EmissionRate = 3f;
        // At 3 bubbles a second living at most 1.4 seconds, only about 4 are alive at once, so
        // this cap leaves ample room.
        bubbles.MaxParticles = 12;
        bubbles.Sprite = SpriteRegistry.Get(CatchSprites.Bubble);
        bubbles.SortingLayer = "Items";
        bubbles.Shape = ParticleShape.Point;
        bubbles.StartSize = new FloatRange(0.08f, 0.18f);
        bubbles.StartSpeed = new FloatRange(0.2f, 0.5f);
        bubbles.StartLifetime = new FloatRange(0.8f, 1.4f);
        bubbles.GravityModifier = -0.05f;
        bubbles.EndTint = Color.White.WithAlpha(0);
        // In world space the released bubbles stay where they were let go instead of being dragged
        // along with the pet.
        bubbles.SimulationSpace = ParticleSpace.World;
        return pet.AddComponent<PetFishController>();
    }

    private static Sprite?[] PetPictures()
    {
        // The index is the fish number, so the array keeps a slot for each number below the item
        // count, and a number without a registered picture stays null rather than shifting the
        // later ones.
        var pictures = new Sprite?[DataManager.ItemCount];
        for (int n = 0; n < pictures.Length; n++)
        {
            pictures[n] = SpriteRegistry.TryGet(SpriteCatalog.FishName(n), out Sprite? fish) ? fish : null;
        }

        return pictures;
    }

    /// <summary>Two fish per distance band, the bait getting richer the farther the ship has sailed.</summary>
    private static SceneObject?[] BaitFish(VoyageTemplates t) =>
        [At(t.BasicFish, 0), At(t.BasicFish, 1), At(t.GoldFish, 0), At(t.GoldFish, 1), At(t.BigFish, 0), At(t.BigFish, 1)];

    /// <summary>
    /// A list that is too short gives null instead of throwing, so the bait array keeps its length
    /// and its pairs stay in place; whoever reads it must expect empty entries.
    /// </summary>
    private static SceneObject? At(List<SceneObject> list, int index) => index < list.Count ? list[index] : null;

    private static SceneObject WhaleTemplate(GameHost host)
    {
        SceneObject so = host.CreateTemplate("Whale");
        Picture(so, WhaleArt.Whale, "Items", order: 5);
        // Kinematic, so physics forces do not push the whale off its course.
        so.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        BoxCollider2D box = so.AddComponent<BoxCollider2D>();
        // Slightly smaller than the picture, 90% of its width and 80% of its height, so the
        // picture's outer edge does not count as a touch.
        box.Size = WhaleArt.Whale.WorldSize * new Vector2(0.9f, 0.8f);
        box.IsTrigger = true;
        Whale whale = so.AddComponent<Whale>();
        whale.speed = WhaleSpeed;
        // The cloud is a template of its own and not a child of the whale, so it has to be spawned
        // and placed separately.
        whale.cloudParticle = CloudTemplate(host);
        return so;
    }

    private static SceneObject CloudTemplate(GameHost host)
    {
        SceneObject so = host.CreateTemplate("WhaleCloud");
        ParticleSystem ps = so.AddComponent<ParticleSystem>();
        // Unlike the other effects here, this one plays by itself as soon as a copy becomes
        // active; no script has to start it.
        ps.PlayOnAwake = true;
        ps.Looping = false;
        ps.Duration = 0.3f;
        ps.EmissionRate = 0;
        ps.Bursts = [new ParticleBurst(0, 8)];
        // Matches the single burst of 8; a larger burst needs a larger cap too.
        ps.MaxParticles = 8;
        ps.Sprite = WhaleArt.Cloud;
        ps.SortingLayer = "Front";
        ps.Shape = ParticleShape.Circle;
        ps.ShapeRadius = 0.3f;
        ps.StartSize = new FloatRange(0.4f, 0.8f);
        ps.StartSpeed = new FloatRange(0.5f, 1.5f);
        ps.StartLifetime = new FloatRange(0.5f, 0.9f);
        ps.EndSizeFactor = 1.6f;
        ps.EndTint = Color.White.WithAlpha(0);
        ps.SimulationSpace = ParticleSpace.World;
        return so;
    }

    private static void BuildPetEffects(GameHost host, Vector2 overShip)
    {
        // Effect sets the count, the fade and the one-shot timing but leaves shape, speed,
        // lifetime and size alone, so these are set here.
        ParticleSystem bite = Effect(host, "attackFishBite", overShip, HazardSprites.Bite, burst: 10);
        bite.Shape = ParticleShape.Point;
        bite.StartSpeed = new FloatRange(1f, 2.5f);
        bite.StartLifetime = new FloatRange(0.3f, 0.5f);
        bite.StartSize = new FloatRange(0.25f, 0.5f);

        ParticleSystem food = Burst(host, "fishfood", CatchSprites.Spark, 16, new FloatRange(0.08f, 0.16f), new FloatRange(0.3f, 1f));
        // Up and to the left of where the bait appears: (9.4, -1.5) becomes (7.9, -0.7), which
        // brings the crumbs further into view.
        food.Transform.Position = new Vector3(BaitSpot.X - 1.5f, BaitSpot.Y + 0.8f, 0);
        food.StartColor = Color.Hex("#c98a3d");
        food.Shape = ParticleShape.Circle;
        food.ShapeRadius = 0.8f;
        // A slight pull downwards, so the crumbs sink slowly during their 1.2 to 2 seconds.
        food.GravityModifier = 0.05f;
        food.StartLifetime = new FloatRange(1.2f, 2f);

        ParticleSystem speaker = Burst(host, "SpeakerEffect", CatchSprites.Spark, 12, new FloatRange(0.4f, 0.7f), new FloatRange(3f, 5f));
        speaker.Transform.Position = new Vector3(overShip, 0);
        speaker.Shape = ParticleShape.Circle;
        // Sparks double in size as they fly out; at speed 3 to 5 and the 0.6 to 1 second lifetime
        // from Burst they travel roughly 2 to 5 units.
        speaker.EndSizeFactor = 2f;

        // The count of 0 is only a placeholder for Burst's parameter: the shield is a steady
        // stream, so the burst list is emptied below and an emission rate takes its place.
        ParticleSystem shield = Burst(host, "ShieldEffect", CatchSprites.Bubble, 0, new FloatRange(0.3f, 0.6f), new FloatRange(0.1f, 0.3f));
        // Taking off 0.6 cancels the offset in overShip and centres the ring on the waterline.
        shield.Transform.Position = new Vector3(overShip.X, overShip.Y - 0.6f, 0);
        // Looping overrides Burst's one-shot setting, so once started the shield keeps emitting
        // until something stops it.
        shield.Looping = true;
        shield.Duration = 3f;
        shield.Bursts = [];
        // With lifetimes of 0.6 to 1 second, 18 a second keeps about 11 to 18 bubbles in the ring.
        shield.EmissionRate = 18f;
        shield.Shape = ParticleShape.Circle;
        shield.ShapeRadius = 2.2f;
        shield.StartColor = Color.Hex("#8fe3ff");
    }

    /// <summary>The heart that rises over the ship; its animation heals at the top of its rise.</summary>
    private static void BuildHeart(GameHost host, Vector2 overShip)
    {
        SceneObject heart = host.CreateObject("HeartAnim");
        heart.Transform.Position = new Vector3(overShip.X, overShip.Y + 0.4f, 0);
        Picture(heart, SpriteRegistry.Get(CatchSprites.Heart), "Front");
        // The clip's event below calls Heal by name, so this component belongs on the object that
        // is animated.
        heart.AddComponent<HealHeart>();
        var hidden = new AnimationClip("hidden", 0.1f, loop: true).Fade(new Keyframe<float>(0, 0));
        // Heal is called at 0.6 on the timeline, while the heart is fully opaque and still
        // climbing: with the ease-out it has covered about 0.8 of its 1.2 units. Moving the event
        // changes when the healing lands, not how the heart looks.
        var rise = new AnimationClip("Heart", 1.4f)
            .Move(new Keyframe<Vector2>(0, Vector2.Zero), new Keyframe<Vector2>(1.4f, new Vector2(0, 1.2f), Ease.OutQuad))
            .Scale(new Keyframe<float>(0, 0.3f), new Keyframe<float>(0.3f, 1.3f, Ease.OutBack), new Keyframe<float>(0.5f, 1f))
            .Fade(new Keyframe<float>(0, 0), new Keyframe<float>(0.2f, 1), new Keyframe<float>(1f, 1), new Keyframe<float>(1.4f, 0))
            .Event(0.6f, nameof(HealHeart.Heal));
        // The hidden clip holds the heart at zero opacity, so it stays unseen outside the rise.
        UiKit.TriggeredClip(heart, hidden, rise);
    }
}
