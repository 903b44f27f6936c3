using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd;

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
        host.CreateObject("FishBookManager").AddComponent<FishBookManager>().LoadPrices(game.Tables.FishBook);
        var farm = new FarmObjects { Manager = host.CreateObject("FishFarmManager").AddComponent<FishFarmManager>() };
        Array.Copy(game.FarmFish, farm.Manager.farmFish, Math.Min(game.FarmFish.Length, farm.Manager.farmFish.Length));
        BuildCamera(host);
        BuildSky(host);
        BuildPond(host);
        BuildCoins(host);
        BuildUi(host, farm);
        BuildCrane(host, farm);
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
        SceneObject outbound = host.CreateObject("Outbound");
        outbound.Tag = "Outbound";
        outbound.Layer = GameLayers.Scenery;
        outbound.Transform.Position = new Vector3(-14f, 3f, 0);
        BoxCollider2D box = outbound.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.4f, 8f);
        box.IsTrigger = true;
    }
}
