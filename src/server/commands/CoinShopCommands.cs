/*
 * Sells daily costumes, battle items and characters for coins. Each purchase method describes its
 * order as text and passes Once a local Sell, which pays and grants, and a function that builds
 * the reply. Once either runs Sell and records its result, or reads back the result of an earlier
 * sale. Everything a purchase changes goes through the caller's transaction, and a refusal is
 * thrown as an exception.
 */
using System.Text.Json;

namespace Vantolo.Server;

/// <summary>
/// Everything that is bought with coins. A purchase may name itself with a request id: the same id again is answered as
/// the sale was, with the totals of now, and sells nothing, so a client that lost the answer can safely ask again.
/// </summary>
/// <param name="keepsRequestIds">Cleared, request ids are ignored and every purchase is a sale, as on an older server.</param>
internal sealed class CoinShopCommands(GameTables tables, TimeProvider time, bool keepsRequestIds)
{
    private const int MaxRequestIdLength = 64;

    public sealed record DailyRequest(int shop_id, int[]? purhcase_pack_ids, string? requestId = null);

    public sealed record BattleItemOrder(GameItemType itemId, int itemCount, string? requestId = null);

    public sealed record CharacterOrder(int characterId, string? requestId = null);

    /// <summary>Today's stock, and the hour of the day at which it changes.</summary>
    public sealed record DailyReply(List<SpecDailyShopProduct> daily_shop, float refresh_time);

    public sealed record DailyPurchaseReply(int coin, List<DailyReward> rewards);

    public sealed record DailyReward(ItemType type, int id, int count);

    public sealed record ItemPurchaseReply(int coin, UserBattleItemInfo bitem);

    public sealed record CharacterPurchaseReply(int coin);

    public DailyReply GetDaily(DailyRequest request)
    {
        var shop = FindShop(request.shop_id);
        return new DailyReply(GetStock(shop), shop.refreshTime);
    }

    /// <summary>Buys all of the products or none.</summary>
    public DailyPurchaseReply BuyDaily(Transaction tx, Account player, DailyRequest request)
    {
        // The pattern refuses a missing list and an empty one alike.
        if (request.purhcase_pack_ids is not [_, ..] ids)
            throw Refusal.Invalid("No product is named.");

        // Shop 2 with products 5 and 7 gives "daily 2: 5,7". The sequence counts: 7,5 under the
        // same request id is another order and is refused.
        string order = $"daily {request.shop_id}: {string.Join(',', ids)}";
        return Once(tx, player, request.requestId, order, Sell, rewards => new DailyPurchaseReply(tx.GetCoin(player.Uid), rewards));

        List<DailyReward> Sell()
        {
            // The stock is looked up inside Sell, so a repeated request is still answered after
            // the product has left the shop.
            var stock = GetStock(FindShop(request.shop_id));
            var rewards = new List<DailyReward>();
            foreach (int id in ids)
            {
                // A refusal here or below may come after earlier products were added and paid for.
                // Nothing in the loop undoes them, so all-or-none depends on the caller not
                // committing the transaction once an exception leaves.
                var product = stock.Find(offer => offer.id == id) ?? throw Refusal.Unknown("product on sale today");
                if (!tx.TryAddCostume(player.Uid, product.itemId))
                    throw Refusal.Denied("That costume is owned already.");

                Pay(tx, player, product.priceCoin);
                rewards.Add(new DailyReward(product.itemType, product.itemId, product.itemCount));
            }

            return rewards;
        }
    }

    public ItemPurchaseReply BuyBattleItem(Transaction tx, Account player, BattleItemOrder request)
    {
        var item = tables.BattleItems.FirstOrDefault(row => row.id == (int)request.itemId) ?? throw Refusal.Unknown("battle item");
        // Checked before pricing, since a negative count would give a negative price.
        if (request.itemCount < 1)
            throw Refusal.Invalid("itemCount must be 1 or more.");

        string order = $"battle item {item.id} x {request.itemCount}";
        // The reply ignores what Sell returned and reads the totals afresh, so a repeat shows the
        // present coins and item count.
        return Once(tx, player, request.requestId, order, Sell, _ => new ItemPurchaseReply(
            tx.GetCoin(player.Uid), new UserBattleItemInfo(request.itemId, tx.GetItemCount(player.Uid, request.itemId))));

        int Sell()
        {
            // Widened before multiplying: 500 coins times 5,000,000 items is 2,500,000,000, which
            // an int cannot hold.
            Pay(tx, player, (long)item.coinPrice * request.itemCount);
            tx.AddItems(player.Uid, request.itemId, request.itemCount);
            return request.itemCount;
        }
    }

    public CharacterPurchaseReply BuyCharacter(Transaction tx, Account player, CharacterOrder request)
    {
        var character = tables.FindCharacter(request.characterId) ?? throw Refusal.Unknown("character");
        string order = $"character {character.id}";
        return Once(tx, player, request.requestId, order, Sell, _ => new CharacterPurchaseReply(tx.GetCoin(player.Uid)));

        int Sell()
        {
            // Adding doubles as the ownership test, so an owned character is refused before any
            // coins are taken.
            if (!tx.TryAddCharacter(player.Uid, character.id))
                throw Refusal.Denied("That character is owned already.");

            Pay(tx, player, character.coinPrice);
            return character.id;
        }
    }

    /// <summary>Sells, or finds the sale that the same request made before, and answers from what it granted.</summary>
    private TReply Once<TGranted, TReply>(
        Transaction tx, Account player, string? requestId, string order, Func<TGranted> sell, Func<TGranted, TReply> answer)
    {
        // Without an id there is nothing to look up or record, so each such call sells again.
        if (string.IsNullOrEmpty(requestId) || !keepsRequestIds)
            return answer(sell());
        if (requestId.Length > MaxRequestIdLength)
            throw Refusal.Invalid($"A requestId is at most {MaxRequestIdLength} characters long.");

        // Purchases are looked up by player and id together, so two players may use the same id.
        if (tx.FindPurchase(player.Uid, requestId) is { } earlier)
        {
            // The stored text must match exactly; otherwise a reused id would report a sale of
            // something else as this one.
            return earlier.Order == order
                ? answer(JsonSerializer.Deserialize<TGranted>(earlier.Granted, Wire.Json)!)
                : throw Refusal.Denied("That requestId named another purchase.");
        }

        // The sale runs first, so a refused one throws before its id is recorded and the same id
        // can be tried again. Sale and record share one transaction and must stay in it, or a
        // repeat could sell twice.
        var granted = sell();
        tx.RecordPurchase(player.Uid, requestId, new Purchase(order, JsonSerializer.Serialize(granted, Wire.Json)));
        return answer(granted);
    }

    private SpecDailyShop FindShop(int id) =>
        tables.DailyShops.FirstOrDefault(shop => shop.id == id) ?? throw Refusal.Unknown("shop");

    /// <summary>
    /// Picked anew by the current time on each call, so a product listed just before the stock
    /// changes can be refused when bought.
    /// </summary>
    private List<SpecDailyShopProduct> GetStock(SpecDailyShop shop) => DailyStock.Pick(shop, tables.Costumes, time.GetUtcNow());

    private static void Pay(Transaction tx, Account player, long price)
    {
        if (!tx.TrySpendCoin(player.Uid, price))
            throw Refusal.Denied("There are not enough coins.");
    }
}
