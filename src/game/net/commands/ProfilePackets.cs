namespace Vantolo.Game;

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
