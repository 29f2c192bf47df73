namespace Vantolo.Game;

/// <summary>The coin counter. It follows the account, except while earned coins fly in and count it up.</summary>
public sealed partial class CoinPanel : Component
{
    private const int maxCoinEffectCount = 10;
    private const int CoinsPerEffect = 10;
    private const float Scatter = 0.08f;

    /// <summary>Shows the account's coins each time it is enabled.</summary>
    public bool autoSync = true;

    private Vector3 originScale;
    private int lastShowedCoin;
    private int remainEffectCount;
    private Node iconCoin = null!;
    private Label textCoin = null!;
    private Button button = null!;
    private Subscription subscription = Subscription.None;

    public void SyncCoinText(UserInfo user) => SetText(user.coin);

    public void SetText(int coin)
    {
        lastShowedCoin = coin;
        textCoin.Text = coin.Grouped();
    }

    /// <summary>Flies coins from the middle of the screen to the icon. The account holds them already.</summary>
    public void ShowCoinEffect(int earnedCoin)
    {
        var count = Math.Min(maxCoinEffectCount, earnedCoin / CoinsPerEffect);
        if (count <= 0)
            return;

        if (lastShowedCoin == UserDataManager.userInfo.coin)
            SetText(lastShowedCoin - earnedCoin);
        remainEffectCount += count;
        var icon = UIUtils.GetCanvasCamera(Node)!.WorldToViewport(iconCoin.Position) with { Z = 0f };

        // Beneath the popups, as the counter that they fly to is: a reward or a notice that opens with the lobby stays whole.
        for (var i = 0; i < count; i++)
        {
            var start = new Vector3(Anchor.Center + Scatter * Rng.InsideUnitCircle(), 0f);
            EffectManager.Instance.PlayEffect(
                coinEffectPrefab, [start, icon], duration: 0.8f, delay: 0.05f * i, destroyDelay: 0.5f, Ease.InBack, OnCoinArrived,
                isOnPopup: false);
        }
    }

    protected override void OnCreated()
    {
        originScale = Node.LocalScale;
        button.Clicked += PopupPurchaseShop.Open;
    }

    protected override void OnEnabled()
    {
        if (autoSync)
            SyncCoinText(UserDataManager.userInfo);
    }

    protected override void OnStarted() =>
        subscription = UserDataManager.AddUserInfoChangeEvent(UserDataManager.EventType.CoinChanged, SyncCoinText);

    protected override void OnDestroyed() => subscription.Dispose();

    private void OnCoinArrived()
    {
        SoundManager.Instance.PlaySFX(E_SFX.sfx_coin_get);
        Node.LocalScale = 0.9f * originScale;
        Node.TweenScale(originScale, 0.1f);

        // In double precision, so that the last step lands exactly on any total.
        var share = 1.0 / Math.Max(--remainEffectCount, 1);
        SetText((int)(lastShowedCoin + (UserDataManager.userInfo.coin - lastShowedCoin) * share));
    }
}
