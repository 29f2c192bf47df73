/*
 * Lays out the pause dialog with its sound switches and two choices. Resume just closes the popup,
 * while giving up goes through GiveUp, which passes the popup on to the battle's manager.
 */
namespace Vantolo.Game;

public sealed partial class PopupPause
{
    public static Template<PopupPause> Template { get; } = new(nameof(PopupPause), () => new PopupPause().Build());

    private Node Build() => PopupRoot(this,
        Dialog(Theme.NarrowDialog,
            Title("Popup_Pause_Title"),
            Paragraph("Popup_Pause_Desc"),
            Row(spacing: 32, MusicToggle(), EffectsToggle()),
            Button(out _, "Popup_Pause_Resume", Tone.Go, "ui/play").Wide(380).OnClick(OnPopupClose),
            Button(out _, "Popup_Pause_GiveUp", Tone.Other, "ui/flag").Wide(380).OnClick(GiveUp),
            CloseButton(this)));
}
