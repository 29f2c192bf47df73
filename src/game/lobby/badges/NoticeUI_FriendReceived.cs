namespace Vantolo.Game;

/// <summary>Counts the friend requests that wait for the player's answer.</summary>
public class NoticeUI_FriendReceived : NoticeUI
{
    public override int Count => UserDataManager.GetFriendCount(FriendsSummeryInfo.FriendStatus.Received);

    public override bool ShowCount => true;

    protected override UserDataManager.EventType ChangeUserInfoTrigger => UserDataManager.EventType.FriendChanged;
}
