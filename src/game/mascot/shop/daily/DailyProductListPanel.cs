/*
 * Scrolls the cards of today's products. Each entry pairs a product with the shop, which the card
 * asks about its state and tells of taps.
 */
namespace Vantolo.Game;

/// <summary>A product in the daily shop's grid.</summary>
public sealed record DailyShopProductData(SpecDailyShopProduct product, CostumeShopManager shopManager);

/// <summary>The grid of today's products.</summary>
public sealed class DailyProductListPanel : DynamicContentGridPanel<DailyShopProductData>
{
    private readonly Template<DailyProductListContent> dailyProductPrefab = DailyProductListContent.Template;

    public static Node View(out DailyProductListPanel panel) => Scroller(panel = new DailyProductListPanel
    {
        itemSize = new Vector2(160f, 178f),
        keepsSpareCell = false,
        spacing = new Vector2(8f, 10f),
        padding = new Padding(8f, 8f),
    });

    /// <summary>
    /// Cards follow the array's order; ShowProducts puts owned costumes last, then sorts by
    /// priority.
    /// </summary>
    public void InitScroll(DailyShopProductData[] data) => SetContent(data, dailyProductPrefab);
}
