namespace Vantolo.Game;

/// <summary>Asks who on the friend list, in whatever state, is connected.</summary>
public static class WebSocketRequest_GetFriends
{
    public static void Request() =>
        WebSocketClient.Send(WebSocketClient.ServerType.RealTime, new SocketReqPacket_Friends());
}

/// <summary>Tells a player of a friend request.</summary>
public static class WebSocketRequest_ProposeFriend
{
    public static void Request(string target_hash_id) =>
        WebSocketClient.Send(WebSocketClient.ServerType.RealTime, new SocketReqPacket_ProposeFriend(target_hash_id));
}

/// <summary>Tells a player that their friend request was accepted.</summary>
public static class WebSocketRequest_AcceptFriend
{
    public static void Request(string target_hash_id) =>
        WebSocketClient.Send(WebSocketClient.ServerType.RealTime, new SocketReqPacket_AcceptFriend(target_hash_id));
}

/// <summary>Tells a player that the relation with them has ended.</summary>
public static class WebSocketRequest_RemoveFriend
{
    public static void Request(string target_hash_id) =>
        WebSocketClient.Send(WebSocketClient.ServerType.RealTime, new SocketReqPacket_RemoveFriend(target_hash_id));
}

/// <summary>Invites a friend to a battle room.</summary>
public static class WebSocketRequest_InviteBattle
{
    public static void Request(string target_hash_id, string roomKey) =>
        WebSocketClient.Send(WebSocketClient.ServerType.RealTime, new SocketReqPacket_InviteBattle(target_hash_id, roomKey));
}

/// <summary>Turns a friend's invitation down.</summary>
public static class WebSocketRequest_RejectBattle
{
    public static void Request(string target_hash_id) =>
        WebSocketClient.Send(WebSocketClient.ServerType.RealTime, new SocketReqPacket_RejectBattle(target_hash_id));
}

/// <summary>Sends a chat line to a friend.</summary>
public static class WebSocketRequest_SendChatting
{
    public static void Request(string target_hash_id, string msg) =>
        WebSocketClient.Send(WebSocketClient.ServerType.RealTime, new SocketReqPacket_SendChatting(target_hash_id, msg));
}
