namespace Vantolo.Game;

/// <summary>Says that the player is ready for the first turn.</summary>
public static class NetRequest_BattleReady
{
    public static void Request() => new SocketReqPacket_BattleReady().Emit("battle_ready");
}

/// <summary>Shows the opponent a touch.</summary>
public static class NetRequest_BlockTouch
{
    public static void Request(GamePos pos) => new SocketReqPacket_BlockTouch { x = pos.x, y = pos.y }.Emit("block_touch");
}

/// <summary>Plays a turn, the player's own or the computer opponent's.</summary>
public static class NetRequest_EndTurn
{
    /// <param name="gameProcess">The share of blocks left after this turn.</param>
    public static void Request(int uid, float gameProcess, List<SocketPacket_Event> eventList) =>
        new SocketReqPacket_EndTurn { uid = uid, isLast = gameProcess <= 0, gameProcess = gameProcess, eventList = eventList }
            .Emit("end_turn");
}

/// <summary>Chooses the item of this turn; <see cref="GameItemType.None"/> withdraws it.</summary>
public static class NetRequest_PickItem
{
    public static void Request(GameItemType item) => new SocketReqPacket_PickItem { itemId = item }.Emit("pick_item");
}

/// <summary>Gives the match up, or with <c>onlyIfCalledOff</c> only calls off one that counts for nobody.</summary>
public static class NetRequest_GiveUp
{
    public static void Request(bool onlyIfCalledOff = false) =>
        new SocketReqPacket_GiveUp { onlyIfCalledOff = onlyIfCalledOff }.Emit("battle_give_up");
}

/// <summary>Asks where the current turn stands, after a pause.</summary>
public static class NetRequest_Reconnect
{
    public static void Request() => new SocketReqPacket_Reconnect().Emit("board_sync");
}
