using System.Globalization;

namespace Vantolo.Game;

/// <summary>The daily shop's page: today's costumes, a mascot that tries them on, and the time until they change.</summary>
public sealed partial class CostumeShopManager : Component
{
    private readonly DailyShopType shopId = DailyShopType.CostumeShop;
    private readonly Subscriptions subscriptions = new();
    private bool isShopLoading;
    private ResPacket_GetDailyShop? shopData;
    private CharacterPlace previewPemu = null!;
    private DailyProductListPanel shopProductPanel = null!;
    private Button buttonReset = null!;
    private Button buttonBuy = null!;
    private Label textCoinPrice = null!;
    private Label textRemainTime = null!;
    private DressingRoom room = null!;
    private Node panelRemainTime = null!;
    private Node panelLoadFailed = null!;
    private Node textHint = null!;

    public void OnScreenChanged(int index)
    {
        if (index != LobbyMainPanel.PositionOf(Node))
            return;

        ResetItem();
        if (IsNeedRefresh())
            RefreshShopItem();
    }

    public void ShopTick() => RefreshShopTime(isPivotLastSaveTime: true);

    public void InitCharacter() => previewPemu.InitCharacterPlace(isLeft: true, UserDataManager.userInfo);

    /// <summary>Takes off what is being tried on, and clears the selection.</summary>
    public void ResetItem()
    {
        InitCharacter();
        ClearSelection();
    }

    protected override void OnCreated()
    {
        buttonReset.Clicked += ResetItem;
        buttonBuy.Clicked += OnClickBuy;
    }

    protected override void OnEnabled()
    {
        TimeTickManager.tickEvent += ShopTick;
        ShopTick();
        ResetItem();

        // The wardrobe saves as it is left, which may be after this page has dressed its mascot.
        subscriptions.Add(UserDataManager.AddUserInfoChangeEvent(UserDataManager.EventType.CostumeChanged, _ => ResetItem()));

        // A purchase whose answer was lost may turn out, once the account is fetched, to have been made.
        subscriptions.Add(UserDataManager.AddUserInfoChangeEvent(UserDataManager.EventType.GainCostume, _ =>
        {
            shopProductPanel.RefreshAllItem();
            RefreshBuyButton();
        }));

        // Today's picks that could not be fetched while the server was away are fetched as it comes back, untapped.
        subscriptions.Add(WebSocketClient.FollowConnection(onLost: () => { }, onBack: () =>
        {
            if (panelLoadFailed.Active && !isShopLoading)
                RefreshShopItem();
        }));
    }

    protected override void OnDisabled()
    {
        TimeTickManager.tickEvent -= ShopTick;
        subscriptions.Clear();
    }

    /// <summary>True without a list, and once any change moment has passed since it was fetched.</summary>
    private bool IsNeedRefresh() =>
        !isShopLoading && (shopData is null || Clock.UtcNow > GetNextRefreshTime(isPivotLastSaveTime: true));

    private DateTime GetNextRefreshTime(bool isPivotLastSaveTime)
    {
        var pivot = isPivotLastSaveTime ? LocalUserDataManager.GetShopRefreshTime(shopId) : Clock.UtcNow;
        var hours = MathF.Floor(shopData!.refresh_time);
        var change = pivot.Date.AddHours(hours).AddMinutes(MathF.Floor((shopData.refresh_time - hours) * 60f));
        return change > pivot ? change : change.AddDays(1);
    }

    private void RefreshShopTime(bool isPivotLastSaveTime)
    {
        if (shopData is null)
            return;

        var left = GetNextRefreshTime(isPivotLastSaveTime) - Clock.UtcNow;
        textRemainTime.Text = (left > TimeSpan.Zero ? left : TimeSpan.Zero).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
        panelRemainTime.Active = true;
    }

    private void RefreshShopItem()
    {
        isShopLoading = true;
        panelLoadFailed.Active = false;
        textHint.Active = true;
        UserDataManager.SendBlocking(
            (ok, fail) => NetRequest_GetDailyShop.Request((int)shopId, ok, fail),
            SceneBound.Wrap<ResPacket_GetDailyShop>(ShowProducts),
            SceneBound.Wrap(OnFetchFailed));
    }

    private void OnFetchFailed()
    {
        isShopLoading = false;
        panelLoadFailed.Active = shopData is null;

        // With nothing in the tray there is nothing to try on.
        textHint.Active = !panelLoadFailed.Active;
    }

    private void ShowProducts(ResPacket_GetDailyShop reply)
    {
        isShopLoading = false;
        shopData = reply;
        ResetItem();
        RefreshShopTime(isPivotLastSaveTime: false);
        LocalUserDataManager.SaveShopRefreshTime(shopId, GetNextRefreshTime(isPivotLastSaveTime: false));
        var products = reply.daily_shop.OrderBy(IsPurchasedProduct).ThenBy(product => product.priority);
        shopProductPanel.InitScroll([.. products.Select(product => new DailyShopProductData(product, this))]);
    }
}
