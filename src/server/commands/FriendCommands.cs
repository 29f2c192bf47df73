namespace Vantolo.Server;

/// <summary>Finding other players, and the relations with them.</summary>
internal sealed class FriendCommands(GameTables tables)
{
    private const int MaxSearchResults = 30;
    private const int MaxReceivedRequests = 100;
    private const int MaxRequestsPerNetwork = 5;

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

    public sealed record FriendsReply(List<FriendsSummeryInfo> friends);

    /// <summary>Another player as their profile shows them.</summary>
    /// <param name="character_info">Their current character as dressed; none before they have chosen one.</param>
    public sealed record ProfileReply(
        int uid, string nick, string hash_id, int currCharacter, Character? character_info,
        int win, int lose, int draw, int star, int tier, FriendStatus? friend_status);

    public sealed record SearchReply(IEnumerable<FoundPlayer> allUserInfo);

    public sealed record FoundPlayer(int uid, string nick, int star, int tier, string hash_id);

    public static FriendsReply GetFriends(Transaction tx, Account player, Empty _) => new(tx.GetFriends(player.Uid));

    public static ProfileReply GetProfile(Transaction tx, Account player, ProfileRequest request)
    {
        var other = tx.FindAccountByHashId(request.target_hash_id) ?? throw Refusal.Unknown("player");
        return new ProfileReply(
            other.Uid,
            other.Nick,
            other.HashId,
            other.CurrentCharacter,
            tx.FindCurrentCharacter(other),
            other.PlayLog.win,
            other.PlayLog.lose,
            other.PlayLog.draw,
            other.Star,
            other.Tier,
            tx.FindFriendStatus(player.Uid, other.Uid));
    }

    public static SearchReply Search(Transaction tx, Account player, NickRequest request)
    {
        var hits = Nickname.Clean(request.nick) is { } text ? tx.SearchAccounts(player.Uid, text, MaxSearchResults) : [];
        return new SearchReply(hits.Select(hit => new FoundPlayer(hit.Uid, hit.Nick, hit.Star, hit.Tier, hit.HashId)));
    }

    /// <summary>Answers with the relation as it now is, or as it was when it has been removed.</summary>
    public FriendsSummeryInfo Change(Transaction tx, Account player, ChangeRequest request)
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
                tx.EndFriend(player.Uid, other.Uid);
                break;
            case (FriendAction.Request, null):
                RequireRoom(tx, player);
                AddRequest(tx, player, other);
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

    // A request shows its sender's name, so a nameless account has nothing to ask with. Throwaway accounts on one network
    // share a few places in an inbox, and a full inbox lets go of a request from the network that has most of them waiting,
    // the newest account's first, so that however many networks send throwaways, a request from anywhere else still finds
    // a place, and one that was waiting before them keeps it.
    private static void AddRequest(Transaction tx, Account player, Account other)
    {
        string network = Wire.ClientNetwork(player.LoginAddress);
        if (player.Nick == "")
            throw Refusal.Denied("Choose a nickname before asking anyone.");
        if (tx.CountRequestsFrom(other.Uid, network) >= MaxRequestsPerNetwork)
            throw Refusal.Denied("That player has enough requests waiting from your network.");
        if (tx.CountFriends(other.Uid, FriendStatus.Received) >= MaxReceivedRequests)
            tx.DropCrowdedRequest(other.Uid);

        tx.AddFriendRequest(player.Uid, other.Uid, network);
    }

    // A sent request holds its place in the list, so its acceptance never takes the sender over the limit.
    private void RequireRoom(Transaction tx, Account player)
    {
        int taken = tx.CountFriends(player.Uid, FriendStatus.Requested) + tx.CountFriends(player.Uid, FriendStatus.Friend);
        if (taken >= tables.GetNumber("friendMaxCount"))
            throw Refusal.Denied("The friend list is full.");
    }
}
