namespace Vantolo.Game;

public sealed partial class CostumeShopManager
{
    // In the order of the taps, which the confirmation keeps.
    private readonly List<SpecDailyShopProduct> selectedProductList = [];

    private IEnumerable<SpecDailyShopProduct> ProductsToBuy => selectedProductList.Where(product => !IsPurchasedProduct(product));

    /// <summary>The costume that a product grants; none for any other kind of product.</summary>
    public static SpecCostume? CostumeOf(SpecDailyShopProduct product) =>
        product.itemType == ItemType.Costume ? SpecDataManager.GetCostume(product.itemId) : null;

    public void OnClickProduct(SpecDailyShopProduct product)
    {
        if (IsSelectedProduct(product))
            UnSelectProduct(product);
        else
            SelectProduct(product);
    }

    public bool IsSelectedProduct(SpecDailyShopProduct product) => selectedProductList.Contains(product);

    public bool IsPurchasedProduct(SpecDailyShopProduct product) =>
        product.itemType == ItemType.Costume && UserDataManager.IsOwnedCostume(product.itemId);

    public bool CanPurchaseItemSelected() => ProductsToBuy.Any();

    private void SelectProduct(SpecDailyShopProduct product)
    {
        if (CostumeOf(product) is not { } costume)
            return;

        if (selectedProductList.RemoveAll(other => Pemu.Displaces(costume.position, CostumeOf(other)!.position)) > 0)
            shopProductPanel.RefreshAllItem();
        previewPemu.character?.EquipCostume(costume);
        room.Admire(previewPemu.character);
        selectedProductList.Add(product);
        RefreshBuyButton();
    }

    private void UnSelectProduct(SpecDailyShopProduct product)
    {
        if (previewPemu.character is { } mascot && CostumeOf(product) is { } costume)
            RestoreSlot(mascot, costume.position);
        selectedProductList.Remove(product);
        RefreshBuyButton();
    }

    /// <summary>Takes the slot's piece off, and gives back the saved pieces that it had displaced.</summary>
    private static void RestoreSlot(Pemu mascot, CostumeType slot)
    {
        mascot.TakeOffCostume(slot);
        foreach (var saved in UserDataManager.userInfo.character.GetCurrentCharacter()?.costumeList ?? [])
        {
            var fitsAgain = saved.position == slot
                || (saved.position == CostumeType.OnePiece && mascot.IsOnlyEquipHandOrNot())
                || (saved.position != CostumeType.Hand && slot == CostumeType.OnePiece);
            if (fitsAgain)
                mascot.EquipCostume(SpecDataManager.GetCostume(saved.costumeId));
        }
    }

    private void ClearSelection()
    {
        selectedProductList.Clear();
        RefreshBuyButton();
        shopProductPanel.RefreshAllItem();
    }

    private void RefreshBuyButton()
    {
        textCoinPrice.Text = ProductsToBuy.Sum(product => product.priceCoin).Grouped();
        buttonBuy.Interactable = CanPurchaseItemSelected();
    }

    private void OnClickBuy()
    {
        if (CanPurchaseItemSelected())
        {
            PopupManager.Instance.Open<PopupBuyProduct>()
                .InitProductInfo(shopId, [.. ProductsToBuy], OnPurchaseSuccess);
        }
    }

    private void OnPurchaseSuccess() => RunInScene(async () =>
    {
        ClearSelection();

        // The reward popup opens right after this call.
        await Wait.NextFrame();
        await Wait.Until(() => PopupManager.Instance.GetCurrentPopup() is null);
        PopupAsk.Open(closeEvent: InitCharacter).SetAskSetting("Popup_Ask_EquipCostumeDirect", yesAction: EquipCostumeRightNow);
    });

    private void EquipCostumeRightNow()
    {
        if (previewPemu.character is not { } mascot)
            return;

        UserDataManager.SetCostume(UserDataManager.userInfo.character.currentCharacter, mascot.GetCurrentCostumes());
        room.Celebrate(mascot);
    }
}
