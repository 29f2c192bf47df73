namespace Vantolo.Game;

/// <summary>The lobby's friends page: a list for each kind of relation, and the questions about who is online.</summary>
public sealed partial class FriendsPanel : Component
{
    private const float refreshCooltime = 1f;

    private readonly List<FriendListPanel> friendsPanelList = [];
    private Button buttonConnectRefresh = null!;
    private BottomTabManager tabs = null!;
    private Subscription? presence;
    private double friendRefreshTime = -1;

    public bool CanRefresh => Clock.Time - friendRefreshTime >= refreshCooltime;

    public void RefreshTotalFriends()
    {
        if (CanRefresh)
            UserDataManager.RefreshFriendList(SendRefreshFriendConnect);
    }

    public void SendRefreshFriendConnect()
    {
        if (!CanRefresh)
            return;

        // An open socket asks at once. One that has dropped is opened first, or nobody would ever be online again.
        friendRefreshTime = Clock.Time;
        WebSocketClient.ConnectWebSocket(WebSocketClient.ServerType.RealTime, () => true, WebSocketRequest_GetFriends.Request);
    }

    public void RefreshFirendConnect(SocketResPacket_Friends res)
    {
        SessionDataManager.UpdateFriendSessions(res);
        foreach (var list in friendsPanelList)
            list.Refresh(UserDataManager.userInfo);
    }

    /// <summary>A page that has not started could miss the reply, so it asks when it starts instead.</summary>
    public void OnScreenChanged(int index)
    {
        if (index == (int)LobbyPage.Friends && presence is not null)
            SendRefreshFriendConnect();
    }

    protected override void OnStarted()
    {
        buttonConnectRefresh.Clicked += RefreshTotalFriends;
        presence = WebSocketRegister_GetFriends.Register(RefreshFirendConnect);
        OnScreenChanged(tabs.GoalFocus);
    }

    protected override void OnUpdate() => buttonConnectRefresh.Interactable = CanRefresh;

    protected override void OnDestroyed() => presence?.Dispose();
}
