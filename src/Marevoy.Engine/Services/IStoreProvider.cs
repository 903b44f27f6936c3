namespace Marevoy.Engine.Services;

public enum ProductType
{
    Consumable,
    NonConsumable,
}

public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ProductUnavailable,
    UserCancelled,
    PaymentDeclined,
    Unknown,
}

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

public sealed record ProductDefinition(string Id, ProductType Type);

/// <summary>A product of the store: its identifier, the store's own identifier and whether it can be bought now.</summary>
public sealed record Product(ProductDefinition Definition, string StoreSpecificId, bool AvailableToPurchase);

/// <summary>A purchase the store reports for crediting.</summary>
public sealed record PurchaseEventArgs(Product PurchasedProduct);

/// <summary>A failed purchase as the store describes it: the product, the reason and the store's message.</summary>
public sealed record PurchaseFailureDescription(string ProductId, PurchaseFailureReason Reason, string Message);

/// <summary>What the game does with the store's answers.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IExtensionProvider extensions);

    void OnInitializeFailed(InitializationFailureReason error);

    void OnInitializeFailed(InitializationFailureReason error, string? message);

    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);

    void OnPurchaseFailed(Product product, PurchaseFailureDescription failureDescription);
}

public interface IStoreController
{
    IReadOnlyList<Product> Products { get; }

    /// <summary>The product of that identifier (ordinal), or null.</summary>
    Product? WithId(string id);

    void InitiatePurchase(Product product);

    /// <summary>The game reports a purchase it answered Pending complete.</summary>
    void ConfirmPendingPurchase(Product product);
}

public interface IExtensionProvider
{
    IAppleExtensions GetAppleExtensions();
}

public interface IAppleExtensions
{
    void RestoreTransactions(Action<bool> done);
}

/// <summary>
/// The store purchasing platform as the game uses it: its online services started with an environment name, then
/// the store set up with the products and the game as listener; purchases answer through the listener.
/// </summary>
public interface IStoreProvider
{
    /// <summary>Starts the platform's online services; the task fails with the reason when they cannot start.</summary>
    Task InitializeServices(string environment);

    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);

    /// <summary>The platform's name, as the restore path reports it ("OSXPlayer", "LinuxPlayer" …).</summary>
    string Platform { get; }
}
