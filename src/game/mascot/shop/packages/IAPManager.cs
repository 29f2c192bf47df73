namespace Vantolo.Game;

/// <summary>
/// Sells the packages through the device's store. A paid purchase stays pending there until the server has granted it, so
/// whatever fails in between, the store delivers it again: at the next start, or when the package is tapped once more.
/// </summary>
public sealed partial class IAPManager : MonoSingleton<IAPManager>, IStoreListener
{
    // The package that the player is waiting for behind the overlay, if any.
    private SpecPackageShop? purchasedProductSpec;
    private IStoreController? m_Controller;
    private Action? actionPurchaseSuccess;
    private Action<PurchaseFailureReason>? actionPurchaseFail;

    public bool IsStoreInitialized { get; private set; }

    /// <summary>A purchase has been handed to the store, which has not answered yet.</summary>
    public bool PurchaseInProgress { get; private set; }

    private static IEnumerable<SpecPackageShop> Packages => SpecDataManager.specData.package_shop.Values;

    public static SpecPackageShop? FindPackage(string productID) =>
        Packages.FirstOrDefault(package => package.aosPackageName == productID);

    public void InitIAP()
    {
        // Start-up passes here again when it retries a later step.
        if (!Device.IsMobile || IsStoreInitialized)
            return;

        Device.Store.ConfirmationDialog = SandboxStoreDialog.Ask;
        var products = Packages.Select(package => new StoreProduct(package.aosPackageName, (decimal)package.priceGLB));
        Device.Store.Initialize(this, products);
    }

    public void OnInitializeFailed(InitializationFailureReason error) => Log.Warning($"The store stays closed: {error}.");

    public void OnInitialized(IStoreController controller, StoreExtensions extensions)
    {
        m_Controller = controller;
        IsStoreInitialized = true;
    }

    public StoreProduct? GetProduct(string productID) => m_Controller?.GetProduct(productID);

    /// <summary>False when the store is not there to ask.</summary>
    public bool BuyProduct(SpecPackageShop specPackage, Action? success = null, Action<PurchaseFailureReason>? fail = null)
    {
        Loading.Instance.ShowLoading();
        purchasedProductSpec = specPackage;
        actionPurchaseSuccess = SceneBound.Wrap(success);
        actionPurchaseFail = SceneBound.Wrap(fail);
        if (m_Controller is null)
        {
            UnknownFailCallback();
            return false;
        }

        PurchaseInProgress = true;
        m_Controller.InitiatePurchase(GetProduct(specPackage.aosPackageName));
        return true;
    }

    public void OnPurchaseFailed(StoreProduct? product, PurchaseFailureReason failureReason)
    {
        StopWaiting();
        PopupNotice.Show(failureReason == PurchaseFailureReason.UserCancelled
            ? "Popup_Notice_Desc_Purchase_Cancelled"
            : "Popup_Notice_Desc_Purchase_Fail");
        actionPurchaseFail?.Invoke(failureReason);
    }

    public void UnknownFailCallback() => OnPurchaseFailed(null, PurchaseFailureReason.Unknown);

    public void ShowRewardPopup(SpecPackageShop specPackage) =>
        PopupManager.Instance.Open<PopupGetReward>().InitReward(
        [
            .. SpecDataManager.GetRewardPackGroup(specPackage.productGroupId)
                .Select(pack => new RewardInfo(pack.itemType, pack.itemId, pack.itemCount)),
        ]);

    private void StopWaiting()
    {
        PurchaseInProgress = false;
        purchasedProductSpec = null;
        Loading.Instance.HideLoading();
    }
}
