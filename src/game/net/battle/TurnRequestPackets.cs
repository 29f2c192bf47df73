namespace Vantolo.Game;

/// <summary>A packet about the current match, from the local player unless <see cref="uid"/> is changed.</summary>
public abstract class SocketReqPacket_Room
{
    public int uid = UserDataManager.userInfo.uid;
    public string roomKey = PVPGameManager.roomKey;

    internal void Emit(string eventName) => SocketIOClient.Emit(SocketIOClient.ServerType.Battle, eventName, this);
}

/// <summary>The player's board is built.</summary>
public sealed class SocketReqPacket_BattleReady : SocketReqPacket_Room;

/// <summary>The mover touched a cell.</summary>
public sealed class SocketReqPacket_BlockTouch : SocketReqPacket_Room
{
    public int x;
    public int y;
}

/// <summary>The mover's turn, as events in the order in which they apply.</summary>
public sealed class SocketReqPacket_EndTurn : SocketReqPacket_Room
{
    public bool isLast;
    public float gameProcess;
    public List<SocketPacket_Event> eventList = [];
}

/// <summary>The mover chose an item, or withdrew it with <see cref="GameItemType.None"/>.</summary>
public sealed class SocketReqPacket_PickItem : SocketReqPacket_Room
{
    public GameItemType itemId;
}

/// <summary>The player gives the match up.</summary>
public sealed class SocketReqPacket_GiveUp : SocketReqPacket_Room
{
    /// <summary>
    /// The player agreed to leave a match that counts for nobody: should a pair have gone meanwhile, the server keeps the
    /// match going rather than record a loss. A server without it records the loss.
    /// </summary>
    public bool onlyIfCalledOff;
}

/// <summary>Asks where the current turn stands.</summary>
public sealed class SocketReqPacket_Reconnect : SocketReqPacket_Room;
