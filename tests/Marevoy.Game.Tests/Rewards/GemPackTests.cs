/*
 * Exercises gem purchases in a whole running game, with a CheckoutStore in the place of the shop.
 * Start builds a ServicesFixture around that store, switches logging on and runs two frames, then
 * remembers the game so that Dispose can release it. A test then calls a buy method on IAPManager,
 * or lets the store report a purchase itself, and compares the gem balance with the one read
 * beforehand. Where the checkout dialog is involved, a frame is run after the buy call and before
 * the dialog's texts and buttons are looked up. Refusals are recognised by their exact log lines.
 */
using Marevoy.Engine.Services;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Rewards;
using Marevoy.Game.Tests.State;

namespace Marevoy.Game.Tests.Rewards;

public sealed class GemPackTests : IDisposable
{
    private readonly List<ServicesFixture> games = new();
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the GUID gives each case
    /// its own path. Nothing exists there until a test creates the directory.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marevoy-pack-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The games go first, so that none is still running on the folder when it is removed.
        games.ForEach(g => g.Dispose());
        // Directory.Delete throws on a missing path, and tests that save nothing never create the
        // folder.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The parameter hides the field of the same name: a test that leaves it out passes null to the
    /// fixture, not the temporary path.
    /// </summary>
    private ServicesFixture Start(CheckoutStore store, string? folder = null)
    {
        var game = new ServicesFixture(store: store, dataFolder: folder);

        // The game switches its ordinary log lines off at start; these tests read them.
        game.Host.Log.Enabled = true;
        game.Game.RunFrames(2);
        games.Add(game);
        return game;
    }

    private static IAPManager Iap(ServicesFixture game) => game.Host.Objects.Find("IAPManager")!.GetComponent<IAPManager>()!;

    /// <summary>
    /// Looks below the dialog's own Card, so a short name such as "Pack" cannot pick up an object
    /// elsewhere in the scene.
    /// </summary>
    private static string TextOf(ServicesFixture game, string name) => game.Host.Objects.Find("CheckoutDialog")!.Transform.Find("Card/" + name)!.SceneObject.GetComponent<Text>()!.Value;

    [Fact]
    public void A_pack_pressed_before_the_store_is_set_up_only_logs()
    {
        // The failure reason keeps the store from initializing, which sends Buy20Diamond down its
        // "Not initialized" path.
        var store = new CheckoutStore { SetUpFailure = InitializationFailureReason.PurchasingUnavailable };
        ServicesFixture game = Start(store);
        int gems = game.Data.currentDiamond;

        Iap(game).Buy20Diamond();

        Assert.Contains("BuyProductID FAIL. Not initialized.", game.Game.LogLines);
        Assert.Null(store.Open);
        Assert.Equal(gems, game.Data.currentDiamond);
    }

    [Fact]
    public void A_purchase_of_an_identifier_differing_only_in_case_credits_nothing_and_is_completed()
    {
        var store = new CheckoutStore();
        ServicesFixture game = Start(store);
        int gems = game.Data.currentDiamond;

        // Report hands the game a purchase with no button pressed. The real identifier is
        // 'diamond20', so a comparison that ignored case would credit gems here. The answer is
        // still Complete although nothing is paid out.
        Assert.Equal(PurchaseProcessingResult.Complete, store.Report("Diamond20"));

        Assert.Equal(gems, game.Data.currentDiamond);
        Assert.Contains("ProcessPurchase: FAIL. Unrecognized product: 'Diamond20'", game.Game.LogLines);
    }

