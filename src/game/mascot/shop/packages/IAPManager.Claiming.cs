/*
 * Turns a purchase that the store reports as paid into a granted package. ProcessPurchase queues
 * it, Verify sends the receipt of the queue's head, OnSuccessIAP asks for the package once the
 * receipt is accepted, and OnSuccessGetPackage confirms the purchase with the store and applies
 * the reply. Success and failure both go through EndClaim, which drops the head and starts the
 * next claim. Comparing the package with purchasedProductSpec tells whether the player is waiting
 * for it.
 */
namespace Vantolo.Game;

public sealed partial class IAPManager
{
    // One claim at a time, the head: each reply holds the account's totals, so they must be applied in order.
    private readonly Queue<(StoreProduct Product, SpecPackageShop Package)> unclaimed = [];

    /// <summary>
    /// Peek throws on an empty queue, so this and ClaimedPackage may be read only between the
    /// Enqueue in ProcessPurchase and the Dequeue in EndClaim.
    /// </summary>
    private StoreProduct purchasedProduct => unclaimed.Peek().Product;

    private SpecPackageShop ClaimedPackage => unclaimed.Peek().Package;

    public PurchaseProcessingResult ProcessPurchase(PurchaseEvent purchaseEvent)
    {
        var product = purchaseEvent.Product;
        if (FindPackage(product.Id) is not { } paid)
        {
            Log.Warning($"No package has the product id {product.Id}; its purchase stays pending.");
            return PurchaseProcessingResult.Pending;
        }

        if (paid == purchasedProductSpec)
            PurchaseInProgress = false;
        // A transaction delivered again while its claim is still queued must not be claimed twice.
        if (!unclaimed.Any(claim => claim.Product.TransactionId == product.TransactionId))
        {
            unclaimed.Enqueue((product, paid));
            // A count of 1 means that no claim was running. With 2 or more, EndClaim starts this
            // one when its turn comes.
            if (unclaimed.Count == 1)
                Verify();
        }

        // Pending is the answer for a known package too, as only ConfirmPendingPurchase, after the
        // grant, closes the purchase.
        return PurchaseProcessingResult.Pending;
    }

    private void Verify() =>
        NetRequest_InApp.Request(ClaimedPackage, purchasedProduct, OnSuccessIAP, OnClaimFailed).AcrossScenes();

    private void OnSuccessIAP(ResPacket_InApp reply)
    {
        if (reply.verifyResult.isSuccess)
        {
            NetRequest_BuyPackageProduct.Request(ClaimedPackage.id, reply.paymentId, OnSuccessGetPackage, OnClaimFailed)
                .AcrossScenes();
            return;
        }

        Log.Warning($"The receipt for {purchasedProduct.Id} was refused: {reply.verifyResult.failResult}");
        OnClaimFailed();
    }

    private void OnSuccessGetPackage(ResPacket_BuyPackageProduct reply)
    {
        // Must come before EndClaim, which takes this product off the head.
        m_Controller?.ConfirmPendingPurchase(purchasedProduct);
        UserDataManager.ApplyPackagePurchase(reply);
        var package = EndClaim();
        if (package != purchasedProductSpec)
        {
            ShowInLobby(package);
            return;
        }

        StopWaiting();
        ShowRewardPopup(package);
        actionPurchaseSuccess?.Invoke();
    }

    // A purchase from an earlier run fails without a notice, as the player has asked for nothing.
    private void OnClaimFailed()
    {
        // The failed claim leaves the queue unconfirmed, so a later delivery of the same
        // transaction can be queued afresh.
        if (EndClaim() == purchasedProductSpec)
            UnknownFailCallback();
    }

    private SpecPackageShop EndClaim()
    {
        var (_, package) = unclaimed.Dequeue();
        if (unclaimed.Count > 0)
            Verify();
        return package;
    }

    /// <summary>An earlier run's purchase arrives on the title, where the change of scene would sweep its popup away.</summary>
    private void ShowInLobby(SpecPackageShop package) => Job.Run(async () =>
    {
        await Wait.Until(() => Scenes.Active.Name == nameof(E_SCENE.Lobby)
            && !SceneControlManager.Instance.IsChanging
            && !Loading.Instance.IsLoading()
            && PopupManager.Instance.GetCurrentPopup() is null);
        ShowRewardPopup(package);
    });
}
