/*
 * Ties each event of the realtime socket to the packet type that its handlers take. Every class
 * forwards to RealtimeRoute: Register passes the event name and the callback and returns a
 * Subscription, while UnRegister passes the callback alone. A caller that means to unregister
 * should therefore keep the delegate it registered, as a lambda written out again is another
 * delegate. The messages that lead to these events are sent by the WebSocketRequest classes.
 */
namespace Vantolo.Game;

/// <summary>The answer to <see cref="WebSocketRequest_GetFriends"/>.</summary>
public static class WebSocketRegister_GetFriends
{
    /// <summary>
    /// The request returns nothing and the list arrives as this event, so register before asking.
    /// </summary>
    public const string eventName = "friends";

    public static Subscription Register(SocketReqReceiveHandler<SocketResPacket_Friends> callback) =>
        RealtimeRoute.Register(eventName, callback);

    public static void UnRegister(SocketReqReceiveHandler<SocketResPacket_Friends> callback) =>
        RealtimeRoute.UnRegister(callback);
}

/// <summary>Friend requests.</summary>
public static class WebSocketRegister_ProposeFriend
{
    /// <summary>
    /// Belongs to WebSocketRequest_ProposeFriend, which the other player's game sends.
    /// </summary>
    public const string eventName = "proposed";

    public static Subscription Register(SocketReqReceiveHandler<SocketResPacket_ProposeFriend> callback) =>
        RealtimeRoute.Register(eventName, callback);

    public static void UnRegister(SocketReqReceiveHandler<SocketResPacket_ProposeFriend> callback) =>
        RealtimeRoute.UnRegister(callback);
}

/// <summary>Acceptances of the player's friend requests.</summary>
public static class WebSocketRegister_AcceptFriends
{
    /// <summary>
    /// Comes to the player who made the request, after the other side has sent
    /// WebSocketRequest_AcceptFriend.
    /// </summary>
    public const string eventName = "accepted";

    public static Subscription Register(SocketReqReceiveHandler<SocketResPacket_AcceptFriend> callback) =>
        RealtimeRoute.Register(eventName, callback);

    public static void UnRegister(SocketReqReceiveHandler<SocketResPacket_AcceptFriend> callback) =>
        RealtimeRoute.UnRegister(callback);
}

/// <summary>Ends of relations: a friendship ended, or a request withdrawn or refused.</summary>
public static class WebSocketRegister_RemoveFriend
{
    /// <summary>
    /// One event serves all these endings, so a handler cannot tell from its name which of them
    /// took place.
    /// </summary>
    public const string eventName = "removed";

    public static Subscription Register(SocketReqReceiveHandler<SocketResPacket_RemoveFriend> callback) =>
        RealtimeRoute.Register(eventName, callback);

    public static void UnRegister(SocketReqReceiveHandler<SocketResPacket_RemoveFriend> callback) =>
        RealtimeRoute.UnRegister(callback);
}

/// <summary>Invitations to a battle.</summary>
public static class WebSocketRegister_InviteBattle
{
    /// <summary>
    /// The battle events carry a prefix that the friend events lack; the name must be kept exactly,
    /// as it is what the route is given.
    /// </summary>
    public const string eventName = "frd_battle_invited";

    public static Subscription Register(SocketReqReceiveHandler<SocketResPacket_InviteBattle> callback) =>
        RealtimeRoute.Register(eventName, callback);

    public static void UnRegister(SocketReqReceiveHandler<SocketResPacket_InviteBattle> callback) =>
        RealtimeRoute.UnRegister(callback);
}

/// <summary>Refusals of the player's invitations.</summary>
public static class WebSocketRegister_RejectBattle
{
    /// <summary>
    /// Answers an invitation with a refusal by the friend; an invitation that fails on the server
    /// is reported through WebSocketRegister_Error instead, with InviteBattleFail.
    /// </summary>
    public const string eventName = "frd_battle_rejected";

    public static Subscription Register(SocketReqReceiveHandler<SocketResPacket_RejectBattle> callback) =>
        RealtimeRoute.Register(eventName, callback);

    public static void UnRegister(SocketReqReceiveHandler<SocketResPacket_RejectBattle> callback) =>
        RealtimeRoute.UnRegister(callback);
}

/// <summary>Chat lines.</summary>
public static class WebSocketRegister_ReceiveChatting
{
    /// <summary>
    /// Carries lines that arrive. A line of the player's own that did not reach the friend is
    /// reported as an error event with MessageFail.
    /// </summary>
    public const string eventName = "received";

    public static Subscription Register(SocketReqReceiveHandler<SocketResPacket_ReceiveChatting> callback) =>
        RealtimeRoute.Register(eventName, callback);

    public static void UnRegister(SocketReqReceiveHandler<SocketResPacket_ReceiveChatting> callback) =>
        RealtimeRoute.UnRegister(callback);
}

/// <summary>Messages that the server could not deliver.</summary>
public static class WebSocketRegister_Error
{
    /// <summary>
    /// Battle failures arrive here as well as chat failures, so a handler should check statusCode
    /// first. For 410 GetErrorData gives the details with target_hash_id, while for 411 or 412 it
    /// gives the empty base type.
    /// </summary>
    public const string eventName = "error";

    public static Subscription Register(SocketReqReceiveHandler<SocketResPacket_Error> callback) =>
        RealtimeRoute.Register(eventName, callback);

    public static void UnRegister(SocketReqReceiveHandler<SocketResPacket_Error> callback) =>
        RealtimeRoute.UnRegister(callback);
}
