/*
 * Sends the shop's commands: each Request fills a packet and passes it to NetworkManager.Send,
 * which posts it and returns the command at once. A store purchase takes two commands in order:
 * NetRequest_InApp has the receipt verified, and NetRequest_BuyPackageProduct then claims the
 * package with the paymentId from that reply. The purchases for coins take a requestId instead,
 * which must stay the same when a purchase is sent again.
 */
using System.Globalization;

namespace Vantolo.Game;

/// <summary>Fetches a daily shop's offers.</summary>
public static class NetRequest_GetDailyShop
{
    public static WebCommand<ResPacket_GetDailyShop> Request(
        int shop_id, Action<ResPacket_GetDailyShop>? callback = null, Action? onFail = null) =>
        NetworkManager.Send("shop/get/daily", new ReqPacket_GetDailyShop { shop_id = shop_id }, callback, onFail);
}

/// <summary>Buys offers of a daily shop for coins.</summary>
public static class NetRequest_BuyDailyProduct
{
    /// <summary>
    /// After a failure without IsRefused the server may have sold the offers all the same, so a
    /// repeat needs the same requestId. A caller that must take over the new balance after a change
    /// of scene has to call AcrossScenes on the returned command.
    /// </summary>
    public static WebCommand<ResPacket_BuyDailyProduct> Request(
        int shop_id,
        int[] purhcase_pack_ids,
        string? requestId,
        Action<ResPacket_BuyDailyProduct>? callback = null,
        Action? onFail = null) =>
        NetworkManager.Send(
            "shop/buy/daily",
            new ReqPacket_BuyDailyProduct { shop_id = shop_id, purhcase_pack_ids = purhcase_pack_ids, requestId = requestId },
            callback,
            onFail);
}

/// <summary>Claims a package that has been paid for.</summary>
public static class NetRequest_BuyPackageProduct
{
    public static WebCommand<ResPacket_BuyPackageProduct> Request(
        int shop_id, int paymentId, Action<ResPacket_BuyPackageProduct>? callback = null, Action? onFail = null) =>
        NetworkManager.Send(
            "shop/buy/package", new ReqPacket_BuyPackageProduct { shop_id = shop_id, paymentId = paymentId }, callback, onFail);
}

/// <summary>Buys battle items for coins.</summary>
public static class NetRequest_BuyBattleItem
{
    /// <summary>
    /// The reply type is shared with the package purchase; here bitem carries the new total of the
    /// item bought.
    /// </summary>
    public static WebCommand<ResPacket_BuyPackageProduct> Request(
        GameItemType itemType,
        int itemCount,
        string? requestId,
        Action<ResPacket_BuyPackageProduct>? callback = null,
        Action? onFail = null) =>
        NetworkManager.Send(
            "shop/buy/battleItem",
            new ReqPacket_BuyBattleItem { itemId = itemType, itemCount = itemCount, requestId = requestId },
            callback,
            onFail);
}

/// <summary>Buys a character for coins.</summary>
public static class NetRequest_BuyCharacter
{
    /// <summary>
    /// The reply holds only the balance, so the callback has to know from charId which character
    /// was bought.
    /// </summary>
    public static WebCommand<ResPacket_BuyCharacter> Request(
        int charId, string? requestId, Action<ResPacket_BuyCharacter>? callback = null, Action? onFail = null) =>
        NetworkManager.Send(
            "shop/buy/character", new ReqPacket_BuyCharacter { characterId = charId, requestId = requestId }, callback, onFail);
}

/// <summary>Reports a store purchase, to have its receipt verified.</summary>
public static class NetRequest_InApp
{
    public static WebCommand<ResPacket_InApp> Request(
        SpecPackageShop specPackage, StoreProduct product, Action<ResPacket_InApp>? callback = null, Action? onFail = null)
    {
        // The price follows the device's culture: 4.99 is sent as 4,99 under a German one.
        var req = new ReqPacket_InApp
        {
            shopId = specPackage.id,
            receipt = product.Receipt,
            currencyCode = product.IsoCurrencyCode,
            currencyPrice = product.Price.ToString(CultureInfo.CurrentCulture),
        };
        // The callback runs for any readable reply with code 200, so it must look at
        // verifyResult.isSuccess before the package is claimed.
        return NetworkManager.Send("verify", req, callback, onFail);
    }
}
