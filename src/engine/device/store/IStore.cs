namespace Vantolo.Engine;

/// <summary>The app store's purchase library. Every product is a consumable. Listeners are called on the main thread.</summary>
public interface IStore
{
    /// <summary>
    /// Asks the player whether to buy the product, and answers once through the callback. A store without an interface
    /// of its own needs this from the game.
    /// </summary>
    Action<StoreProduct, Action<bool>>? ConfirmationDialog { get; set; }

    /// <summary>Answers in a later frame, and then delivers again each purchase that an earlier run left pending.</summary>
    void Initialize(IStoreListener listener, IEnumerable<StoreProduct> products);
}

/// <summary>An initialised store.</summary>
public interface IStoreController
{
    /// <summary>Paid for, and not yet confirmed.</summary>
    IReadOnlyList<StoreProduct> PendingPurchases { get; }

    StoreProduct? GetProduct(string id);

    /// <summary>A product whose last purchase is still pending is delivered again instead of being paid for twice.</summary>
    void InitiatePurchase(StoreProduct? product);

    /// <summary>Finishes a purchase that the listener left <see cref="PurchaseProcessingResult.Pending"/>.</summary>
    void ConfirmPendingPurchase(StoreProduct product);
}

/// <summary>The game's side of the store.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(InitializationFailureReason error);

    PurchaseProcessingResult ProcessPurchase(PurchaseEvent purchaseEvent);

    void OnPurchaseFailed(StoreProduct? product, PurchaseFailureReason failureReason);

    void OnInitialized(IStoreController controller, StoreExtensions extensions);
}
