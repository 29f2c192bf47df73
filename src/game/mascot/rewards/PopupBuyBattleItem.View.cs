/*
 * Builds the purchase dialog with the item, a slider for the count and a buy button that carries
 * the total price. Build fills the fields that InitPopup, ShowRange and OnSliderValueChanged write
 * to. The slider and the buy button get their handlers in OnCreated, not here.
 */
namespace Vantolo.Game;

public sealed partial class PopupBuyBattleItem
{
    public static Template<PopupBuyBattleItem> Template { get; } =
        new(nameof(PopupBuyBattleItem), () => new PopupBuyBattleItem().Build());

    /// <summary>
    /// The coin counter lies in the same layer as the dialog, so the balance is in view while
    /// choosing. Its reference is dropped because the panel follows the account by itself.
    /// </summary>
    private Node Build() => PopupRoot(this,
        Layer(
            Dialog(Theme.NarrowDialog,
                Title(out textItemName),
                Well(
                        Picture("fx/glow", 220),
                        Picture(out iconItem, 150).Bobbing(6f),
                        Pill(Text(out textCurrentBuyCount, Theme.Bright).Fill(10, 10, 2, 2))
                            .Sized(104, 56).At(Anchor.BottomRight, -34, 18))
                    .Sized(220, 200),
                Paragraph(out textItemDesc),
                Row(spacing: 8,
                    Text(out textMinBuyCount, Theme.Body).Sized(40, 44),
                    Slider(out sliderBuyCount).Flex(),
                    Text(out textMaxBuyCount, Theme.Body)).Padded(8, 0).Stretch(),
                Button(out buttonBuy, Tone.Gold,
                        Row(spacing: 12,
                            Term("Popup_BuyItem_Buy", Theme.Headline),
                            Picture("ui/coin", 52),
                            Text(out textCoinAmount, Theme.Headline)))
                    .Sized(440, 104),
                CloseButton(this)),
            CoinPanel.View(out _).At(Anchor.TopRight, CoinPanel.Corner.X, CoinPanel.Corner.Y)));
}
