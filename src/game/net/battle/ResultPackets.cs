namespace Vantolo.Game;

/// <summary>One side's players and the cells it holds at the end.</summary>
public sealed class SocketResPacket_TeamResult
{
    public string team = "";
    public int[] members = [];
    public int tileCount;
}

/// <summary>One player's totals after a match.</summary>
public sealed class SocketResPacket_PlayerResult
{
    public int uid;
    public string nick = "";
    public int tier;
    public int coin;
    public int star;
    public int win;
    public int lose;
    public int draw;
    public int currBossLevel;
    public int currBossFailCount;
    public SocketPacket_Item[] items = [];
}

/// <summary>The end of a match.</summary>
public class SocketResPacket_BattleResult
{
    public SocketResPacket_TeamResult[] teams = [];
    public SocketResPacket_PlayerResult[] playersData = [];

    /// <summary>
    /// The match counted, but paid and took nothing: the two players have had all the paid matches with each other that a
    /// day allows. An older server never says so.
    /// </summary>
    public bool unpaid;

    /// <summary>The team's cells, or -1 for a team that the result does not name.</summary>
    public int GetScore(string team) => Array.Find(teams, result => result.team == team)?.tileCount ?? -1;
}

/// <summary>The end of a match that a player left.</summary>
public sealed class SocketResPacket_BattleExit : SocketResPacket_BattleResult
{
    public int exitUserId;

    /// <summary>The match ended before any pair was cleared, and counted for nobody.</summary>
    public bool calledOff;
}
