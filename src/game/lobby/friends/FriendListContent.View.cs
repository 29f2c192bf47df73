/*
 * Builds a row with all the buttons and marks that a relation of any status may need, and Refresh
 * then shows those that fit. Build hands the parts to the fields, and OnCreated wires the buttons.
 */
namespace Vantolo.Game;

public sealed partial class FriendListContent
{
    public static Template<FriendListContent> Template { get; } =
        new(nameof(FriendListContent), () => new FriendListContent().Build());

    private static Node OnlineMark() => PresenceMark(Theme.Go, "Friends_Online", Tone.Go.Lip);

    // Says why a friend's row has no chat and battle buttons.
    private static Node OfflineMark() => PresenceMark(Tone.Disabled.Face, "Friends_Offline", Theme.Muted);

    private static Node PresenceMark(Color dotColor, string term, Color textColor) => Row(6,
        Pill().Tinted(dotColor).Sized(20, 20).Set<Shape>(dot => dot.BorderWidth = 3f),
        Term(term, Theme.Small with { Color = textColor }));

    /// <summary>
    /// The area that takes the tap is 12 wider and 24 taller than the pill, so a tap just beside
    /// the small mark still counts.
    /// </summary>
    private static Node UnreadMark(out Button button) =>
        Area(116, 60,
                Pill(Term("Friends_Unread", Theme.BrightSmall with { Size = 22f }).Fill(12, 12, 0, 0))
                    .Tinted(Theme.Other).Sized(104, 36).Pulsing(1.08f))
            .Named(nameof(UnreadMark))
            .Tappable(out button);

    /// <summary>
    /// The unread mark is held by the card apart from its row of buttons, so it can stay while the
    /// chat button is hidden. Both presence marks share the detail place, where Refresh activates
    /// one at most.
    /// </summary>
    private Node Build() =>
        PlayerRow.Card(out emblem, out textNick, out rankPanel,
                detail: Row(0, OnlineMark().As(out connectingPanel), OfflineMark().As(out offlinePanel)),
                PlayerRow.Action(out buttonAccept, "ui/check", Tone.Go),
                PlayerRow.Action(out buttonRefuse, "ui/close", Tone.Other),
                PlayerRow.Action(out buttonChatting, "ui/chat", Tone.Own),
                PlayerRow.Action(out buttonBattle, "ui/swords", Tone.Gold),
                PlayerRow.ProfileButton(out buttonShowInfo))
            .Holding(UnreadMark(out chattingExistPanel).At(Anchor.TopRight, -216, -10).Floating())
            .With(this);
}
