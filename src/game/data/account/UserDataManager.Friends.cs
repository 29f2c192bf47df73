using FriendAction = Vantolo.Game.ReqPacketSetFriend.FriendAction;
using FriendStatus = Vantolo.Game.FriendsSummeryInfo.FriendStatus;

namespace Vantolo.Game;

public static partial class UserDataManager
{
    public static int GetFriendCount(FriendStatus status) => userInfo.friends.Count(friend => friend.status == status);

    public static FriendsSummeryInfo? GetFriendInfo(string hash_id) => userInfo.friends.Find(friend => friend.hash_id == hash_id);

    /// <summary>The player's own requests count towards the limit; requests from others do not.</summary>
    public static bool IsFullFriend() =>
        GetFriendCount(FriendStatus.Requested) + GetFriendCount(FriendStatus.Friend) >= SpecDataManager.GetMaxFriendCount();

    /// <summary>Follows friend requests and acceptances from now on. Call it once the real-time socket is connected.</summary>
    public static void RegisterFriendCallbacks()
    {
        WebSocketRegister_ProposeFriend.Register(AddRequestFriends);
        WebSocketRegister_AcceptFriends.Register(AddAcceptFriends);
        WebSocketRegister_RemoveFriend.Register(RemoveGoneFriend);
    }

    public static void AddRequestFriends(SocketResPacket_ProposeFriend res) =>
        AddConnectedFriend(res.data.proposed_uid, res.data.proposed_nick, res.data.proposed_hash, FriendStatus.Received);

    public static void AddAcceptFriends(SocketResPacket_AcceptFriend res) =>
        AddConnectedFriend(res.data.accepted_uid, res.data.accepted_nick, res.data.accepted_hash, FriendStatus.Friend);

    public static void RemoveGoneFriend(SocketResPacket_RemoveFriend res)
    {
        if (GetFriendInfo(res.data.removed_hash) is not { } gone)
            return;

        RemoveFriend(gone.hash_id);
        DropUnreadMarkIfGone(gone);
        InvokeEvent(EventType.FriendChanged);
    }

    /// <summary>
    /// Takes the relation with a player as a fresh profile tells it, which may differ from what the list has heard. A
    /// profile that does not tell it leaves the list as it is.
    /// </summary>
    public static void SyncFriend(ResPacketGetFriend profile)
    {
        var entry = GetFriendInfo(profile.hash_id);
        if (!profile.TellsRelation || entry?.status == profile.friend_status)
            return;

        RemoveFriend(profile.hash_id);
        if (profile.friend_status is { } status)
        {
            userInfo.friends.Add(new FriendsSummeryInfo
            {
                uid = profile.uid,
                status = status,
                nick = profile.nick,
                star = profile.star,
                tier = profile.tier,
                hash_id = profile.hash_id,
            });
        }
        else if (entry != null)
        {
            DropUnreadMarkIfGone(entry);
        }

        InvokeEvent(EventType.FriendChanged);
    }

    public static void ChangeFriendTier(string hashID, int tier, int star)
    {
        if (GetFriendInfo(hashID) is not { } friend)
            return;

        (friend.tier, friend.star) = (tier, star);
        InvokeEvent(EventType.FriendChanged);
    }

    public static void RefreshFriendList(Action? onSuccess = null, Action? onFail = null)
    {
        var succeed = SceneBound.Wrap(onSuccess);
        SendBlocking<ResPacket_GetFriends>(
            NetRequest_GetFriends.Request,
            res =>
            {
                var former = userInfo.friends;
                userInfo.friends = res.friends;
                former.ForEach(DropUnreadMarkIfGone);
                InvokeEvent(EventType.FriendChanged);
                succeed();
            },
            SceneBound.Wrap(onFail));
    }

    /// <summary>With a full list, a request or an acceptance only opens a notice, and neither callback runs.</summary>
    /// <param name="ending">For a removal, the relation that the player saw: the server keeps any other.</param>
    public static void SetFriend(
        string target_hash_id, FriendAction status, Action? onSuccss = null, Action? onFail = null, FriendStatus? ending = null)
    {
        if (status is FriendAction.Request or FriendAction.Accept && IsFullFriend())
        {
            PopupNotice.Show("Popup_Notice_Desc_FullFriend");
            return;
        }

        var succeed = SceneBound.Wrap(onSuccss);
        SendBlocking<FriendsSummeryInfo>(
            (ok, fail) => NetRequest_SetFriend.Request(target_hash_id, status, ok, fail, ending),
            relation =>
            {
                ApplyFriendAction(status, relation);
                DropUnreadMarkIfGone(relation);
                Log.Guard(succeed);
                InvokeEvent(EventType.FriendChanged);
            },
            SceneBound.Wrap(onFail));
    }

    private static void ApplyFriendAction(FriendAction action, FriendsSummeryInfo relation)
    {
        RemoveFriend(relation.hash_id);
        if (action == FriendAction.Accept)
        {
            userInfo.friends.Add(relation);
            WebSocketRequest_AcceptFriend.Request(relation.hash_id);
        }
        else if (action == FriendAction.Request)
        {
            userInfo.friends.Add(relation);
            WebSocketRequest_ProposeFriend.Request(relation.hash_id);
        }
        else
        {
            WebSocketRequest_RemoveFriend.Request(relation.hash_id);
        }
    }

    /// <summary>A former friend's chat cannot be opened, so its unread lines would keep the badge lit for good.</summary>
    private static void DropUnreadMarkIfGone(FriendsSummeryInfo relation)
    {
        if (GetFriendInfo(relation.hash_id) is null)
            SessionDataManager.CheckChat(relation.hash_id);
    }

    private static void AddConnectedFriend(int uid, string nick, string hash_id, FriendStatus status)
    {
        RemoveFriend(hash_id);
        userInfo.friends.Add(new FriendsSummeryInfo { uid = uid, nick = nick, hash_id = hash_id, status = status });
        SessionDataManager.AddConnectingFriends(new FriendSession { uid = uid, hash_id = hash_id });
        InvokeEvent(EventType.FriendChanged);
    }

    private static void RemoveFriend(string hash_id) => userInfo.friends.RemoveAll(friend => friend.hash_id == hash_id);
}
