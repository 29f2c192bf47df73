namespace Vantolo.Game;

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
