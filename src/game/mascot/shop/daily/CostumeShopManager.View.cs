/*
 * Builds the shop's page and connects it to the tabs. Build fills the component's fields through
 * out parameters and attaches the component last, so the buttons, labels and panels exist by the
 * time OnCreated and OnEnabled use them.
 */
namespace Vantolo.Game;

public sealed partial class CostumeShopManager
{
    /// <summary>
    /// Sizes the stage and scales its vertical offset: a FeetHeight of 0.1, say, would give 440 *
    /// 0.4 = 176.
    /// </summary>
    private const float MascotSize = 440f;

    public static Node Page(BottomTabManager tabs)
    {
        var shop = new CostumeShopManager();
        tabs.OnFocusIndexChange += shop.OnScreenChanged;
        return shop.Build();
    }

    /// <summary>
    /// Two parts start hidden: the countdown until RefreshShopTime has a list to count from, and
    /// the failure panel until a fetch fails with no list to fall back on.
    /// </summary>
    private Node Build() =>
        DressingRoom.Page(
                out room,
                drapes: "scenery/awning",
                trayHeight: 490,
                mascot: Area(0, 0,
                    CharacterUI.WithStage(out previewPemu, MascotSize).At(0, MascotSize * (0.5f - CharacterPlace.FeetHeight))),
                controls: Layer(
                    Countdown().As(out panelRemainTime).Pinned(Anchor.TopLeft, Theme.Margin, 76).Hidden(),
                    IconButton(out buttonReset, "ui/refresh", Tone.Quiet, 72).At(Anchor.BottomRight, -60, 52),
                    DressingRoom.BuyButton(out buttonBuy, out textCoinPrice).Sized(300, 80).At(Anchor.Bottom, 0, 52)),
                tray: Layer(
                    Term("Shop_Title", Theme.Heading with { Size = 32f }).Pinned(Anchor.TopLeft, 12, 4),
                    Term("Shop_Hint", Theme.Small).Pinned(Anchor.TopRight, 12, 10).As(out textHint),
                    DailyProductListPanel.View(out shopProductPanel).Fill(-8, -8, 48, 0),
                    Column(24,
                            Picture("ui/shop", 96),
                            Term("Shop_LoadFailed", Theme.Body),
                            Button(out _, "Shop_Retry", Tone.Go, "ui/refresh").Wide(300).OnClick(RefreshShopItem))
                        .As(out panelLoadFailed)
                        .Hidden()))
            .Named(nameof(CostumeShopManager))
            .With(this);

    /// <summary>
    /// Only lays the clock out; RefreshShopTime writes the time into textRemainTime on each tick.
    /// </summary>
    private Node Countdown() =>
        Panel(Tone.Night,
                Term("Shop_RemainTime", Theme.Soft with { Size = 23f }).TopStrip(28, below: 10, side: 12),
                Picture("ui/clock", 34).At(Anchor.Left, 30, -10),
                Text(out textRemainTime, Theme.Golden with { Size = 26f }).Aligned(Alignment.Start).Fill(52, 8, 36, 14))
            .Sized(188, 90);
}
