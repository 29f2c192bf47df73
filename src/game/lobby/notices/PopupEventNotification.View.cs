/*
 * Builds the event notice: a banner or its placeholder, a title ribbon, the text and a link
 * button. The sizes set here are starting values that OnCreated records and ShowBanner later
 * computes with. The banner hangs from the top, while text and button are tied to the bottom.
 */
namespace Vantolo.Game;

public sealed partial class PopupEventNotification
{
    private Node bannerFrame = null!;
    private Node placeholder = null!;

    public static Template<PopupEventNotification> Template { get; } =
        new(nameof(PopupEventNotification), () => new PopupEventNotification().Build());

    private Node Build()
    {
        var body = Panel(Tone.Cream,
            Area(576, 288,
                Layer().With(imageBanner = new RawImage()),
                Flat(Theme.Dusk, 0f,
                    Picture("ui/gift", 120).At(0, 30),
                    Term("Popup_EventNotification_NoBanner", Theme.Soft).At(0, -70)).Fill().As(out placeholder),
                Rim(Theme.Radius))
                .Pinned(Anchor.Top, inwardY: 76).Masked(Theme.Radius).As(out bannerFrame),
            TitleRibbon(Text(out textTitle, Theme.Headline)),
            Layer(Text(out textDesc, Theme.Body with { Size = 28f }).Wrapped().Fill(0, 0, 0, 12))
                .BottomStrip(height: 128, above: 132, side: 28).As(out var desc),
            Button(out buttonReadMore, "Popup_EventNotification_ReadMore", Tone.Go, "ui/link")
                .Wide(320).At(Anchor.Bottom, 0, 84),
            CloseButton(this));
        // Of these 624 units the banner takes 288, which leaves 336 for the rest. An image of 1152
        // by 864 fills the width of 576 at a height of 432, so the panel grows to 768.
        body.Sized(Theme.WideDialog, 624).Solid()
            .Set<Plate>(plate => (plate.Radius, plate.Lip, plate.Outline) = (40f, 14f, 5f));
        (panel, panelDesc, textDesc.LineSpacing) = (body.Rect, desc.Rect, 1.45f);
        return PopupRoot(this, body);
    }
}
