namespace Vantolo.Game;

/// <summary>The events of the turn that ended (by time-out when <see cref="isTimeOver"/> is 1) and the next mover.</summary>
public sealed class SocketResPacket_EndTurn
{
    public int player;
    public float turnTime;
    public float delay;
    public int isTimeOver;
    public string team = "";
    public SocketPacket_Event[] eventList = [];
}

/// <summary>A turn change without its events. No event carries it.</summary>
public sealed class SocketResPacket_NextTurn
{
    public int player;
    public float turnTime;
    public float delay;
    public int status;
    public int seed;
    public int isTimeOver;
    public string team = "";
}

/// <summary>A cell that the mover touched.</summary>
public sealed class SocketResPacket_BlockTouch
{
    public int x;
    public int y;
    public int uid;
}

/// <summary>An item that the mover chose or withdrew.</summary>
public sealed class SocketResPacket_PickItem
{
    public int uid;
    public GameItemType itemId;
}

/// <summary>Where the current turn stands.</summary>
public sealed class SocketResPacket_Reconnected
{
    public bool isValid;
    public string?[] boardInfo = [];
    public int curTurn;
    public string curTeam = "";
    public float curTurnTime;
    public float curExtraTurnTime;
    public float curDelay;
}
