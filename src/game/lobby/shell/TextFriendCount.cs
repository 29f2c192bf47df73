namespace Vantolo.Game;

/// <summary>Gives the term on its node the parameters "CurrentCount" and "MaxCount": the friends and their limit.</summary>
public sealed class TextFriendCount() : AccountView(UserDataManager.EventType.FriendChanged)
{
    private TermParameters paramManager = null!;

    public void Refresh(UserInfo user)
    {
        paramManager.Set("MaxCount", SpecDataManager.GetMaxFriendCount().Grouped());
        var count = user.friends.Count(friend => friend.status == FriendsSummeryInfo.FriendStatus.Friend);
        paramManager.Set("CurrentCount", count.Grouped());
    }

    protected override void OnCreated() => paramManager = Node.Get<TermParameters>() ?? Node.Add(new TermParameters());

    protected override void Show(UserInfo user) => Refresh(user);
}
