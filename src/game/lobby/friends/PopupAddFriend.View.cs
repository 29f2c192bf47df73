/*
 * Lays out the player search, with the results and the empty note in the same well. The note is
 * made first, because the result panel is given it to show and hide.
 */
namespace Vantolo.Game;

public sealed partial class PopupAddFriend
{
    private const int MaxSearchLength = 24;

    public static Template<PopupAddFriend> Template { get; } = new(nameof(PopupAddFriend), () => new PopupAddFriend().Build());

    private Node Build()
    {
        var empty = PlayerRow.EmptyNote("ui/search", "Popup_AddFriend_Hint", Theme.Small with { Size = 28f });
        // EmptyNote does not hand out its text, so it is looked up here. A localized text put
        // before it in the note would be taken instead.
        textEmpty = empty.GetAllInChildren<LocalizedText>()[0];
        friendResultPanel = new FriendSearchResultListPanel { panelEmpty = empty };
        return PopupRoot(this,
            Dialog(Theme.WideDialog,
                Title("Popup_AddFriend_Title"),
                CloseButton(this),
                Row(14,
                    Field(out input, "Popup_AddFriend_Placeholder", MaxSearchLength).Flex(),
                    IconButton(out buttonSearchFriend, "ui/search", Tone.Go).Wide(104)).Stretch(),
                Well(PlayerRow.List(friendResultPanel), empty).Tall(630).Stretch()));
    }
}
