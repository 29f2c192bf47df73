namespace Vantolo.Game;

/// <summary>What the real-time socket tells during one run: who is connected, and the chat with each friend.</summary>
public static class SessionDataManager
{
    /// <summary>What has changed. <see cref="Any"/> precedes every other type that has ever had a handler.</summary>
    public enum EventType
    {
        None = 0,
        Any = 1,
        FriendChanged = 2,
        ChattingChanged = 3,
    }

    private static State S => App.State<State>();

    public static Subscription AddEvent(EventType eventType, Action e) => S.dicEvent.Add(eventType, e);

    public static void RemoveEvent(EventType eventType, Action e) => S.dicEvent.Remove(eventType, e);

    /// <summary>Follows the chat for the rest of the run, once the real-time socket is connected.</summary>
    public static void RegisterFriendCallbacks() => WebSocketRegister_ReceiveChatting.Register(OnReceiveChatting);

    public static void UpdateFriendSessions(SocketResPacket_Friends res)
    {
        S.friendSessions = [.. res.data];
        InvokeEvent(EventType.FriendChanged);
    }

    public static void AddConnectingFriends(FriendSession session)
    {
        S.friendSessions.Add(session);
        InvokeEvent(EventType.FriendChanged);
    }

    public static void RemoveConnectingFriend(string hashID)
    {
        S.friendSessions.RemoveAll(session => session.hash_id == hashID);
        InvokeEvent(EventType.FriendChanged);
    }

    public static bool IsConnectingFriend(string hashID) => S.friendSessions.Exists(session => session.hash_id == hashID);

    public static void OnReceiveChatting(SocketResPacket_ReceiveChatting res)
    {
        string sender = res.data.hash_id;
        AddMessageHistory(sender, res.GetMessageHistory());
        S.noCheckedChats.Add(sender);
        if (!IsConnectingFriend(sender))
            AddConnectingFriends(new FriendSession { uid = res.data.uid, hash_id = sender });
        InvokeEvent(EventType.ChattingChanged);
    }

    public static void AddMessageHistory(string target_hash_id, MessageHistory message)
    {
        if (!S.chattingHistory.TryGetValue(target_hash_id, out var lines))
            S.chattingHistory[target_hash_id] = lines = [];
        lines.Add(message);
    }

    public static void AddMyChatting(string target_hash_id, string msg)
    {
        var me = UserDataManager.userInfo;
        AddMessageHistory(target_hash_id, new MessageHistory(me.nick, msg, me.hash_id));
        InvokeEvent(EventType.ChattingChanged);
    }

    /// <summary>The conversation itself, not a copy; null before its first line.</summary>
    public static List<MessageHistory>? GetChattingHistory(string hash_id) => S.chattingHistory.GetValueOrDefault(hash_id);

    /// <summary>Marks a friend's lines as read.</summary>
    public static void CheckChat(string hash_id)
    {
        if (S.noCheckedChats.Remove(hash_id))
            InvokeEvent(EventType.ChattingChanged);
    }

    public static bool ExistNoCheckChat(string hash_id) => S.noCheckedChats.Contains(hash_id);

    /// <summary>How many friends have unread lines.</summary>
    public static int GetNotCheckedChatCount() => S.noCheckedChats.Count;

    private static void InvokeEvent(EventType eventType) => S.dicEvent.Raise(eventType);

    private sealed class State
    {
        public readonly EventTable<EventType, Action> dicEvent = new(EventType.Any, handler => handler());
        public readonly HashSet<string> noCheckedChats = [];
        public readonly Dictionary<string, List<MessageHistory>> chattingHistory = [];
        public List<FriendSession> friendSessions = [];
    }
}
