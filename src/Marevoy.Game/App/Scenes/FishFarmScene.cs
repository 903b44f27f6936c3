using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.SeaLife;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes;

/// <summary>
/// Scene 1, the fish farm: a pond under a drifting sky where the kept fish swim and drop coins, the crane
/// whose bowl gathers them into its bottle, and the farm's screen (purse, tank, fish count, the pet choice,
/// the bottle and the way back to the voyage).
/// </summary>
public static partial class FishFarmScene
{
    public static void Build(GameHost host, MarevoyGame game)
    {
        PersistentObjects.Build(host, game);
        host.CreateObject("FishBookManager").AddComponent<FishBookManager>();
        var farm = new FarmObjects { Manager = host.CreateObject("FishFarmManager").AddComponent<FishFarmManager>() };
        Array.Copy(game.FarmFish, farm.Manager.farmFish, Math.Min(game.FarmFish.Length, farm.Manager.farmFish.Length));
        BuildCamera(host);
        BuildSky(host);
        BuildPond(host);
        BuildCoins(host);
        BuildUi(host, farm);
        BuildCrane(host, farm);

        // The fish book, after the farm's screen so it covers it; its button sits at the end of the button row.
        VoyageScene.BuildFishBook(host, game, translate => FillBookStats(translate, game));
        VoyageScene.BuildFishBookButton(host, null, UiKit.BottomLeft, new Vector2(1030, 55));
    }

    /// <summary>
    /// The book's stats come from the kinds' templates; the farm has no sea, so it makes small stand-ins from the same
    /// tables the voyage builds its fish from (they go with the scene).
    /// </summary>
    private static void FillBookStats(BookTranslate translate, MarevoyGame game)
    {
        GameHost host = game.Host;
        foreach (ItemTable.ItemRow row in game.Tables.Items.items)
        {
            if (row.itemNum < 0 || row.itemNum >= translate.fishInfo.Length || row.kind == "attack")
            {
                continue;
            }

            ItemController item = host.CreateTemplate("BookFish" + row.itemNum).AddComponent<ItemController>();
            (item.itemNum, item.fuelValue, item.scoreValue, item.moveSpeed) = (row.itemNum, row.fuelValue, row.scoreValue, row.moveSpeed);
            translate.fishInfo[row.itemNum] = item;
        }

        List<HazardTable.AttackFishRow> attackers = game.Tables.Hazards.attackFish;
        for (int k = 0; k < attackers.Count && k < translate.attackFishInfo.Length; k++)
        {
            ItemTable.ItemRow? row = game.Tables.Items.Find(BookTranslate.FirstAttackFish + k);
            AttackFishController fish = host.CreateTemplate("BookAttackFish" + k).AddComponent<AttackFishController>();
            (fish.fuelValue, fish.scoreValue, fish.moveSpeed) = (row?.fuelValue ?? 0, row?.scoreValue ?? 0, attackers[k].moveSpeed);
            translate.attackFishInfo[k] = fish;
        }
    }

    private static void BuildCamera(GameHost host)
    {
        SceneObject so = host.CreateObject("Main Camera");
        so.Tag = Camera.MainCameraTag;
        so.Transform.Position = new Vector3(0, 0, -10);
        so.AddComponent<Camera>();
    }

    /// <summary>The voyage's sky and its day-and-night cycle, with the farm's slower, warmer clouds.</summary>
    private static void BuildSky(GameHost host)
    {
        SceneObject sky = host.CreateObject("Sky");
        sky.Transform.Position = new Vector3(0, 0, 20);
        SpriteRenderer skyPicture = VoyageScene.Picture(sky, "scenery/sky", "Sky");
        BGWeather weather = host.CreateObject("Weather").AddComponent<BGWeather>();
        weather.background = skyPicture;
        var clouds = new List<SpriteRenderer?>();
        for (int i = 0; i < 6; i++)
        {
            SceneObject cloud = host.CreateObject($"Cloud{i}");
            clouds.Add(VoyageScene.Picture(cloud, VoyageArt.CloudName(i % 3), "Clouds", order: 2 - (i / 2)));
            VoyageScene.Mover(cloud, new Vector2(0.2f, 0.2f));
            cloud.AddComponent<FishFarmCloudMove>().cloudNum = i / 2;
        }

        weather.clouds = clouds.ToArray();

        // Clouds that drift out on the left come back on the right.
        VoyageScene.Marker(host, "Outbound", new Vector2(-14f, 3f), new Vector2(0.4f, 8f));
    }
}
