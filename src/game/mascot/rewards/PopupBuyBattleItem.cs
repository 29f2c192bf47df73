namespace Vantolo.Game;

/// <summary>Sells any number of one battle item for coins.</summary>
public sealed partial class PopupBuyBattleItem : Popup
{
    private readonly GameItemResourceData resourceData = GameItemResourceData.Default;
    private LocalizedText textItemName = null!;
    private LocalizedText textItemDesc = null!;
    private Image iconItem = null!;
    private Label textMinBuyCount = null!;
    private Label textMaxBuyCount = null!;
    private Label textCurrentBuyCount = null!;
    private Label textCoinAmount = null!;
    private Slider sliderBuyCount = null!;
    private Button buttonBuy = null!;
    private GameItemType itemType;
    private SpecBattleItem? specItem;

    public void InitPopup(GameItemType itemType)
    {
        this.itemType = itemType;
        if (resourceData.GetItemResource(itemType) is { } resource)
            iconItem.Sprite = resource.itemIcon;
        specItem = SpecDataManager.GetSpecBattleItem(itemType);
        if (specItem is null)
            return;

        textItemName.Term = specItem.localizeName;
        textItemDesc.Term = specItem.localizeDesc;
        sliderBuyCount.SetValueWithoutNotify(1f);
        ShowRange();
    }

    public void OnSliderValueChanged(float value)
    {
        var count = (int)MathF.Round(value);
        textCurrentBuyCount.Text = count.Grouped();
        textCoinAmount.Text = (count * (specItem?.coinPrice ?? 0)).Grouped();
    }

    public void OnClickBuy()
    {
        var bought = new RewardInfo(ItemType.GameItem, (int)itemType, (int)MathF.Round(sliderBuyCount.Value));

        // The slider allows one even to a player who cannot pay for it, and the server's refusal would read as a fault.
        if (specItem is not null && !CoinCheck.Covers(bought.count * specItem.coinPrice))
            return;

        // Once bought, the item is ready in the dialog that asked for it, which the reward leaves in sight.
        UserDataManager.BuyGameItem(itemType, bought.count, () =>
        {
            CloseWhenOnTop();
            PopupManager.Instance.Open<PopupGetReward>().InitReward([bought]);
        });
    }

    /// <summary>Whatever covered this popup may have changed the coins.</summary>
    public override void OnPopupShow()
    {
        base.OnPopupShow();
        ShowRange();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        buttonBuy.Clicked += OnClickBuy;
        sliderBuyCount.ValueChanged += OnSliderValueChanged;
    }

    private void ShowRange()
    {
        if (specItem is null)
            return;

        var max = Math.Max(1, UserDataManager.userInfo.coin / specItem.coinPrice);
        textMinBuyCount.Text = 1.Grouped();
        textMaxBuyCount.Text = max.Grouped();
        sliderBuyCount.SetRange(1f, max);
        OnSliderValueChanged(sliderBuyCount.Value);
    }
}
