namespace Vantolo.Game;

/// <summary>The account's relations of one status.</summary>
public sealed class FriendListPanel : DynamicContentPanel<FriendsSummeryInfo>
{
    public FriendsSummeryInfo.FriendStatus targetStatus;
    public Template<FriendListContent> contentPrefab = FriendListContent.Template;
    public Node panelEmpty = null!;

    private readonly Subscriptions subscriptions = new();
    private bool isActived;
    private string[] shown = [];
    private Settling settling = new();

    /// <summary>
    /// False for a moment after a row has come to show another player, as when a request above it is withdrawn: its
    /// answers are not the player's to give until then.
    /// </summary>
    public bool TakesAnswers => settling.IsOver;

    public void Refresh(UserInfo user)
    {
        if (!isActived)
            return;

        FriendsSummeryInfo[] entries = [.. user.friends.Where(friend => friend.status == targetStatus)];
        string[] players = [.. entries.Select(entry => entry.hash_id)];
        if (MovesRows(shown, players))
            settling.Start();
        shown = players;
        SetContent(entries, contentPrefab);
        panelEmpty.Active = entries.Length == 0;
    }

    public void RefreshAll() => childItems.ForEach(entry => entry.Refresh());

    protected override void OnStarted() => RunInScene(async () =>
    {
        // The list knows its size once the frame has been laid out.
        await Wait.EndOfFrame();
        isActived = true;
        Refresh(UserDataManager.userInfo);
        subscriptions.Add(UserDataManager.AddUserInfoChangeEvent(UserDataManager.EventType.FriendChanged, Refresh));
        subscriptions.Add(SessionDataManager.AddEvent(SessionDataManager.EventType.FriendChanged, RefreshAll));
        subscriptions.Add(SessionDataManager.AddEvent(SessionDataManager.EventType.ChattingChanged, RefreshAll));
    });

    protected override void OnDestroyed() => subscriptions.Clear();

    // Rows added after the last, or taken off the end, leave the others where they were.
    private static bool MovesRows(string[] before, string[] after)
    {
        var common = Math.Min(before.Length, after.Length);
        return !before.AsSpan(0, common).SequenceEqual(after.AsSpan(0, common));
    }
}
