namespace Vantolo.Server;

/// <summary>What a daily shop has on sale. It follows from the date alone, so it is never stored.</summary>
public static class DailyStock
{
    /// <summary>
    /// The costumes are shuffled and dealt out over a round of days, each day an even share of every slot, so that all
    /// come up once in a round. A product's id is its costume's.
    /// </summary>
    public static List<SpecDailyShopProduct> Pick(SpecDailyShop shop, IReadOnlyList<SpecCostume> costumes, DateTimeOffset now)
    {
        int day = DateOnly.FromDateTime(now.UtcDateTime.AddHours(-shop.refreshTime)).DayNumber;
        int daysInRound = Math.Max(1, (costumes.Count + shop.showProductCount - 1) / shop.showProductCount);
        var (round, dayOfRound) = Math.DivRem(day, daysInRound);

        // The rules' generator draws the same from a seed on every runtime, so a restart or an upgrade keeps today's stock.
        var deck = new SeededRandom(round * 31 + shop.id).OrderByRandomKey(costumes);
        return [.. deck
            .OrderBy(costume => costume.position)
            .Where((_, index) => index % daysInRound == dayOfRound)
            .OrderBy(costume => costume.coinPrice)
            .Select((costume, priority) => new SpecDailyShopProduct(
                costume.id, costume.resourceName, shop.id, ItemType.Costume,
                itemId: costume.id, itemCount: 1, priority, costume.coinPrice))];
    }
}
