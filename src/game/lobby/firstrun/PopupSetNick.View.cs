/*
 * Lays out the nickname dialog and sends both the OK button and Enter to OnClickChangeNick, so the
 * same checks apply to either. Build also fills inputNick, which the popup's opening and showing
 * rely on.
 */
namespace Vantolo.Game;

public sealed partial class PopupSetNick
{
    private const int LongestNick = 12;

    public static Template<PopupSetNick> Template { get; } = new(nameof(PopupSetNick), () => new PopupSetNick().Build());

    private Node Build()
    {
        var root = PopupRoot(this,
            Dialog(Theme.NarrowDialog,
                Title("Popup_SetNick_Title"),
                CloseButton(this),
                Paragraph("Popup_SetNick_Desc"),
                Column(spacing: 14,
                    Field(out inputNick, "Popup_SetNick_Placeholder", LongestNick).Wide(500),
                    Term("Popup_SetNick_Rule", Theme.Small).Wide(500)),
                Button(out _, "OK", Tone.Go).OnClick(OnClickChangeNick)));
        // Enter leaves the cursor in the field, so a refused name can be corrected at once.
        inputNick.KeepsFocusOnSubmit = true;
        inputNick.Submitted += _ => OnClickChangeNick();
        return root;
    }
}
