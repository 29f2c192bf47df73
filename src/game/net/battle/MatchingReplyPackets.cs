namespace Vantolo.Game;

/// <summary>One matched player. A <see cref="uid"/> below 0 is the computer opponent.</summary>
public sealed class SocketResPacket_PlayerInfo
{
    public string sid = "";
    public int uid;
    public string nick = "";
    public string team = "";
    public int star;
    public UserPlayLog playLog = new();
    public Character? character;
    public SocketPacket_Item[] items = [];

    /// <summary>The name to show: the computer opponent's <see cref="nick"/> is a term.</summary>
    public string GetNickName() => uid < 0 ? Localization.Translate(nick) : nick;
}

/// <summary>A match was made: who plays, on which map, dealt with which seed.</summary>
public class SocketResPacket_MatchComplete
{
    public SocketResPacket_PlayerInfo[] players = [];
    public MapGrade grade;
    public int map;
    public int seed;
    public string roomKey = "";

    /// <summary>The fingerprint of the layout that the server deals; absent from a server that does not send it.</summary>
    public string? mapHash;

    /// <summary>
    /// The match counts for nobody until a pair is cleared, however it ends. A server that does not say so counts it from
    /// its first turn.
    /// </summary>
    public bool countsFromFirstClear;
}

/// <summary>A boss match was made; the rates, in percent, bound the computer's choice of moves.</summary>
public sealed class SocketResPacket_MatchComplete_Bot : SocketResPacket_MatchComplete
{
    public float[] botBlockGroupRate = [];
}

/// <summary>A room was opened for a friend to join.</summary>
public sealed class SocketResPacket_MatchRoom
{
    public string roomKey = "";
}
