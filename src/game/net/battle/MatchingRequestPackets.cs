namespace Vantolo.Game;

/// <summary>A number of one battle item.</summary>
public sealed class SocketPacket_Item
{
    public GameItemType itemId;
    public int itemCount;
}

/// <summary>The items that a player brings to a match.</summary>
public sealed class SocketPacket_Inventory
{
    public SocketPacket_Item[] items = [];
}

/// <summary>The player who asks for a match.</summary>
public sealed class SocketPacket_MatchStart_UserInfo
{
    public int uid;
    public string nick = "";
    public int star;
    public int tier;
    public UserPlayLog playLog = new();
    public SocketPacket_Inventory inventory = new();
}

/// <summary>Asks for a match; <see cref="type"/> is the number of a <see cref="PVPGameMode"/>.</summary>
public class SocketReqPacket_MatchStart
{
    public int type;
    public MapGrade grade;
    public SocketPacket_MatchStart_UserInfo user = new();
    public MatchOption? boardSetting;
    public SpecMap? map;
    public Character? character;
    public string requestedRoomKey = "";
}

/// <summary>Asks for a boss match.</summary>
public sealed class SocketReqPacket_MatchStart_Bot : SocketReqPacket_MatchStart
{
    public int currBossLevel;
    public int currBossFailCount;
    public SpecBoss.BossType currBossType = SpecBoss.BossType.Normal;
}
