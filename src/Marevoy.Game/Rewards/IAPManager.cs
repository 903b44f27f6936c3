/*
 * Sells gem packs through the store and credits them to the player's data. Start runs a coroutine
 * that waits for the online services and then initializes the store with this object as its
 * listener. The store answers through OnInitialized, whose controller and extensions are kept in
 * GameStatics, so other instances see the same set-up. A buy button leads through Buy and
 * BuyProductID to the controller, and ProcessPurchase later pays the gems. Buying and restoring
 * are refused with a log line until both shared references are set.
 */
using System.Collections;
using System.Globalization;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Services;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;

namespace Marevoy.Game.Rewards;

/// <summary>
/// The four gem packs of the shop's gem list, sold through the store: set up once per process (after the platform's
/// online services), a purchase credited once and completed at once, saved before it is reported complete. Every
/// failure is only logged. Restoring purchases is for Apple's platforms; elsewhere it only logs.
/// </summary>
public sealed class IAPManager : Behaviour, IStoreListener
{
    public const string k_Environment = "production";

    public static readonly string PRODUCT_20_DIAMOND = "diamond20";
    public static readonly string PRODUCT_110_DIAMOND = "diamond110";
    public static readonly string PRODUCT_240_DIAMOND = "diamond240";
    public static readonly string PRODUCT_1400_DIAMOND = "diamond1400";

    /// <summary>The packs in the shop's order: identifier and gems.</summary>
    public static readonly (string Id, int Gems)[] Packs =
    [
        (PRODUCT_20_DIAMOND, 20), (PRODUCT_110_DIAMOND, 110), (PRODUCT_240_DIAMOND, 240), (PRODUCT_1400_DIAMOND, 1400),
    ];

    private static GameStatics Statics => GameStatics.Current;

    private static IStoreProvider Store => Statics.Services!.Store;

    public static IStoreController? m_StoreController => Statics.StoreController;

    public static IExtensionProvider? m_StoreExtensionProvider => Statics.StoreExtensions;

    protected override void Start() => StartCoroutine(SetUp());

    /// <summary>
    /// Both references are needed: buying uses the controller and restoring uses the extensions,
    /// each dereferenced without a further null check once this returns true.
    /// </summary>
    public bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    public void InitializePurchasing()
    {
        if (IsInitialized())
        {
            return;
        }

        // Registered as consumable, the kind of product that can be bought again after it is used
        // up, which suits gems. The identifiers come from Packs, so a new entry there is
        // registered and credited without changes here.
        Store.Initialize(this, Packs.Select(p => new ProductDefinition(p.Id, ProductType.Consumable)).ToList());
    }

    public void Buy20Diamond() => Buy(PRODUCT_20_DIAMOND);

    public void Buy110Diamond() => Buy(PRODUCT_110_DIAMOND);

    public void Buy240Diamond() => Buy(PRODUCT_240_DIAMOND);

    public void Buy1400Diamond() => Buy(PRODUCT_1400_DIAMOND);

