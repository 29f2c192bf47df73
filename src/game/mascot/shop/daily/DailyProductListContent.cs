/*
 * Shows one product and passes taps on to the shop. The card holds no selection or ownership of
 * its own: Refresh asks the shop for both, so it has to run again whenever either changes.
 */
namespace Vantolo.Game;

/// <summary>A product's card in the daily shop; a tap tries it on or takes it off.</summary>
public sealed class DailyProductListContent : DynamicContentGrid<DailyShopProductData>
{
    /// <summary>
    /// Holds an entry for each defined slot, so the lookup in Refresh finds one for any costume
    /// with a defined position.
    /// </summary>
    private readonly Dictionary<CostumeType, Sprite> spriteCostumeCategory =
        Enum.GetValues<CostumeType>().ToDictionary(slot => slot, slot => Art.Sprite(CostumeIcon.SlotArt(slot)));

    private Node imageSelect = null!;
    private CostumeIcon imageThumnail = null!;
    private Image imageCategory = null!;
    private Label textCoinPrice = null!;
    private Node panelPrice = null!;
    private Node panelPurchased = null!;
    private LocalizedText textName = null!;

    public static Template<DailyProductListContent> Template { get; } =
        new(nameof(DailyProductListContent), () => new DailyProductListContent().Build());

    public override void Refresh()
    {
        var (product, shop) = data;
        var costume = CostumeShopManager.CostumeOf(product);
        imageThumnail.Show(costume);
        // A product that is no costume gets neither category picture nor name, but still shows its
        // price.
        imageCategory.Sprite = costume is null ? null : spriteCostumeCategory[costume.position];
        textName.Node.Active = costume is not null;
        textName.Term = costume?.localizeName;
        imageSelect.Active = shop.IsSelectedProduct(product);
        textCoinPrice.Text = product.priceCoin.Grouped();
        // Owned replaces the price, so exactly one of the two panels is active.
        panelPurchased.Active = shop.IsPurchasedProduct(product);
        panelPrice.Active = !panelPurchased.Active;
    }

    /// <summary>
    /// The shop must toggle the product first, as Refresh reads the result. Its own refresh of the
    /// grid, when a costume is displaced, comes before this product is added and so cannot show
    /// this card's mark. An owned costume can be tapped too: it is tried on but not charged.
    /// </summary>
    private void OnClick()
    {
        data.shopManager.OnClickProduct(data.product);
        Refresh();
    }

    /// <summary>
    /// The price and the owned label take the same place at the bottom, which works because Refresh
    /// shows one at a time.
    /// </summary>
    private Node Build() =>
        Panel(Tone.White,
                DressingRoom.ChosenMark().As(out imageSelect),
                CostumeIcon.View(out imageThumnail, 96).At(0, 32),
                Flat(Theme.Sand, 17, Picture(out imageCategory, 26)).Sized(34, 34).At(Anchor.TopLeft, 25, -25),
                Term(out textName, Theme.Body with { Size = 23f }).BottomStrip(28, above: 47, side: 9),
                DressingRoom.Price(out textCoinPrice, Theme.Body with { Size = 24f }).At(Anchor.Bottom, 0, 31).As(out panelPrice),
                Flat(Theme.Dusk, 14, Term("Shop_Owned", Theme.Soft with { Size = 22f, Color = Theme.Cream }).Fill(6, 6, 0, 0))
                    .Sized(112, 28)
                    .At(Anchor.Bottom, 0, 31)
                    .As(out panelPurchased))
            .Tappable(out _)
            .OnClick(OnClick)
            .With(this);
}
