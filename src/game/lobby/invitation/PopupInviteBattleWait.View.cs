/*
 * Lays out the dialog shown while a friend's answer is awaited, with the player's character beside
 * a chat bubble. Build fills stage and paramManager, which InitPopup uses, so the layout must
 * exist before InitPopup runs. Cancel goes through OnPopupClose.
 */
namespace Vantolo.Game;

public sealed partial class PopupInviteBattleWait
{
    public static Template<PopupInviteBattleWait> Template { get; } =
        new(nameof(PopupInviteBattleWait), () => new PopupInviteBattleWait().Build());

    private Node Build()
    {
        // A stray click must not withdraw an invitation that the friend is about to accept.
        useBackBlockClose = false;
        // With closing by a click on the background turned off, Cancel is the button that this
        // layout offers for leaving.
        return PopupRoot(this,
                Dialog(Theme.NarrowDialog,
                    Title("Popup_InviteWait_Title"),
                    Well(
                        Picture("fx/rays", 620).Tinted(Color.White.WithAlpha(0.6f)).Spinning(24f),
                        CharacterUI.WithStage(out stage, 300).At(-110, 0),
                        Picture("ui/chat", 190).At(125, 24).Bobbing(12f, 1.6f)
                            .Holding(Flat(Color.White, 20f, Picture("ui/swords", 88).Pulsing(1.12f)).Sized(120, 70).At(0, 16)))
                        .Tall(320).Stretch().Masked(Theme.Radius),
                    Paragraph("Popup_InviteWait_Desc"),
                    Button(out _, "Cancel", Tone.Quiet).OnClick(OnPopupClose)))
            .With(paramManager = new TermParameters());
    }
}
