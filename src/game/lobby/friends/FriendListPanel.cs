namespace Vantolo.Game;

/// <summary>The account's relations of one status.</summary>
public sealed class FriendListPanel : DynamicContentPanel<FriendsSummeryInfo>
{
    public FriendsSummeryInfo.FriendStatus targetStatus;
    public Template<FriendListContent> contentPrefab = FriendListContent.Template;
    public Node panelEmpty = null!;

    private readonly Subscriptions subscriptions = new();
    private bool isActived;

    public void Refresh(UserInfo user)
    {
        if (!isActived)
            return;

        FriendsSummeryInfo[] entries = [.. user.friends.Where(friend => friend.status == targetStatus)];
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
}