    [Theory]
    [InlineData(MarevoyGame.VoyageScene)]
    [InlineData(MarevoyGame.FarmScene)]
    public void The_1400_pack_confirmed_at_the_checkout_adds_exactly_1400_gems_and_is_saved_at_once(int scene)
    {
        Directory.CreateDirectory(folder);
        var store = new CheckoutStore();
        ServicesFixture game = Start(store, folder);
        // Start leaves the game in its opening scene, so only the farm case has to load another
        // one. IAPManager is looked up after that, in the scene then loaded.
        if (scene == MarevoyGame.FarmScene)
        {
            game.Host.Scenes.LoadScene(scene);
            game.Game.RunFrames(3);
        }

        int gems = game.Data.currentDiamond;
        Iap(game).Buy1400Diamond();
        game.Game.Frame();
        Assert.True(game.Shows("CheckoutDialog"));
        Assert.Equal(("1,400 gems", "41.99 USD"), (TextOf(game, "Pack"), TextOf(game, "Price")));
        Assert.Contains("charged", TextOf(game, "Note"), StringComparison.Ordinal);

        game.Host.Objects.Find("ConfirmCheckoutButton")!.GetComponent<Button>()!.Press();
        // No frame runs between the press and this check, so the gems must be credited within the
        // button's own handler.
        Assert.Equal(gems + 1400, game.Data.currentDiamond);
        Assert.False(game.Shows("CheckoutDialog"));
        // Builds the expected text with a fixed culture, so a balance of 1400 reads "1,400"
        // whatever separator the machine's own culture uses.
        string shown = (gems + 1400).ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture);
        Assert.All(game.Host.Objects.Find("ShopManager")!.GetComponent<Marevoy.Game.Shop.NewShopManager>()!.purseDiamondText, t => Assert.Equal(shown, t.Value));

        // The first game is still running and has not been disposed. A second one started on the
        // same folder can show the new balance only if the purchase was written when it was made,
        // not at shutdown.
        using var again = new HeadlessHost(dataFolder: folder);
        MarevoyGame.Start(again.Host, new LaunchSettings { WithSound = false, Services = new ServiceProviders(new ScriptedGameService(), new HouseAdverts(), new CheckoutStore()) });
        again.Frame();
        Assert.Equal(gems + 1400, Marevoy.Game.State.DataManager.Instance!.currentDiamond);
    }

    [Fact]
    public void Cancel_at_the_checkout_credits_nothing_and_logs_the_reason()
    {
        var store = new CheckoutStore();
        ServicesFixture game = Start(store);
        int gems = game.Data.currentDiamond;

        Iap(game).Buy20Diamond();
        game.Game.Frame();
        game.Host.Objects.Find("CancelCheckoutButton")!.GetComponent<Button>()!.Press();

        Assert.Equal(gems, game.Data.currentDiamond);
        Assert.Contains("OnPurchaseFailed: FAIL. Product: 'diamond20', PurchaseFailureReason: UserCancelled", game.Game.LogLines);
    }

    [Theory]
    [InlineData("LinuxPlayer", "RestorePurchases FAIL. Not supported on this platform. Current = LinuxPlayer", 0)]
    [InlineData("Android", "RestorePurchases FAIL. Not supported on this platform. Current = Android", 0)]
    [InlineData("OSXPlayer", "RestorePurchases started ...", 1)]
    public void The_options_restore_asks_the_store_only_on_apples_platforms(string platform, string line, int restores)
    {
        var store = new CheckoutStore { Platform = platform };
        ServicesFixture game = Start(store);

        // Goes in through the options object rather than IAPManager, so the route from that button
        // to the store is covered as well.
        game.Host.Objects.Find("OptionController")!.GetComponent<Marevoy.Game.FrontEnd.OptionController>()!.RestoreButton();

        Assert.Contains(line, game.Game.LogLines);
        Assert.Equal(restores, store.Restores);
    }

    [Fact]
    public void Online_services_that_fail_to_start_are_logged_at_every_scene_and_the_store_is_set_up_all_the_same()
    {
        var store = new CheckoutStore { ServicesFailure = "no online services here" };
        ServicesFixture game = Start(store);
        game.Host.Scenes.LoadScene(MarevoyGame.FarmScene);
        game.Game.Frame();
        // Logging is enabled again after the new scene's first frame, because the game turns its
        // ordinary lines off at start.
        game.Host.Log.Enabled = true;
        game.Game.RunFrames(2);

        Assert.Contains("no online services here", game.Game.LogLines);
        Assert.True(Iap(game).IsInitialized());
    }
}
