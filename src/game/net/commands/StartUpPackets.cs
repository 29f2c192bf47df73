namespace Vantolo.Game;

/// <summary>Names the game's version.</summary>
public sealed class ReqPacket_Check : ReqPacketBase
{
    public string buildKey = "";
}

/// <summary>Logs the device in.</summary>
public sealed class ReqPacket_Login : ReqPacketBase
{
    public string push_id = "";
}

/// <summary>Names the tables wanted.</summary>
public sealed class ReqPacket_GetSpec : ReqPacketBase
{
    public string[] specList = [];
}

/// <summary>Names the grade whose maps are wanted.</summary>
public sealed class ReqPacket_GetSpec_Map : ReqPacketBase
{
    public MapGrade grade;
}

/// <summary>Whether this version may play. A flag is set when it is 1.</summary>
public sealed class ResPacket_Check
{
    public string osName = "";
    public int isForceUpdate;
    public int maintenance;
}

/// <summary>The tables that were asked for; the others are absent.</summary>
public sealed class ResPacket_GetSpec
{
    public SpecOption[]? option;
    public SpecCharacterPlayer[]? character;
    public SpecCharacterNPC[]? character_npc;
    public SpecCostume[]? costume;
    public SpecLocalize[]? localize;
    public SpecEmotion[]? emotion;
    public SpecNotice[]? notice;
    public SpecRewardPack[]? reward_pack;
    public SpecPackageShop[]? package_shop;
    public SpecBattleItem[]? battle_item;
    public SpecBoss[]? boss;
}

/// <summary>The maps of a grade.</summary>
public sealed class ResPacket_GetSpec_Map
{
    public SpecMap[]? map;
}
