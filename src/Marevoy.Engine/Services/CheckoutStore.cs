namespace Marevoy.Engine.Services;

/// <summary>
/// A store without a payment provider: a purchase opens the game's checkout dialog (<see cref="CheckoutRequested"/>),
/// whose Confirm reports the purchase to the listener and whose Cancel reports a failure with the reason. Nothing is
/// charged. A test scripts it: its online services or set-up may fail, and a product may be made unavailable.
/// </summary>
public sealed class CheckoutStore : IStoreProvider
{
    private IStoreListener? listener;
    private Controller? controller;

    public event Action<Checkout>? CheckoutRequested;

    /// <summary>The checkout open now, if any.</summary>
    public Checkout? Open { get; private set; }

    public string Platform { get; init; } = OperatingSystem.IsMacOS() ? "OSXPlayer" : OperatingSystem.IsWindows() ? "WindowsPlayer" : "LinuxPlayer";

    /// <summary>When set, the online services fail to start with this message.</summary>
    public string? ServicesFailure { get; set; }

    /// <summary>When set, the store's set-up fails for this reason.</summary>
    public InitializationFailureReason? SetUpFailure { get; set; }

    /// <summary>Products that cannot be bought now.</summary>
    public HashSet<string> Unavailable { get; } = new(StringComparer.Ordinal);

    /// <summary>Restores asked for (a desktop has nothing to restore).</summary>
    public int Restores { get; private set; }

    public Task InitializeServices(string environment) =>
        ServicesFailure is string failure ? Task.FromException(new InvalidOperationException(failure)) : Task.CompletedTask;

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        this.listener = listener;
        if (SetUpFailure is InitializationFailureReason reason)
        {
            listener.OnInitializeFailed(reason, "the store could not be set up");
            return;
        }

        controller = new Controller(this, products);
        listener.OnInitialized(controller, new Extensions(this));
    }

    /// <summary>A purchase report the store makes by itself (as a platform does for one left over from an earlier run).</summary>
    public PurchaseProcessingResult? Report(string id) =>
        listener?.ProcessPurchase(new PurchaseEventArgs(new Product(new ProductDefinition(id, ProductType.Consumable), id, true)));

    private void Begin(Product product)
    {
        if (Open is not null || listener is null)
        {
            listener?.OnPurchaseFailed(product, PurchaseFailureReason.Unknown);
            return;
        }

        var checkout = new Checkout(product, this);
        Open = checkout;
        CheckoutRequested?.Invoke(checkout);
    }

    private void Finish(Checkout checkout, bool confirmed)
    {
        if (Open != checkout || listener is null)
        {
            return;
        }

        Open = null;
        if (confirmed)
        {
            listener.ProcessPurchase(new PurchaseEventArgs(checkout.Product));
        }
        else
        {
            listener.OnPurchaseFailed(checkout.Product, PurchaseFailureReason.UserCancelled);
        }
    }

    /// <summary>One purchase waiting for the player's answer in the checkout dialog.</summary>
    public sealed class Checkout
    {
        private readonly CheckoutStore store;

        internal Checkout(Product product, CheckoutStore store)
        {
            Product = product;
            this.store = store;
        }

        public Product Product { get; }

        public void Confirm() => store.Finish(this, confirmed: true);

        public void Cancel() => store.Finish(this, confirmed: false);
    }

    private sealed class Controller(CheckoutStore store, IReadOnlyList<ProductDefinition> definitions) : IStoreController
    {
        public IReadOnlyList<Product> Products => definitions.Select(d => new Product(d, d.Id, !store.Unavailable.Contains(d.Id))).ToList();

        public Product? WithId(string id) => Products.FirstOrDefault(p => string.Equals(p.Definition.Id, id, StringComparison.Ordinal));

        public void InitiatePurchase(Product product) => store.Begin(product);

        public void ConfirmPendingPurchase(Product product)
        {
        }
    }

    private sealed class Extensions(CheckoutStore store) : IExtensionProvider, IAppleExtensions
    {
        public IAppleExtensions GetAppleExtensions() => this;

        public void RestoreTransactions(Action<bool> done)
        {
            store.Restores++;
            done(true);
        }
    }
}
