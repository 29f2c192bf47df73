/*
 * Keeps the products being tried on and takes them through to the purchase. A tap changes
 * selectedProductList, and the preview mascot, the total and the buy button are then worked out
 * again from that list. Buying hands the products not yet owned to PopupBuyProduct, whose success
 * clears the list and, once the popups are gone, asks whether to wear what the mascot still has
 * on.
 */
namespace Vantolo.Game;

public sealed partial class CostumeShopManager
{
    // In the order of the taps, which the confirmation keeps.
    private readonly List<SpecDailyShopProduct> selectedProductList = [];

    /// <summary>
    /// Runs anew at each use, so a selected costume that becomes owned drops out of the total and
    /// the order while it stays selected and worn.
    /// </summary>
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

    public bool IsPurchasedProduct(SpecDailyShopProduct product) => IsOwned(product);

    /// <summary>The product is a costume that the account owns.</summary>
    public static bool IsOwned(SpecDailyShopProduct product) =>
        product.itemType == ItemType.Costume && UserDataManager.IsOwnedCostume(product.itemId);

    public bool CanPurchaseItemSelected() => ProductsToBuy.Any();

    private void SelectProduct(SpecDailyShopProduct product)
    {
        // Only products with a costume get into the list, which is what allows the null-forgiving
        // CostumeOf below.
        if (CostumeOf(product) is not { } costume)
            return;

        // The tapped card repaints itself after this call, so the whole grid is refreshed only
        // when other cards lost their mark.
        if (selectedProductList.RemoveAll(other => Pemu.Displaces(costume.position, CostumeOf(other)!.position)) > 0)
            shopProductPanel.RefreshAllItem();
        selectedProductList.Add(product);
        DressPreview();
        room.Admire(previewPemu.character);
        RefreshBuyButton();
    }

    private void UnSelectProduct(SpecDailyShopProduct product)
    {
        selectedProductList.Remove(product);
        DressPreview();
        RefreshBuyButton();
    }

    /// <summary>
    /// The saved outfit with the selection put on over it in the order of the taps. A selection that leaves, unselected or
    /// displaced, so gives back the saved pieces in the slots that it frees.
    /// </summary>
    private void DressPreview()
    {
        if (previewPemu.character is not { } mascot)
            return;

        var saved = UserDataManager.userInfo.character.GetCurrentCharacter()?.costumeList ?? [];
        var outfit = new Dictionary<CostumeType, SpecCostume>();
        foreach (var piece in saved.Select(worn => SpecDataManager.GetCostume(worn.costumeId)).Concat(selectedProductList.Select(CostumeOf)))
        {
            if (piece is null)
                continue;
            // A later piece clears the slots it displaces before it takes its own, so the last tap
            // wins over earlier taps and the saved outfit.
            foreach (var slot in outfit.Keys.Where(slot => Pemu.Displaces(piece.position, slot)).ToList())
                outfit.Remove(slot);
            outfit[piece.position] = piece;
        }

        var worn = mascot.GetCurrentCostumes();
        // Only differences are applied: an unchanged piece stays on, and a swap within a slot is a
        // removal here and an equip below.
        foreach (var (slot, piece) in worn)
        {
            if (outfit.GetValueOrDefault(slot) != piece)
                mascot.TakeOffCostume(slot);
        }

        foreach (var (slot, piece) in outfit)
        {
            if (worn.GetValueOrDefault(slot) != piece)
                mascot.EquipCostume(piece);
        }
    }

    /// <summary>
    /// Leaves the mascot dressed. After a purchase that keeps the new costumes on it for
    /// EquipCostumeRightNow to save; ResetItem redresses it separately.
    /// </summary>
    private void ClearSelection()
    {
        selectedProductList.Clear();
        RefreshBuyButton();
        shopProductPanel.RefreshAllItem();
    }

    private void RefreshBuyButton()
    {
        // With an owned costume at 300 and a new one at 500 selected, this shows 500; with nothing
        // to buy, 0 and a disabled button.
        textCoinPrice.Text = ProductsToBuy.Sum(product => product.priceCoin).Grouped();
        buttonBuy.Interactable = CanPurchaseItemSelected();
    }

    private void OnClickBuy()
    {
        if (CanPurchaseItemSelected())
        {
            // The array is a copy, so later changes to the selection do not reach the open popup.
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

        // Saves what the mascot wears, since the selection is already empty by now.
        UserDataManager.SetCostume(UserDataManager.userInfo.character.currentCharacter, mascot.GetCurrentCostumes());
        room.Celebrate(mascot);
    }
}
