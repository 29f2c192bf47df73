/*
 * Sends the friend and player search requests through `NetworkManager`. Each `Request` fills a
 * packet, whose base class adds the account and device fields as it is made, and returns the
 * `WebCommand` for the call.
 */
namespace Vantolo.Game;

/// <summary>Fetches the friend list.</summary>
public static class NetRequest_GetFriends
{
    /// <summary>
    /// The packet takes `hash_id` from the current account, so the user data must be loaded first.
    /// </summary>
    public static WebCommand<ResPacket_GetFriends> Request(
        Action<ResPacket_GetFriends>? callback = null, Action? onFail = null) =>
        NetworkManager.Send("user/getFriends", new ReqPacket_GetFriends(), callback, onFail);
}

/// <summary>Fetches another player's profile.</summary>
public static class NetRequest_GetFriend
{
    /// <summary>
    /// Check `TellsRelation` before taking a null `friend_status` in the reply to mean no relation.
    /// </summary>
    public static WebCommand<ResPacketGetFriend> Request(
        string hash_id, Action<ResPacketGetFriend>? callback = null, Action? onFail = null) =>
        NetworkManager.Send("user/getFriendInfo", new ReqPacketGetFriend { target_hash_id = hash_id }, callback, onFail);
}

/// <summary>Requests, accepts or ends a friendship.</summary>
public static class NetRequest_SetFriend
{
    /// <summary>
    /// `ending` goes with `Delete`; left null, it is omitted from the JSON altogether.
    /// </summary>
    public static WebCommand<FriendsSummeryInfo> Request(
        string target_hash_id,
        ReqPacketSetFriend.FriendAction status,
        Action<FriendsSummeryInfo>? callback = null,
        Action? onFail = null,
        FriendsSummeryInfo.FriendStatus? ending = null) =>
        NetworkManager.Send(
            "user/setFriends",
            new ReqPacketSetFriend { target_hash_id = target_hash_id, status = status, ending = ending },
            callback,
            onFail);
}

/// <summary>Looks for players by nickname.</summary>
public static class NetRequest_SearchUser
{
    public static WebCommand<ResPacket_SearchUser> Request(
        string nick, Action<ResPacket_SearchUser>? callback = null, Action? onFail = null) =>
        NetworkManager.Send("search/user", new ReqPacket_SearchUser { nick = nick }, callback, onFail);
}
