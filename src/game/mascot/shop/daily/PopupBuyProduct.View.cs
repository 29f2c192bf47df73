/*
 * Lays out the purchase confirmation. The column infoPanel starts empty, as InitProductInfo adds
 * the product rows, and buttonBuy gets its handler in OnStarted, while Cancel is wired here.
 */
namespace Vantolo.Game;

public sealed partial class PopupBuyProduct
{
    public static Template<PopupBuyProduct> Template { get; } = new(nameof(PopupBuyProduct), () => new PopupBuyProduct().Build());

    private Node Build() => PopupRoot(this,
        Dialog(Theme.NarrowDialog,
            Title("Popup_BuyProduct_Title"),
            Column(spacing: 12).As(out infoPanel),
            Row(0, Term("Popup_BuyProduct_Total", Theme.Heading), Spacer(), DressingRoom.Price(out textCoinPrice, Theme.Heading))
                .Sized(484, 48),
            Row(spacing: 24,
                Button(out _, "Cancel", Tone.Quiet).OnClick(OnPopupClose),
                Button(out buttonBuy, "Buy", Tone.Gold))));
}
