using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Farm;
using Marevoy.Game.State;

namespace Marevoy.Game.App.Scenes;

/// <summary>
/// The farm fish of every kind that can live on the farm, made once for the whole game (not by a scene, so the
/// saving manager that outlives scenes can keep reading them). Indexed by fish kind; other entries are empty.
/// </summary>
public static class FarmFishTemplates
{
    public static FishFarm_Fish?[] Build(GameHost host, FishBookTable book)
    {
        var templates = new FishFarm_Fish?[DataManager.ItemCount];
        SceneObject set = host.CreateTemplate("FarmFishTemplates");
        foreach (FishBookTable.BookRow row in book.entries)
        {
            if (!row.IsFarmFish || row.itemNum is < 0 or >= DataManager.ItemCount)
            {
                continue;
            }

            SceneObject fish = host.CreateTemplate("FarmFish" + row.itemNum, set.Transform);
            fish.Tag = FishFarm_Fish.FarmFishTag;
            if (SpriteCatalog.TryGet(SpriteCatalog.FishName(row.itemNum), out Sprite? picture))
            {
                SpriteRenderer renderer = fish.AddComponent<SpriteRenderer>();
                renderer.Sprite = picture;
                renderer.SortingLayer = "Items";
            }

            FishFarm_Fish farmFish = fish.AddComponent<FishFarm_Fish>();
            farmFish.fishNum = row.itemNum;
            farmFish.goldValue = row.goldValue;
            farmFish.gemValue = row.gemValue;
            farmFish.moveSpeed = row.farmSpeed;
            templates[row.itemNum] = farmFish;
        }

        return templates;
    }
}
