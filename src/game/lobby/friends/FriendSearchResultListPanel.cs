/*
 * Turns the hits of a search into rows, or shows the empty note when there are none. Null counts
 * as none, which covers a search that failed or has not been made.
 */
namespace Vantolo.Game;

/// <summary>The players that a search has found.</summary>
public sealed class FriendSearchResultListPanel : DynamicContentPanel<SearchUserResult>
{
    public Template<FriendSearchResultListContent> resultPrefab = FriendSearchResultListContent.Template;
    public Node panelEmpty = null!;

    public void InitSearchResult(SearchUserResult[]? hits)
    {
        SetContent(hits, resultPrefab);
        panelEmpty.Active = hits is null or [];
        if (!panelEmpty.Active)
            FocusItem(0);
    }
}
