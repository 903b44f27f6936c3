using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Farm;
using Marevoy.Game.Farm;
using Marevoy.Game.State;

namespace Marevoy.Game.App.Scenes.Farm;

/// <summary>
/// The farm fish of every kind that can live on the farm, made once for the whole game (not by a scene, so the
/// saving manager that outlives scenes can keep reading them). Indexed by fish kind; other entries are empty.
/// Each is ready to swim in the pond: facing left as it swims, tappable and draggable, with a squeeze when it
/// drops a coin and the pet flag over it, hidden until it is the pet.
/// </summary>
public static class FarmFishTemplates
{
    public static FishFarm_Fish?[] Build(GameHost host, FishBookTable book)
    {
        var templates = new FishFarm_Fish?[DataManager.ItemCount];
        SceneObject set = host.CreateTemplate("FarmFishTemplates");
        SceneObject gem = Gem(host, set);
        foreach (FishBookTable.BookRow row in book.entries)
        {
            if (row.IsFarmFish && row.itemNum is >= 0 and < DataManager.ItemCount)
            {
                templates[row.itemNum] = Fish(host, set, row);
                templates[row.itemNum]!.gem = gem;
            }
        }

        return templates;
    }

    private static FishFarm_Fish Fish(GameHost host, SceneObject set, FishBookTable.BookRow row)
    {
        SceneObject fish = host.CreateTemplate("FarmFish" + row.itemNum, set.Transform);
        fish.Tag = FishFarm_Fish.FarmFishTag;
        fish.Layer = GameLayers.FarmFish;
        Vector2 size = new(0.8f, 0.5f);
        if (SpriteRegistry.TryGet(SpriteCatalog.FishName(row.itemNum), out Sprite? picture))
        {
            SpriteRenderer renderer = fish.AddComponent<SpriteRenderer>();
            renderer.Sprite = picture;
            renderer.SortingLayer = "Items";
            renderer.FlipX = true;
            size = picture.WorldSize;
        }

        // The fish swims by moving itself; a weightless body lets the pond's walls and sand push it back in.
        Rigidbody2D body = fish.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        body.FreezeRotation = true;
        body.LinearDamping = 8f;
        fish.AddComponent<BoxCollider2D>().Size = size * 0.85f;
        Squeeze(fish);

        FishFarm_Fish farmFish = fish.AddComponent<FishFarm_Fish>();
        farmFish.fishNum = row.itemNum;
        farmFish.goldValue = row.goldValue;
        farmFish.gemValue = row.gemValue;
        farmFish.moveSpeed = row.farmSpeed;
        farmFish.flag = PetFlag(host, fish, size);
        return farmFish;
    }

    private static SceneObject PetFlag(GameHost host, SceneObject fish, Vector2 size)
    {
        SceneObject flag = host.CreateTemplate("Flag", fish.Transform);
        flag.Transform.LocalPosition = new Vector3(0, (size.Y / 2) + 0.3f, 0);
        SpriteRenderer renderer = flag.AddComponent<SpriteRenderer>();
        renderer.Sprite = SpriteRegistry.Get(FarmArt.PetFlag);
        renderer.SortingLayer = "Items";
        renderer.OrderInLayer = 1;

        flag.SetActive(false);
        return flag;
    }

    /// <summary>
    /// The gem a fish now and then drops: it bobs where it was dropped, pops with its "+N" when tapped, and
    /// shrinks away at the end of its time.
    /// </summary>
    private static SceneObject Gem(GameHost host, SceneObject set)
    {
        SceneObject gem = host.CreateTemplate("Gem", set.Transform);
        gem.Layer = GameLayers.Coin;
        SpriteRenderer renderer = gem.AddComponent<SpriteRenderer>();
        renderer.Sprite = SpriteRegistry.Get(FarmArt.Gem);
        renderer.SortingLayer = "Items";
        renderer.OrderInLayer = 3;
        gem.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        CircleCollider2D hit = gem.AddComponent<CircleCollider2D>();
        hit.Radius = 0.45f;
        hit.IsTrigger = true;

        SceneObject label = host.CreateTemplate("GemCanvas", gem.Transform);
        label.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        label.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 100);
        label.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        Text text = UiKit.Label(host, "GemText", label.Transform, string.Empty, 48, new Vector2(0, 60), new Vector2(200, 70), TextAnchor.MiddleCenter, Color.Hex("#ff4d6d"));

        var idle = new AnimationClip("idle", 1.2f, loop: true).Move(
            new Keyframe<Vector2>(0, Vector2.Zero), new Keyframe<Vector2>(0.6f, new Vector2(0, 0.12f)), new Keyframe<Vector2>(1.2f, Vector2.Zero));
        var click = new AnimationClip("Click", 0.25f).Scale(new Keyframe<float>(0, 1f), new Keyframe<float>(0.12f, 1.35f, Ease.OutBack), new Keyframe<float>(0.25f, 1.15f));
        var vanish = new AnimationClip("Destroy", 0.35f)
            .Scale(new Keyframe<float>(0, 1f), new Keyframe<float>(0.35f, 0f, Ease.InQuad))
            .Event(0.35f, nameof(GemController.DestroyItself));
        var controller = new AnimatorController { DefaultState = idle.Name };
        controller.AddState(idle.Name, idle);
        controller.AddState(click.Name, click);
        controller.AddState(vanish.Name, vanish);
        controller.AddAnyStateTransition(click.Name).WhenTrigger(click.Name);
        controller.AddAnyStateTransition(vanish.Name).WhenTrigger(vanish.Name);
        gem.AddComponent<Animator>().Controller = controller;

        GemController controllerOfGem = gem.AddComponent<GemController>();
        controllerOfGem.gemText = text;
        return gem;
    }

    /// <summary>
    /// A fish glows for a moment as it drops its coin. A tint, not a squash: the fish turns round by mirroring its
    /// scale, which a scale animation would undo.
    /// </summary>
    private static void Squeeze(SceneObject fish)
    {
        var rest = new AnimationClip("idle", 0.1f, loop: true).Tint(new Keyframe<Color>(0, Color.White));
        var poo = new AnimationClip("PooStart", 0.3f).Tint(
            new Keyframe<Color>(0, Color.White), new Keyframe<Color>(0.1f, new Color(1f, 0.9f, 0.55f, 1f)), new Keyframe<Color>(0.3f, Color.White));
        UiKit.TriggeredClip(fish, rest, poo);
    }
}
