/*
 * Lays out the profile dialog: portrait, name, ID, and an area for the record and the relation
 * buttons. Build assigns the controls that the popup's logic fills and switches. The record leaves
 * space at the bottom for the buttons, and RefreshFriendButton gives that space to the record on
 * the player's own profile.
 */
namespace Vantolo.Game;

public sealed partial class PopupUserInfo
{
    private const float MascotSide = 370f;

    public static Template<PopupUserInfo> Template { get; } = new(nameof(PopupUserInfo), () => new PopupUserInfo().Build());

    /// <summary>
    /// The name selects two terms: "Win" gives Popup_UserInfo_Win_Count for the number and
    /// Popup_UserInfo_Win for the label below it.
    /// </summary>
    private static Node Tally(string name, Color color) =>
        Flat(Color.White, 18f,
                Column(0,
                    Term($"Popup_UserInfo_{name}_Count", new TextStyle(52f, color)).Tall(64).Stretch(),
                    Term($"Popup_UserInfo_{name}", Theme.Small).Tall(32).Stretch()).Fill(14, 14, 0, 4))
            .Flex()
            .Stretch();

    /// <summary>
    /// The heading ends at 14 + 48 = 62 units from the top, and the tallies begin at 74, which
    /// leaves a gap of 12.
    /// </summary>
    private static Node Record() => Well(
        Row(10,
            Picture("ui/trophy", 44),
            Term("Popup_UserInfo_Record", Theme.Body with { Size = 28f }),
            Spacer(),
            Term("Popup_UserInfo_Percent", Theme.Body with { Size = 28f, Color = Theme.Dusk })).TopStrip(48, below: 14, side: 22),
        Row(12, Tally("Win", Tone.Own.Lip), Tally("Lose", Tone.Other.Lip), Tally("Draw", Theme.Muted)).Fill(18, 18, 74, 18));

    /// <summary>
    /// In the area of 330 units, the bottom inset of 116 leaves the record 214. On the player's own
    /// profile the inset becomes 10 and the record 320. The edit button opens its popup through its
    /// own component, so OnCreated connects no handler to it.
    /// </summary>
    private Node Build() => PopupRoot(this,
            Dialog(Theme.WideDialog,
                    Title("Popup_UserInfo_Title"),
                    CloseButton(this),
                    Portrait(),
                    Row(12,
                        Text(out textName, Theme.Heading with { Size = 42f }).Set<Label>(label => label.MaxWidth = 470f),
                        IconButton(out buttonEdit, "ui/pencil", Tone.White, size: 64)
                            .With(new ButtonPopupOpen { popupType = E_Popup.PopupSetNick })).Tall(68),
                    Well(
                        Term("Popup_UserInfo_ID", Theme.Small).Sized(60, 40).At(Anchor.Left, 48, 0),
                        Text(out textHashID, Theme.Body with { Size = 28f }).Fill(84, 84, 0, 0),
                        IconButton(out buttonCopyID, "ui/copy", Tone.Quiet, size: 60).At(Anchor.Right, -38, 0)).Sized(400, 76),
                    Area(0, 330, Record().Fill(0, 0, 0, 116).As(out panelRecord), RelationButtons().As(out panelButton))
                        .Stretch())
                .Set<StackLayout>(column => column.Spacing = 18f))
        .With(paramManager = new TermParameters());

    /// <summary>
    /// The offset puts the mascot's feet 54 units above the window's bottom, whatever MascotSide
    /// is, because FeetHeight is a fraction of the side.
    /// </summary>
    private Node Portrait() =>
        Scenery.Window(576, 400,
            Picture("scenery/podium").Scaled(0.6f).At(Anchor.Bottom, 0, 48),
            CharacterUI.WithStage(out characterInfo, MascotSide)
                .At(Anchor.Bottom, 0, 54 + MascotSide * (0.5f - CharacterPlace.FeetHeight)),
            RankPanel.View(out panelRank, autoSync: false).Pinned(Anchor.TopLeft, 20, 18));

    /// <summary>
    /// All five buttons share one row, but RefreshFriendButton shows at most two at a time: refuse
    /// and accept for a received request, otherwise a single one.
    /// </summary>
    private Node RelationButtons() =>
        Row(20,
            Button(out buttonFriendRequest, "Popup_UserInfo_Request", Tone.Go, "ui/add_friend").Wide(380),
            Button(out buttonFriendRefuse, "Popup_UserInfo_Refuse", Tone.Quiet),
            Button(out buttonFriendAccept, "Popup_UserInfo_Accept", Tone.Go),
            Button(out buttonFriendDelete, "Popup_UserInfo_Delete", Tone.Other, "ui/trash").Wide(380),
            Button(out buttonFriendCancel, "Popup_UserInfo_Cancel", Tone.Quiet).Wide(380)).BottomStrip(Theme.ButtonHeight);
}
