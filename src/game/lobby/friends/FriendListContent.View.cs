namespace Vantolo.Game;

public sealed partial class FriendListContent
{
    public static Template<FriendListContent> Template { get; } =
        new(nameof(FriendListContent), () => new FriendListContent().Build());

    private static Node OnlineMark() => Row(6,
        Pill().Tinted(Theme.Go).Sized(20, 20).Set<Shape>(dot => dot.BorderWidth = 3f),
        Term("Friends_Online", Theme.Small with { Color = Tone.Go.Lip }));

    private static Node UnreadMark(out Button button) =>
        Area(116, 60,
                Pill(Term("Friends_Unread", Theme.BrightSmall with { Size = 22f }).Fill(12, 12, 0, 0))
                    .Tinted(Theme.Other).Sized(104, 36).Pulsing(1.08f))
            .Named(nameof(UnreadMark))
            .Tappable(out button);

    private Node Build() =>
        PlayerRow.Card(out emblem, out textNick, out rankPanel,
                detail: OnlineMark().As(out connectingPanel),
                PlayerRow.Action(out buttonAccept, "ui/check", Tone.Go),
                PlayerRow.Action(out buttonRefuse, "ui/close", Tone.Other),
                PlayerRow.Action(out buttonChatting, "ui/chat", Tone.Own),
                PlayerRow.Action(out buttonBattle, "ui/swords", Tone.Gold),
                PlayerRow.ProfileButton(out buttonShowInfo))
            .Holding(UnreadMark(out chattingExistPanel).At(Anchor.TopRight, -216, -10).Floating())
            .With(this);
}
