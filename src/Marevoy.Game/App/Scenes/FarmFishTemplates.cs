using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Farm;
using Marevoy.Game.State;

namespace Marevoy.Game.App.Scenes;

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
        foreach (FishBookTable.BookRow row in book.entries)
        {
            if (row.IsFarmFish && row.itemNum is >= 0 and < DataManager.ItemCount)
            {
                templates[row.itemNum] = Fish(host, set, row);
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
        if (SpriteCatalog.TryGet(SpriteCatalog.FishName(row.itemNum), out Sprite? picture))
        {
            SpriteRenderer renderer = fish.AddComponent<SpriteRenderer>();
            renderer.Sprite = picture;
            renderer.SortingLayer = "Items";
            renderer.FlipX = true;
            size = picture.WorldSize;
        }

        // Moved by code, so a kinematic body keeps its trigger where the fish is for taps and drags.
        fish.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        BoxCollider2D box = fish.AddComponent<BoxCollider2D>();
        box.Size = size * 0.85f;
        box.IsTrigger = true;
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
        if (SpriteCatalog.TryGet("farm/pet-flag", out Sprite? pennant))
        {
            SpriteRenderer renderer = flag.AddComponent<SpriteRenderer>();
            renderer.Sprite = pennant;
            renderer.SortingLayer = "Items";
            renderer.OrderInLayer = 1;
        }

        flag.SetActive(false);
        return flag;
    }

    /// <summary>A fish squeezes out its coin: a short squash and stretch, then back to rest.</summary>
    private static void Squeeze(SceneObject fish)
    {
        var rest = new AnimationClip("idle", 0.1f, loop: true).Scale(new Keyframe<Vector2>(0, Vector2.One));
        var poo = new AnimationClip("PooStart", 0.3f).Scale(
            new Keyframe<Vector2>(0, Vector2.One), new Keyframe<Vector2>(0.1f, new Vector2(1.12f, 0.86f)), new Keyframe<Vector2>(0.3f, Vector2.One));
        UiKit.TriggeredClip(fish, rest, poo);
    }
}
