namespace Vantolo.Game;

/// <summary>Counts the waiting friend requests and the friends whose lines are unread.</summary>
public sealed class NoticeUI_FriendTotal : NoticeUI_FriendReceived
{
    public override int Count => base.Count + SessionDataManager.GetNotCheckedChatCount();

    protected override SessionDataManager.EventType ChangeSessionTrigger => SessionDataManager.EventType.ChattingChanged;
}