    public void BuyProductID(string productId)
    {
        if (!IsInitialized())
        {
            Host.Log.Write("BuyProductID FAIL. Not initialized.");
            return;
        }

        Product? product = m_StoreController!.WithId(productId);
        // The pattern fails for null as well, so an unknown identifier and a product that is not
        // for sale take the same way out.
        if (product is not { AvailableToPurchase: true })
        {
            Host.Log.Write("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }

        Host.Log.Write(string.Format(CultureInfo.InvariantCulture, "Purchasing product asychronously: '{0}'", product.Definition.Id));
        // Starts the purchase only; no gems are added here. They come in ProcessPurchase, while a
        // failure arrives in OnPurchaseFailed.
        m_StoreController.InitiatePurchase(product);
    }

    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            Host.Log.Write("RestorePurchases FAIL. Not initialized.");
            return;
        }

        string platform = Store.Platform;
        if (platform is not ("IPhonePlayer" or "OSXPlayer"))
        {
            Host.Log.Write("RestorePurchases FAIL. Not supported on this platform. Current = " + platform);
            return;
        }

        Host.Log.Write("RestorePurchases started ...");
        // The result handed to the callback is discarded, so nothing here reports how the restore
        // ended.
        m_StoreExtensionProvider!.GetAppleExtensions().RestoreTransactions(_ => { });
    }

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        // From here on IsInitialized can be true, for every instance that reads the shared
        // statics.
        Statics.StoreController = controller;
        Statics.StoreExtensions = extensions;
    }

    public void OnInitializeFailed(InitializationFailureReason error) => Host.Log.Write("OnInitializeFailed InitializationFailureReason:" + error);

    public void OnInitializeFailed(InitializationFailureReason error, string? message) =>
        Host.Log.Write("OnInitializeFailed InitializationFailureReason:" + error + (message is null ? string.Empty : " " + message));

    /// <summary>
    /// Called by the store for a purchase to be delivered. The pack is found from the product's
    /// identifier alone, not from which button was pressed, so it does not depend on any state left
    /// by Buy.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
    {
        string id = args.PurchasedProduct.Definition.Id;
        int at = Array.FindIndex(Packs, p => string.Equals(p.Id, id, StringComparison.Ordinal));
        if (at < 0)
        {
            Host.Log.Write(string.Format(CultureInfo.InvariantCulture, "ProcessPurchase: FAIL. Unrecognized product: '{0}'", id));
            // An identifier outside Packs has no gem amount to pay, so it is logged and still
            // answered as complete, without touching the gems or saving.
            return PurchaseProcessingResult.Complete;
        }

        SoundManager.instance?.GetGoldSound();
        if (DataManager.Instance is DataManager data)
        {
            // Added through Saturating rather than a bare +, since an unchecked integer sum past
            // the maximum would wrap round to a negative balance.
            data.currentDiamond = Saturating.Add(data.currentDiamond, Packs[at].Gems);
        }

        // The packs are bought in the shop's window, whose purse shows the gems too; the shop refreshes the scene's display with it.
        if (Find("ShopManager") is SceneObject shop)
        {
            // Sent after the gems are added, so the refreshed display reads the new balance.
            // Without a shop in the scene, the currency display is refreshed directly instead.
            shop.SendMessage("ResetGoldAndGem");
        }
        else
        {
            GPGSManager.RefreshCurrency(this);
        }

        // Must stay after the credit and before the return: reporting completion first would leave
        // a paid pack unsaved if the game stopped in between.
        SaveAndLoad.Instance?.Save();
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason) =>
        Host.Log.Write(string.Format(CultureInfo.InvariantCulture, "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.StoreSpecificId, reason));

    public void OnPurchaseFailed(Product product, PurchaseFailureDescription failureDescription) =>
        Host.Log.Write(string.Format(CultureInfo.InvariantCulture, "구매 실패 - {0} : {1}", failureDescription.Reason, failureDescription.Message));

    /// <summary>
    /// The click sounds before any check, so a press is heard even when BuyProductID then refuses
    /// it.
    /// </summary>
    private void Buy(string id)
    {
        SoundManager.instance?.ClickSound();
        BuyProductID(id);
    }

    /// <summary>The online services first (a failure is logged and set-up goes on), then the store once per process.</summary>
    private IEnumerator SetUp()
    {
        Task services = Store.InitializeServices(k_Environment);
        // Polls once a frame instead of blocking on the task, so the game keeps running while the
        // services start.
        while (!services.IsCompleted)
        {
            yield return null;
        }

        // A faulted task wraps its error in an AggregateException, so the inner message is the
        // useful one to log. Reading Exception does not throw, so the coroutine goes on to the
        // store either way.
        if (services.Exception is AggregateException failed)
        {
            Host.Log.Write(failed.InnerException?.Message ?? failed.Message);
        }

        // A later instance, for example after a scene load, finds the shared controller already
        // set and does not initialize the store again.
        if (m_StoreController is null)
        {
            InitializePurchasing();
        }
    }
}
