using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App.Scenes.Shared;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.SeaLife;
using Marevoy.Game.Shop;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;
using static Marevoy.Game.App.Scenes.Shared.Markers;
using static Marevoy.Game.App.Scenes.Shared.Pictures;

namespace Marevoy.Game.App.Scenes.Farm;

/// <summary>
/// Scene 1, the fish farm, in the order it is built: a pond under a drifting sky where the kept fish swim and drop
/// coins, the farm's screen (purse, tank, fish count, the pet choice, the bottle, the fever and the way back to the
/// voyage), the crane whose bowl gathers the coins into the bottle, and the fish book over everything.
/// </summary>
public static class FishFarmScene
{
    public static void Build(GameHost host, MarevoyGame game)
    {
        PersistentObjects.Build(host, game);
        FishBookManager book = FishBookScreen.BuildManager(host, game);
        FishFarmManager farm = host.CreateObject("FishFarmManager").AddComponent<FishFarmManager>();
        Array.Copy(game.FarmFish, farm.farmFish, Math.Min(game.FarmFish.Length, farm.farmFish.Length));
        ShipAndHarpoonInfo info = ShopSetup.Info(host, game.Tables.Ships);
        NewShopManager shop = ShopSetup.Build(host, game.Tables, info, ShopSetup.HarpoonStandIns(host, game.Tables), gameManager: null);
        BuildCamera(host);
        BuildSky(host);
        Pond.Build(host);

        Ui screen = Ui.OnScreenCanvas(host, "Canvas");
        FarmScreen.Parts parts = FarmScreen.Build(screen, farm, shop);
        Crane.Build(host, parts.Bottle);
        // The crane fills the top right, the buttons the bottom: the options sit under the fuel.
        OptionController options = OptionScreen.BuildButton(screen, voyage: false, UiKit.TopLeft, at: (30, -145));
        options.gorvoAddress = game.Tables.Services.gorvoAddress;
        Rewards.RewardAdHelper adverts = AdvertScreens.CreateHelper(host);
        AdvertScreens.BuildFreeGemButton(screen, adverts, UiKit.TopLeft, at: (30, -290));

        // The fish book covers the farm's screen; its button sits at the end of the button row. The shop covers
        // both, and the fever's offer and the loading cover lie over everything.
        FishBookScreen.Build(screen, game, book, BookStandIns(game));
        FishBookScreen.BuildButton(screen, book, null, UiKit.BottomLeft, at: (1030, 55));
        options.iapManager = ShopScreen.Build(screen, shop, info).Store.SceneObject;
        FarmScreen.BuildModals(screen, farm, parts);
        FarmTutorial.Build(screen, parts);

        // The options and the quit dialog open over everything; the adverts' dialogs and the advert itself over them.
        OptionScreen.BuildPanels(screen, options, withRunPanel: false);
        AdvertScreens.BuildDialogs(screen, adverts);
        GameServiceScreens.Build(screen);
        StoreScreens.BuildCheckout(screen);
        AdvertScreens.BuildAdvert(screen);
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
        SpriteRenderer skyPicture = Picture(sky, "scenery/sky", "Sky");
        BGWeather weather = host.CreateObject("Weather").AddComponent<BGWeather>();
        weather.background = skyPicture;
        var clouds = new List<SpriteRenderer?>();
        for (int i = 0; i < 6; i++)
        {
            SceneObject cloud = host.CreateObject($"Cloud{i}");
            clouds.Add(Picture(cloud, VoyageArt.CloudName(i % 3), "Clouds", order: 2 - (i / 2)));
            Mover(cloud, new Vector2(0.2f, 0.2f));
            cloud.AddComponent<FishFarmCloudMove>().cloudNum = i / 2;
        }

        weather.clouds = clouds.ToArray();

        // Clouds that drift out on the left come back on the right.
        Marker(host, "Outbound", new Vector2(-14f, 3f), new Vector2(0.4f, 8f));
    }

    /// <summary>
    /// The book's stats come from the kinds' templates; the farm has no sea, so it makes small stand-ins from the same
    /// tables the voyage builds its fish from (they go with the scene).
    /// </summary>
    private static BookKinds BookStandIns(MarevoyGame game)
    {
        GameHost host = game.Host;
        var kinds = new List<ItemController>();
        foreach (ItemTable.ItemRow row in game.Tables.Items.items)
        {
            if (row.itemNum < 0 || row.itemNum >= DataManager.ItemCount || row.kind == "attack")
            {
                continue;
            }

            ItemController item = host.CreateTemplate("BookFish" + row.itemNum).AddComponent<ItemController>();
            (item.itemNum, item.fuelValue, item.scoreValue, item.moveSpeed) = (row.itemNum, row.fuelValue, row.scoreValue, row.moveSpeed);
            kinds.Add(item);
        }

        var attackers = new List<AttackFishController?>();
        List<HazardTable.AttackFishRow> rows = game.Tables.Hazards.attackFish;
        for (int k = 0; k < rows.Count; k++)
        {
            ItemTable.ItemRow? row = game.Tables.Items.Find(BookTranslate.FirstAttackFish + k);
            AttackFishController fish = host.CreateTemplate("BookAttackFish" + k).AddComponent<AttackFishController>();
            (fish.fuelValue, fish.scoreValue, fish.moveSpeed) = (row?.fuelValue ?? 0, row?.scoreValue ?? 0, rows[k].moveSpeed);
            attackers.Add(fish);
        }

        return new BookKinds(kinds, attackers);
    }
}
