/*
 * Sends the three kinds of matching request over the battle connection. Each public `Request`
 * makes a packet with only its own fields set, and `MatchingRequest.Emit` adds the account,
 * options, map and character before passing it to `SocketIOClient`. Nothing comes back from the
 * call: the answer is a separate event, so the connection must be open, and its handler
 * registered, before a request is made.
 */
namespace Vantolo.Game;

/// <summary>Asks for a match against a random player.</summary>
public static class NetRequest_MatchStart
{
    public static void Request(PVPGameMode type, MapGrade grade) =>
        MatchingRequest.Emit("matching_player", new SocketReqPacket_MatchStart(), type, grade, MatchingRequest.OwnsSelectedItem);
}

/// <summary>Asks for a boss match.</summary>
public static class NetRequest_MatchBot
{
    public static void Request(MapGrade grade, int bossLevel)
    {
        var packet = new SocketReqPacket_MatchStart_Bot
        {
            currBossLevel = bossLevel,
            currBossFailCount = UserDataManager.userInfo.currBossFailCount,
        };
        MatchingRequest.Emit("matching_bot", packet, PVPGameMode.VS_Bot, grade, MatchingRequest.OwnsSelectedItem);
    }
}

/// <summary>Opens a room for a friend with an empty key, or joins one. The selected item is named, owned or not.</summary>
public static class NetRequest_MatchFriend
{
    public static void Request(MapGrade grade, string roomKey)
    {
        var packet = new SocketReqPacket_MatchStart { requestedRoomKey = roomKey };
        MatchingRequest.Emit("matching_user", packet, PVPGameMode.VS_Friend, grade, withItem: true);
    }
}

/// <summary>Fills in what the three matching requests share.</summary>
internal static class MatchingRequest
{
    /// <summary>
    /// Read anew at each use, so an item whose count has dropped to 0 since it was selected is left
    /// out.
    /// </summary>
    public static bool OwnsSelectedItem => UserDataManager.GetGameItemCount(LocalUserDataManager.LastSelectedItem) > 0;

    /// <summary>
    /// Overwrites the shared fields, so callers set only their own, such as `requestedRoomKey` or
    /// `currBossLevel`.
    /// </summary>
    public static void Emit(string eventName, SocketReqPacket_MatchStart packet, PVPGameMode type, MapGrade grade, bool withItem)
    {
        var account = UserDataManager.userInfo;
        packet.type = (int)type;
        packet.grade = grade;
        // The inventory holds one entry at most, with a count of 1: a player who owns 5 of the
        // selected item still brings one.
        packet.user = new SocketPacket_MatchStart_UserInfo
        {
            uid = account.uid,
            nick = account.nick,
            star = account.star,
            tier = account.tier,
            playLog = account.playLog,
            inventory = { items = withItem ? [new() { itemId = LocalUserDataManager.LastSelectedItem, itemCount = 1 }] : [] },
        };
        packet.boardSetting = PVPGameManager.gameOptions;
        packet.map = SpecDataManager.GetRandomMap(grade);
        packet.character = account.character.GetCurrentCharacter();
        SocketIOClient.Emit(SocketIOClient.ServerType.Battle, eventName, packet);
    }
}
