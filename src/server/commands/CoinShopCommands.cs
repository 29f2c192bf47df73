namespace Vantolo.Server;

/// <summary>Everything that is bought with coins.</summary>
internal sealed class CoinShopCommands(GameTables tables, TimeProvider time)
{
    public sealed record DailyRequest(int shop_id, int[]? purhcase_pack_ids);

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
        if (request.purhcase_pack_ids is not [_, ..] ids)
            throw Refusal.Invalid("No product is named.");

        var stock = GetStock(FindShop(request.shop_id));
        var rewards = new List<DailyReward>();
        foreach (int id in ids)
        {
            var product = stock.Find(offer => offer.id == id) ?? throw Refusal.Unknown("product on sale today");
            if (!tx.TryAddCostume(player.Uid, product.itemId))
                throw Refusal.Denied("That costume is owned already.");

            Pay(tx, player, product.priceCoin);
            rewards.Add(new DailyReward(product.itemType, product.itemId, product.itemCount));
        }

        return new DailyPurchaseReply(tx.GetCoin(player.Uid), rewards);
    }

    public ItemPurchaseReply BuyBattleItem(Transaction tx, Account player, UserBattleItemInfo order)
    {
        var item = tables.BattleItems.FirstOrDefault(row => row.id == (int)order.itemId) ?? throw Refusal.Unknown("battle item");
        if (order.itemCount < 1)
            throw Refusal.Invalid("itemCount must be 1 or more.");

        Pay(tx, player, (long)item.coinPrice * order.itemCount);
        tx.AddItems(player.Uid, order.itemId, order.itemCount);
        var bitem = new UserBattleItemInfo(order.itemId, tx.GetItemCount(player.Uid, order.itemId));
        return new ItemPurchaseReply(tx.GetCoin(player.Uid), bitem);
    }

    public CharacterPurchaseReply BuyCharacter(Transaction tx, Account player, CharacterRequest request)
    {
        var character = tables.FindCharacter(request.characterId) ?? throw Refusal.Unknown("character");
        if (!tx.TryAddCharacter(player.Uid, character.id))
            throw Refusal.Denied("That character is owned already.");

        Pay(tx, player, character.coinPrice);
        return new CharacterPurchaseReply(tx.GetCoin(player.Uid));
    }

    private SpecDailyShop FindShop(int id) =>
        tables.DailyShops.FirstOrDefault(shop => shop.id == id) ?? throw Refusal.Unknown("shop");

    private List<SpecDailyShopProduct> GetStock(SpecDailyShop shop) => DailyStock.Pick(shop, tables.Costumes, time.GetUtcNow());

    private static void Pay(Transaction tx, Account player, long price)
    {
        if (!tx.TrySpendCoin(player.Uid, price))
            throw Refusal.Denied("There are not enough coins.");
    }
}
