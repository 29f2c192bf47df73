namespace Vantolo.Game;

/// <summary>Today's offers, and the time of day, in hours, at which they change.</summary>
public sealed class ResPacket_GetDailyShop
{
    public SpecDailyShopProduct[] daily_shop = [];
    public float refresh_time;
}

/// <summary>What a daily-shop purchase granted, and the balance afterwards.</summary>
public sealed class ResPacket_BuyDailyProduct
{
    public int coin;
    public RewardInfo[] rewards = [];
}

/// <summary>The balance after a package or battle-item purchase, and the item's new total.</summary>
public sealed class ResPacket_BuyPackageProduct
{
    public int coin;
    public UserBattleItemInfo? bitem;
}

/// <summary>The balance after a character purchase.</summary>
public sealed class ResPacket_BuyCharacter
{
    public int coin;
}

/// <summary>The verdict on a store receipt; the package is then claimed with <see cref="paymentId"/>.</summary>
public sealed class ResPacket_InApp
{
    public int paymentId;
    public VerifyResult verifyResult = new();
}

/// <summary>What the store said of a receipt.</summary>
public sealed class VerifyResult
{
    public bool isSuccess;
    public string orderId = "";
    public string productId = "";
    public string failResult = "";
    public bool isTest;
}
