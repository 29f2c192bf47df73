namespace Vantolo.Game;

/// <summary>The player's board is built.</summary>
public sealed class SocketReqPacket_BattleReady
{
    public int uid;
    public string roomKey = "";
}

/// <summary>The mover touched a cell.</summary>
public sealed class SocketReqPacket_BlockTouch
{
    public int x;
    public int y;
    public int uid;
    public string roomKey = "";
}

/// <summary>The mover's turn, as events in the order in which they apply.</summary>
public sealed class SocketReqPacket_EndTurn
{
    public int uid;
    public bool isLast;
    public string roomKey = "";
    public float gameProcess;
    public List<SocketPacket_Event> eventList = [];
}

/// <summary>The mover chose an item, or withdrew it with <see cref="GameItemType.None"/>.</summary>
public sealed class SocketReqPacket_PickItem
{
    public int uid;
    public GameItemType itemId;
    public string roomKey = "";
}

/// <summary>The player gives the match up.</summary>
public sealed class SocketReqPacket_GiveUp
{
    public int uid;
    public string roomKey = "";
}

/// <summary>Asks where the current turn stands.</summary>
public sealed class SocketReqPacket_Reconnect
{
    public int uid;
    public string roomKey = "";
}
