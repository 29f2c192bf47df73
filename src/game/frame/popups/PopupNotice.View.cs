/*
 * Builds the notice, whose button calls OnPopupClose rather than the manager's Close, so that the
 * caller's close action runs.
 */
namespace Vantolo.Game;

public sealed partial class PopupNotice
{
    public static Template<PopupNotice> Template { get; } = new(nameof(PopupNotice), () => new PopupNotice().Build());

    private Node Build() => PopupRoot(this,
        Dialog(Theme.NarrowDialog,
            Title("Popup_Notice_Title"),
            Paragraph(out localizedText),
            Button(out _, "OK", Tone.Go).OnClick(OnPopupClose)));
}
