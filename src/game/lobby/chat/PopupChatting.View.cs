namespace Vantolo.Game;

public sealed partial class PopupChatting
{
    private const int MaxLineLength = 300;

    public static Template<PopupChatting> Template { get; } = new(nameof(PopupChatting), () => new PopupChatting().Build());

    private Node Build()
    {
        // The field slides away under a double click, whose second half would close the chat.
        useBackBlockClose = false;

        // It rests as far below the middle as it is lifted above it, and so is whole on the screen in both places.
        var dialog = Dialog(Theme.WideDialog,
                TitleRibbon(Text(out textTitle, Theme.Headline)),
                CloseButton(this),
                Transcript().Tall(580).Stretch(),
                Area(0, 92, InputRow().As(out panelInput), OfflineNote().As(out panelNotConnecting)).Stretch())
            .Set<StackLayout>(column => column.Spacing = 20f)
            .At(0, -KeyboardLift / 2f - 16f);
        return PopupRoot(this, Area(0, 0, dialog).As(out panel));
    }

    private Node Transcript()
    {
        var lines = Text(out textChatting, Theme.Body with { Size = 28f, Color = Theme.Cream })
            .Wrapped()
            .Aligned(Alignment.Start)
            .Set<Label>(label => (label.RichText, label.LineSpacing) = (true, 1.55f));
        return Flat(Theme.Night, Theme.Radius,
            Scroller(out scrollChatting, Column(0, lines.Stretch()).Padded(26, 14)).Fill(0, 0, 6, 6),
            PlayerRow.EmptyNote("ui/chat", "Popup_Chatting_Empty", Theme.Soft with { Size = 30f }).As(out panelEmpty));
    }

    private Node InputRow() =>
        Field(out textInput, "Popup_Chatting_Placeholder", MaxLineLength, roomAtRight: 88f)
            .Set<TextField>(field => field.KeepsFocusOnSubmit = true)
            .Holding(IconButton(out buttonSend, "ui/send", Tone.Go, size: 68).Wide(88).At(Anchor.Right, -55, 0))
            .Fill();

    private static Node OfflineNote() =>
        Well(Term("Popup_Chatting_Offline", Theme.Small with { Size = 26f }).Fill(24, 24, 0, 0)).Fill();
}
