/*
 * Runs a search from the button or Enter and shows what came of it. Both replies go through
 * EndSearch, which lifts the loading overlay before the result appears.
 */
namespace Vantolo.Game;

/// <summary>Finds players by nickname; a request is sent from the profile of one of them.</summary>
public sealed partial class PopupAddFriend : Popup
{
    private TextField input = null!;
    private Button buttonSearchFriend = null!;
    private FriendSearchResultListPanel friendResultPanel = null!;
    private LocalizedText textEmpty = null!;

    public override void OnPopupOpen()
    {
        input.Text = "";
        // Clears the rows of an earlier search and brings back the hint.
        Show(null, "Popup_AddFriend_Hint");
        input.Focus();
    }

    public void OnClickSearchFriend()
    {
        // The overlay stops the pointer, but not a second Enter.
        if (input.Text.Length == 0 || Loading.Instance.IsLoading())
            return;

        // Must come before the request, since the check above relies on it to hold back a second
        // search.
        Loading.Instance.ShowLoading();
        NetRequest_SearchUser.Request(
            input.Text.Trim(),
            res => EndSearch(res.allUserInfo, "Popup_AddFriend_NoResult"),
            () => EndSearch(null, "Popup_AddFriend_Fail"));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        buttonSearchFriend.Clicked += OnClickSearchFriend;
        input.Submitted += _ => OnClickSearchFriend();
    }

    private void EndSearch(SearchUserResult[]? hits, string emptyTerm)
    {
        Loading.Instance.HideLoading();
        Show(hits, emptyTerm);
    }

    /// <summary>
    /// Null and an empty array both lead to the note, so only the term tells a hint, a failure and
    /// a search without hits apart.
    /// </summary>
    private void Show(SearchUserResult[]? hits, string emptyTerm)
    {
        textEmpty.Term = emptyTerm;
        friendResultPanel.InitSearchResult(hits);
    }
}
