/*
 * Keeps purchases that were granted but not yet confirmed in a list and mirrors it to a file.
 * Initialize must come first, because it sets the listener and catalogue that the other calls use.
 * A purchase runs from InitiatePurchase through the dialog, payment and delivery, and leaves the
 * list once the listener answers Complete or confirms it later.
 */
using System.Text.Json;

namespace Vantolo.Engine;

/// <summary>
/// A store that takes no money. A purchase is on disk before the game hears of it, and stays until it is confirmed.
/// </summary>
public sealed class SandboxStore(DataFile file) : IStore, IStoreController
{
    private const string Name = "sandbox";

    /// <summary>
    /// Starts empty when the read gives nothing, and null entries in the stored array are dropped.
    /// </summary>
    private readonly List<StoreProduct> pending = [.. file.Read<StoreProduct?[]>()?.OfType<StoreProduct>() ?? []];
    private List<StoreProduct> catalog = [];
    private IStoreListener listener = null!;

    public Action<StoreProduct, Action<bool>>? ConfirmationDialog { get; set; }

    public IReadOnlyList<StoreProduct> PendingPurchases => pending;

    public void Initialize(IStoreListener listener, IEnumerable<StoreProduct> products)
    {
        this.listener = listener;
        catalog = [.. products];
        App.Current.Scheduler.Post(Open);
    }

    public StoreProduct? GetProduct(string id) => catalog.Find(product => product.Id == id);

    public void InitiatePurchase(StoreProduct? product)
    {
        // Records compare by value, so a product whose price differs from the catalogue's, or a
        // purchased copy with its transaction id, counts as unavailable.
        if (product is null || !catalog.Contains(product))
            listener.OnPurchaseFailed(product, PurchaseFailureReason.ProductUnavailable);
        else if (pending.Find(purchase => purchase.Id == product.Id) is { } unclaimed)
            Deliver(unclaimed);
        else if (ConfirmationDialog is null)
            listener.OnPurchaseFailed(product, PurchaseFailureReason.PurchasingUnavailable);
        else
            Ask(ConfirmationDialog, product);
    }

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        // Confirming the same transaction again removes nothing, so it writes nothing.
        if (pending.RemoveAll(purchase => purchase.TransactionId == product.TransactionId) > 0)
            file.Write(pending);
    }

    private void Open()
    {
        if (catalog.Count == 0)
        {
            listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
            return;
        }

        // The listener may buy or confirm while it is being called, which changes the list. The
        // copy keeps the loop valid and leaves out purchases made during OnInitialized, which were
        // already delivered.
        var unclaimed = pending.ToArray();
        listener.OnInitialized(this, new StoreExtensions(Name));
        foreach (var purchase in unclaimed)
            Deliver(purchase);
    }

    private void Ask(Action<StoreProduct, Action<bool>> dialog, StoreProduct product)
    {
        var answered = false;
        dialog(product, agreed =>
        {
            if (answered)
                return;

            answered = true;
            if (agreed)
                Pay(product);
            else
                listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
        });
    }

    private void Pay(StoreProduct product)
    {
        var transactionId = Guid.NewGuid().ToString();
        var receipt = JsonSerializer.Serialize(new { store = Name, productId = product.Id, transactionId });
        var purchase = product with { TransactionId = transactionId, Receipt = receipt };
        // The longer list goes to disk first, so a failed write leaves the list in memory as it
        // was.
        if (!file.Write<List<StoreProduct>>([.. pending, purchase]))
        {
            listener.OnPurchaseFailed(product, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }

        // Must precede delivery, since a Complete answer looks the purchase up in this list.
        pending.Add(purchase);
        Deliver(purchase);
    }

    private void Deliver(StoreProduct purchase)
    {
        if (listener.ProcessPurchase(new PurchaseEvent(purchase)) == PurchaseProcessingResult.Complete)
            ConfirmPendingPurchase(purchase);
    }
}
