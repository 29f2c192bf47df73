namespace Vantolo.Game;

/// <summary>
/// The package shop. A purchase's notices and rewards open over it, and the player is still in the shop under them.
/// </summary>
public sealed class PopupPurchaseShop : Popup
{
    public static Template<PopupPurchaseShop> Template { get; } =
        new(nameof(PopupPurchaseShop), () => new PopupPurchaseShop { staysInSightWhenCovered = true }.Build());

    /// <summary>Does nothing while the store is not ready, nor from the shop's own coin panel.</summary>
    public static void Open()
    {
        if (IAPManager.Instance.IsStoreInitialized && PopupManager.Instance.GetCurrentPopup() is not PopupPurchaseShop)
            PopupManager.Instance.Open(E_Popup.PopupPurchaseShop);
    }

    private Node Build() => PopupRoot(this,
        Layer(
            Dialog(Theme.WideDialog,
                    Title("Popup_PurchaseShop_Title"),
                    Column(16,
                        Row(16, IAPProductPanel.View(shopID: 1), IAPProductPanel.View(shopID: 2)),
                        Row(16, IAPProductPanel.View(shopID: 3), IAPProductPanel.View(shopID: 4))),
                    CloseButton(this)),
            CoinPanel.View(out _).At(Anchor.TopRight, CoinPanel.Corner.X, CoinPanel.Corner.Y)));
}
