namespace Vantolo.Game;

/// <summary>Lists the chosen products of a daily shop with their total, and buys them.</summary>
public sealed partial class PopupBuyProduct : Popup
{
    private readonly Template<ProductInfo> productInfoPrefab = ProductInfo.Template;
    private readonly List<ProductInfo> items = [];
    private Node infoPanel = null!;
    private Label textCoinPrice = null!;
    private Button buttonBuy = null!;
    private DailyShopType shopId;
    private SpecDailyShopProduct[] products = [];
    private Action? onPurchaseSuccess;

    private int TotalPrice => products.Sum(product => product.priceCoin);

    public void InitProductInfo(DailyShopType shopId, SpecDailyShopProduct[] products, Action? onPurchaseSuccess)
    {
        (this.shopId, this.products, this.onPurchaseSuccess) = (shopId, products, onPurchaseSuccess);
        while (items.Count < products.Length)
            items.Add(ObjectGenerator.Instance.GenerateObject(productInfoPrefab, infoPanel));
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Node.Active = i < products.Length;
            if (i < products.Length)
                items[i].InitInfo(products[i]);
        }

        textCoinPrice.Text = TotalPrice.Grouped();
    }

    protected override void OnStarted() => buttonBuy.Clicked += OnClickBuy;

    private void OnClickBuy()
    {
        if (products.Length == 0 || !CoinCheck.Covers(TotalPrice))
            return;

        var showRewards = SceneBound.Wrap<RewardInfo[]>(ShowRewards);
        int[] ids = [.. products.Select(product => product.id)];
        UserDataManager.Purchase<ResPacket_BuyDailyProduct>(
            $"daily {shopId}: {string.Join(',', ids)}",
            (requestId, ok, fail) => NetRequest_BuyDailyProduct.Request((int)shopId, ids, requestId, ok, fail),
            reply =>
            {
                UserDataManager.ApplyDailyPurchase(reply);
                showRewards(reply.rewards);
            },
            SceneBound.Wrap(OnPurchaseFail));
    }

    private void OnPurchaseFail()
    {
        PopupNotice.Show("Popup_Notice_Desc_Purchase_Fail");

        // A lost answer has the account fetched again, which may own what this offers by now. A server that keeps request
        // ids answers the same order again with the sale it made; any other might sell it twice, so it is offered no more,
        // and the shop below shows it owned.
        if (!UserDataManager.userInfo.keepsRequestIds && products.Any(CostumeShopManager.IsOwned))
            CloseWhenOnTop();
    }

    private void ShowRewards(RewardInfo[] rewards)
    {
        CloseWhenOnTop();
        onPurchaseSuccess?.Invoke();
        PopupManager.Instance.Open<PopupGetReward>().InitReward(rewards);
    }
}
