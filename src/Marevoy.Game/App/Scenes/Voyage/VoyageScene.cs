using Marevoy.Engine.Scenes;
using Marevoy.Game.App.Scenes.Shared;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Rewards;
using Marevoy.Game.SeaLife;
using Marevoy.Game.Shop;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes.Voyage;

/// <summary>
/// Scene 0, the voyage, in the order it is built. Each builder makes its objects, binds their buttons and hands
/// them to the components that use them; what a later builder needs comes back from an earlier one as a typed
/// result. The order is also the order the components wake up in, and on the screen canvas the order elements
/// are drawn in (each lies over those before it).
/// </summary>
public static class VoyageScene
{
    public static void Build(GameHost host, MarevoyGame game)
    {
        ContentSet tables = game.Tables;
        PersistentObjects.Build(host, game);

        // The run controller comes first: the builders below hand it what they make.
        GameManager run = host.CreateObject("GameManager").AddComponent<GameManager>();
        run.achievementIds = tables.Services.achievements.ToArray();

        BGWeather weather = World.Build(host, run);
        VoyageTemplates items = Templates.Build(host, tables, run);
        HazardTemplates hazards = Hazards.Build(host, tables);
        ShipAndHarpoonInfo info = ShopSetup.Info(host, tables.Ships);
        FishBookManager book = FishBookScreen.BuildManager(host, game);
        Spawner spawner = SeaSpawner.Build(host, tables.Spawn, items, hazards);
        TreasureSpawner treasure = SeaSpawner.BuildTreasure(spawner, items);
        NewShopManager shop = ShopSetup.Build(host, tables, info, run.harpoon, run.SceneObject);

        Ui screen = Ui.OnScreenCanvas(host, "Canvas");
        TopBar.Build(screen, run, weather);
        Menu.Build(screen, run, spawner, treasure, shop);
        RewardAdHelper adverts = AdvertScreens.CreateHelper(host);
        run.movieImage = AdvertScreens.BuildFreeGemButton(screen, adverts, UiKit.BottomRight, at: (-40, 40));
        OptionController options = OptionScreen.BuildButton(screen, voyage: true, UiKit.TopRight, at: (-30, -150));
        options.gorvoAddress = tables.Services.gorvoAddress;
        run.quenbyAds = PartnerOffers.BuildQuenbyButton(screen, tables.Services.quenbyAddress, UiKit.BottomRight, at: (-260, 40));
        RunButtons.Build(screen, run);
        BoosterScreen.Build(screen, run);
        CatchPopups.Build(screen, run);
        Pet.Build(host, run, items);
        ResultScreen.Parts result = ResultScreen.Build(screen, run, book);
        MainSceneTranslate texts = result.Texts;
        ResultScreen.BuildBoxWindow(screen, run, texts);

        // The book covers the result screens when the sale panel opens it; its button lies over the book, and the
        // review prompt over the button.
        FishBookScreen.Build(screen, game, book, BookKinds(items, hazards));
        FishBookScreen.BuildButton(screen, book, run, UiKit.TopRight, at: (-30, -290));
        (RecordsView records, run.recordsButton) = RecordsScreen.BuildButton(screen, UiKit.TopRight, at: (-30, -430));

        // The shop and the inventory open from the menu over everything on it; the review prompt lies over them.
        options.iapManager = ShopScreen.Build(screen, shop, info).Store.SceneObject;
        RecordsScreen.Build(screen, records, TextLanguage.Of(host));
        ResultScreen.BuildReview(screen, game, run, texts);

        // A new player's lessons lie over the menu, the shop and the review (each lifts the control to press).
        TutorialScreen.Build(screen, run, items, result);

        // The options and the quit dialog open over everything; the adverts' dialogs and the advert itself over them.
        OptionScreen.BuildPanels(screen, options, withRunPanel: true);
        AdvertScreens.BuildDialogs(screen, adverts);
        GameServiceScreens.Build(screen);
        StoreScreens.BuildCheckout(screen);
        AdvertScreens.BuildAdvert(screen);
    }

    /// <summary>The sea's templates give the book each kind's speed, healing and score.</summary>
    private static BookKinds BookKinds(VoyageTemplates items, HazardTemplates hazards) => new(
        new[] { items.BadFish, items.BasicFish, items.GoldFish, items.BigFish }
            .SelectMany(kind => kind)
            .Select(Required.Component<ItemController>)
            .ToList(),
        hazards.attackFish.Select(Required.Component<AttackFishController>).ToList<AttackFishController?>());
}
