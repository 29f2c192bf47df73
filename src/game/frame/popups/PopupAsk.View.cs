/*
 * Builds the question's dialog and fills the fields that OnCreated hooks its click handlers to and
 * SetAskSetting writes its terms into.
 */
namespace Vantolo.Game;

public sealed partial class PopupAsk
{
    public static Template<PopupAsk> Template { get; } = new(nameof(PopupAsk), () => new PopupAsk().Build());

    private Node Build() => PopupRoot(this,
        Dialog(Theme.NarrowDialog,
            Title(out textTitle),
            Paragraph(out textDesc),
            Row(spacing: 24, Button(out buttonNo, out textNo, Tone.Quiet), Button(out buttonYes, out textYes, Tone.Go))))
        .With(paramManager = new TermParameters());
}
