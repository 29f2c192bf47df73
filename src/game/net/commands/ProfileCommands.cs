namespace Vantolo.Game;

/// <summary>Sets the nickname.</summary>
public static class NetRequest_SetNick
{
    public static WebCommand<ResPacketSetNick> Request(
        string newNick, Action<ResPacketSetNick>? callback = null, Action? onFail = null) =>
        NetworkManager.Send("user/setNick", new ReqPacketSetNick { nick = newNick }, callback, onFail);
}

/// <summary>
/// Fetches the account as the server has it now, without a new login: the tokens in the reply are empty, and the sockets
/// go on as they are.
/// </summary>
public static class NetRequest_GetUserInfo
{
    public static WebCommand<UserInfo> Request(Action<UserInfo>? callback = null, Action? onFail = null) =>
        NetworkManager.Send("user/getInfo", new ReqPacketBase(), callback, onFail);
}

/// <summary>Takes a new account's free character.</summary>
public static class NetRequest_SetFirstCharacter
{
    public static WebCommand<ResPacket_SetFirstCharacter> Request(
        int charId, Action<ResPacket_SetFirstCharacter>? callback = null, Action? onFail = null) =>
        NetworkManager.Send(
            "user/setFirstCharacter", new ReqPacket_SetFirstCharacter { characterId = charId }, callback, onFail);
}

/// <summary>Sets the character in use.</summary>
public static class NetRequest_SetCharacter
{
    public static WebCommand<ResPacketSetCharacter> Request(
        int charID, Action<ResPacketSetCharacter>? callback = null, Action? onFail = null) =>
        NetworkManager.Send("user/setCharacter", new ReqPacketSetCharacter { characterId = charID }, callback, onFail);
}

/// <summary>Replaces a character's outfit.</summary>
public static class NetRequest_SetCostume
{
    public static WebCommand<Empty> Request(
        int characterId, CharacterCostume[] costumeList, Action<Empty>? callback = null, Action? onFail = null) =>
        NetworkManager.Send(
            "user/setCostume",
            new ReqPacketSetCostume { characterId = characterId, costumeList = costumeList },
            callback,
            onFail);
}

/// <summary>Asks which boss rewards are earned and which are claimed.</summary>
public static class NetRequest_GetBossRewardInfo
{
    public static WebCommand<ResPacketGetBossRewardInfo> Request(
        Action<ResPacketGetBossRewardInfo>? callback = null, Action? onFail = null) =>
        NetworkManager.Send("user/getBossRewardInfo", new ReqPacketBase(), callback, onFail);
}

/// <summary>Claims a boss level's reward.</summary>
public static class NetRequest_SetBossRewardInfo
{
    public static WebCommand<ResPacketSetBossRewardInfo> Request(
        int bossLevel, Action<ResPacketSetBossRewardInfo>? callback = null, Action? onFail = null) =>
        NetworkManager.Send("user/setBossReward", new ReqPacket_SetBossRewardInfo { bossLevel = bossLevel }, callback, onFail);
}
