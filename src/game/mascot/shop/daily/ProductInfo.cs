/*
 * Fills one row with the costume picture, name and grouped coin price of a daily shop product.
 * Build assigns the three fields through its out parameters, so InitInfo needs a row that came
 * from Template.
 */
namespace Vantolo.Game;

/// <summary>One product's row in the purchase confirmation.</summary>
public sealed class ProductInfo : Component
{
    private LocalizedText textProductName = null!;
    private Label textCoinPrice = null!;
    private CostumeIcon imageThumbnail = null!;

    public static Template<ProductInfo> Template { get; } = new(nameof(ProductInfo), () => new ProductInfo().Build());

    public void InitInfo(SpecDailyShopProduct product)
    {
        // A product may have no costume: the name is then switched off and its term is null, while
        // the price is still shown.
        var costume = CostumeShopManager.CostumeOf(product);
        imageThumbnail.Show(costume);
        textProductName.Node.Active = costume is not null;
        textProductName.Term = costume?.localizeName;
        textCoinPrice.Text = product.priceCoin.Grouped();
    }

    private Node Build() =>
        Well(
                CostumeIcon.View(out imageThumbnail, 88).At(Anchor.Left, 60, 0),
                Term(out textProductName, Theme.Body).Aligned(Alignment.Start).Fill(120, 160, 8, 8),
                DressingRoom.Price(out textCoinPrice, Theme.Body).Pinned(Anchor.Right, 22))
            .Sized(528, 104)
            .With(this);
}
