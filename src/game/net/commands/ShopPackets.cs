namespace Vantolo.Game;

/// <summary>Names a daily shop.</summary>
public sealed class ReqPacket_GetDailyShop : ReqPacketBase
{
    public int shop_id;
}

/// <summary>The offers to buy; the server expects the list under this spelling.</summary>
public sealed class ReqPacket_BuyDailyProduct : ReqPacketBase
{
    public int shop_id;
    public int[] purhcase_pack_ids = [];

    /// <summary>Names the purchase, so that the server answers it again, and does not sell twice, when it is sent again.</summary>
    public string? requestId;
}

/// <summary>A package and the verified payment for it.</summary>
public sealed class ReqPacket_BuyPackageProduct : ReqPacketBase
{
    public int shop_id;
    public int paymentId;
}

/// <summary>The battle items to buy.</summary>
public sealed class ReqPacket_BuyBattleItem : ReqPacketBase
{
    public GameItemType itemId;
    public int itemCount;

    /// <summary>Names the purchase, so that the server answers it again, and does not sell twice, when it is sent again.</summary>
    public string? requestId;
}

/// <summary>The character to buy.</summary>
public sealed class ReqPacket_BuyCharacter : ReqPacketBase
{
    public int characterId;

    /// <summary>Names the purchase, so that the server answers it again, and does not sell twice, when it is sent again.</summary>
    public string? requestId;
}

/// <summary>A store purchase; its price is written in the device's number format.</summary>
public sealed class ReqPacket_InApp : ReqPacketBase
{
    public int shopId;
    public string adId = "";
    public string receipt = "";
    public string currencyCode = "";
    public string currencyPrice = "";
}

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
