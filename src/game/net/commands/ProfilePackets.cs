namespace Vantolo.Game;

/// <summary>The nickname wanted.</summary>
public sealed class ReqPacketSetNick : ReqPacketBase
{
    public string nick = "";
}

/// <summary>The character that a new player chose.</summary>
public sealed class ReqPacket_SetFirstCharacter : ReqPacketBase
{
    public int characterId;
}

/// <summary>The character to use.</summary>
public sealed class ReqPacketSetCharacter : ReqPacketBase
{
    public int characterId;
}

/// <summary>A character's whole outfit.</summary>
public sealed class ReqPacketSetCostume : ReqPacketBase
{
    public int characterId;
    public CharacterCostume[] costumeList = [];
}

/// <summary>The boss level whose reward is claimed.</summary>
public sealed class ReqPacket_SetBossRewardInfo : ReqPacketBase
{
    public int bossLevel;
}

/// <summary>The new nickname; a bad one was refused and not stored.</summary>
public sealed class ResPacketSetNick
{
    public int uid;
    public string nick = "";
    public bool isBadNick;
}

/// <summary>The first character was granted.</summary>
public sealed class ResPacket_SetFirstCharacter;

/// <summary>The character now in use.</summary>
public sealed class ResPacketSetCharacter
{
    public int uid;
    public int characterId;
}

/// <summary>The reward of each beaten boss level.</summary>
public sealed class ResPacketGetBossRewardInfo
{
    public int uid;
    public UserBossRewardInfo[] info = [];
}

/// <summary>What a boss reward granted, and the balance afterwards.</summary>
public sealed class ResPacketSetBossRewardInfo
{
    public int coin;
    public UserBattleItemInfo[] newBattleItems = [];
    public UserCharacter[] newCharacters = [];
    public UserCostume[] newCostumes = [];
}
