namespace Vantolo.Server;

/// <summary>Finding other players, and the relations with them.</summary>
internal sealed class FriendCommands(GameTables tables)
{
    private const int MaxSearchResults = 30;
    private const int MaxReceivedRequests = 100;

    public enum FriendAction
    {
        Request = 0,
        Unknown = 1,
        Accept = 2,
        Delete = 3,
    }

    public sealed record ProfileRequest(string? target_hash_id);

    /// <param name="ending">For a removal, the relation that the player saw and meant to end; without it any relation ends.</param>
    public sealed record ChangeRequest(string? target_hash_id, FriendAction status, FriendStatus? ending = null);

    public static object GetFriends(Transaction tx, Account player, Empty request) => new { friends = tx.GetFriends(player.Uid) };

    public static object GetProfile(Transaction tx, Account player, ProfileRequest request)
    {
        var other = tx.FindAccountByHashId(request.target_hash_id) ?? throw Refusal.Unknown("player");
        return new
        {
            uid = other.Uid,
            nick = other.Nick,
            hash_id = other.HashId,
            currCharacter = other.CurrentCharacter,
            character_info = tx.FindCurrentCharacter(other),
            other.PlayLog.win,
            other.PlayLog.lose,
            other.PlayLog.draw,
            star = other.Star,
            tier = other.Tier,
            friend_status = tx.FindFriendStatus(player.Uid, other.Uid),
        };
    }

    public static object Search(Transaction tx, Account player, NickRequest request)
    {
        var hits = Nickname.Clean(request.nick) is { } text ? tx.SearchAccounts(player.Uid, text, MaxSearchResults) : [];
        return new
        {
            allUserInfo = hits.Select(hit =>
                new { uid = hit.Uid, nick = hit.Nick, star = hit.Star, tier = hit.Tier, hash_id = hit.HashId }),
        };
    }

    /// <summary>Answers with the relation as it now is, or as it was when it has been removed.</summary>
    public object Change(Transaction tx, Account player, ChangeRequest request)
    {
        var other = tx.FindAccountByHashId(request.target_hash_id) ?? throw Refusal.Unknown("player");
        if (other.Uid == player.Uid)
            throw Refusal.Invalid("That is your own identifier.");

        var status = tx.FindFriendStatus(player.Uid, other.Uid);
        switch (request.status, status)
        {
            // A request withdrawn on a screen that had not yet heard of its acceptance must not end the friendship.
            case (FriendAction.Delete, _) when request.ending is { } seen && seen != status:
                throw Refusal.Denied("The relation has changed since it was shown.");
            case (FriendAction.Delete or FriendAction.Unknown, _):
                tx.RemoveFriend(player.Uid, other.Uid);
                break;
            case (FriendAction.Request, null):
                RequireRoom(tx, player);
                if (tx.CountFriends(other.Uid, FriendStatus.Received) >= MaxReceivedRequests)
                    throw Refusal.Denied("That player has too many requests waiting.");
                tx.AddFriendRequest(player.Uid, other.Uid);
                status = FriendStatus.Requested;
                break;
            // Two players who have asked each other are friends.
            case (FriendAction.Accept or FriendAction.Request, FriendStatus.Received):
                RequireRoom(tx, player);
                tx.AcceptFriendRequest(player.Uid, other.Uid);
                status = FriendStatus.Friend;
                break;
            case (FriendAction.Request, _) or (FriendAction.Accept, FriendStatus.Friend):
                break;
            case (FriendAction.Accept, _):
                throw Refusal.Denied("There is no request to accept.");
            default:
                throw Refusal.Invalid("status names no action.");
        }

        return new FriendsSummeryInfo(other.Uid, status ?? default, other.Nick, other.Star, other.Tier, other.HashId);
    }

    // A sent request holds its place in the list, so its acceptance never takes the sender over the limit.
    private void RequireRoom(Transaction tx, Account player)
    {
        int taken = tx.CountFriends(player.Uid, FriendStatus.Requested) + tx.CountFriends(player.Uid, FriendStatus.Friend);
        if (taken >= tables.GetNumber("friendMaxCount"))
            throw Refusal.Denied("The friend list is full.");
    }
}
