namespace Vantolo.Game;

/// <summary>The next match made with another player.</summary>
public static class NetResponse_MatchComplete_Player
{
    public static Subscription RegisterEvent(Action<SocketResPacket_MatchComplete> onReceive) =>
        SocketIOClient.RegisterOnce(SocketIOClient.ServerType.Battle, "matched_player", onReceive);
}

/// <summary>The next boss match made.</summary>
public static class NetResponse_MatchComplete_Bot
{
    public static Subscription RegisterEvent(Action<SocketResPacket_MatchComplete_Bot> onReceive) =>
        SocketIOClient.RegisterOnce(SocketIOClient.ServerType.Battle, "matched_bot", onReceive);
}

/// <summary>The next room opened for a friend.</summary>
public static class NetResponse_MatchRoom
{
    public static Subscription RegisterEvent(Action<SocketResPacket_MatchRoom> onReceive) =>
        SocketIOClient.RegisterOnce(SocketIOClient.ServerType.Battle, "matched_room", onReceive);
}

/// <summary>Every change of turn.</summary>
public static class NetResponse_NextTurn
{
    public static Subscription RegisterEvent(Action<SocketResPacket_EndTurn> onReceive) =>
        SocketIOClient.Register(SocketIOClient.ServerType.Battle, "next_turn", onReceive);
}

/// <summary>Every touch that the server relays.</summary>
public static class NetResponse_BlockTouch
{
    public static Subscription RegisterEvent(Action<SocketResPacket_BlockTouch> onReceive) =>
        SocketIOClient.Register(SocketIOClient.ServerType.Battle, "block_touch", onReceive);
}

/// <summary>Every choice of an item that the server relays.</summary>
public static class NetResponse_PickItem
{
    public static Subscription RegisterEvent(Action<SocketResPacket_PickItem> onReceive) =>
        SocketIOClient.Register(SocketIOClient.ServerType.Battle, "pickup_item", onReceive);
}

/// <summary>The result of the match.</summary>
public static class NetResponse_BattleResult
{
    public static Subscription RegisterEvent(Action<SocketResPacket_BattleResult> onReceive) =>
        SocketIOClient.RegisterOnce(SocketIOClient.ServerType.Battle, "battle_result", onReceive);
}

/// <summary>Every report that a player has left.</summary>
public static class NetResponse_BattleExit
{
    public static Subscription RegisterEvent(Action<SocketResPacket_BattleExit> onReceive) =>
        SocketIOClient.Register(SocketIOClient.ServerType.Battle, "battle_exit", onReceive);
}

/// <summary>The next answer to <see cref="NetRequest_Reconnect"/>.</summary>
public static class NetResponse_Reconnected
{
    public static Subscription RegisterEvent(Action<SocketResPacket_Reconnected> onReceive) =>
        SocketIOClient.RegisterOnce(SocketIOClient.ServerType.Battle, "board_sync", onReceive);
}

/// <summary>Every refusal.</summary>
public static class NetResponse_Error
{
    public static Subscription RegisterEvent(Action<SocketResPacket_Error> onReceive) =>
        SocketIOClient.Register(SocketIOClient.ServerType.Battle, "error", onReceive);
}
