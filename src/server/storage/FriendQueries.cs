namespace Vantolo.Server;

/// <summary>A relation between two players, as one of them sees it.</summary>
public enum FriendStatus
{
    /// <summary>This player has asked the other.</summary>
    Requested = 0,

    /// <summary>The other has asked this player.</summary>
    Received = 1,

    Friend = 2,
}

/// <summary>The other player of a relation.</summary>
public sealed record FriendsSummeryInfo(int uid, FriendStatus status, string nick, int star, int tier, string hash_id);

/// <summary>Reads and changes the relations between players. A change is always made on both sides.</summary>
public static class FriendQueries
{
    /// <summary>The player's relations in every state, oldest first.</summary>
    public static List<FriendsSummeryInfo> GetFriends(this Transaction tx, int uid) => tx.Query(
        $"""
        SELECT other.uid, status, nick, star, tier, hash_id
        FROM friend JOIN account AS other ON other.uid = friend.other_uid
        WHERE friend.uid = {uid} ORDER BY friend.rowid
        """,
        row => new FriendsSummeryInfo(
            row.GetInt32(0), (FriendStatus)row.GetInt32(1), row.GetString(2),
            row.GetInt32(3), row.GetInt32(4), row.GetString(5)));

    public static FriendStatus? FindFriendStatus(this Transaction tx, int uid, int otherUid) =>
        (FriendStatus?)tx.QueryInt($"SELECT status FROM friend WHERE uid = {uid} AND other_uid = {otherUid}");

    public static int CountFriends(this Transaction tx, int uid, FriendStatus status) =>
        tx.QueryInt($"SELECT count(*) FROM friend WHERE uid = {uid} AND status = {status}") ?? 0;

    /// <summary>The requests waiting for the player that were sent from logins on that network.</summary>
    public static int CountRequestsFrom(this Transaction tx, int uid, string network) => tx.QueryInt(
        $"SELECT count(*) FROM friend WHERE uid = {uid} AND status = {FriendStatus.Received} AND sent_from = {network}") ?? 0;

    /// <summary>A new relation, after which no earlier removal between the two is news.</summary>
    /// <param name="sentFrom">The <see cref="Wire.ClientNetwork(string)"/> of the sender's login.</param>
    public static void AddFriendRequest(this Transaction tx, int uid, int otherUid, string sentFrom = "") => tx.Execute(
        $"""
        INSERT INTO friend (uid, other_uid, status, sent_from)
        VALUES ({uid}, {otherUid}, {FriendStatus.Requested}, {sentFrom}), ({otherUid}, {uid}, {FriendStatus.Received}, {sentFrom});
        DELETE FROM removal WHERE (uid = {uid} AND other_uid = {otherUid}) OR (uid = {otherUid} AND other_uid = {uid});
        """);

    /// <summary>
    /// Lets go of one request waiting for the player, to make room for another: of those sent from the network that has the
    /// most waiting, the one whose sender's account is the newest. Many throwaway accounts push out each other before anybody
    /// else, and a flood from many networks, one request each, pushes out its own newest and never an older account's.
    /// </summary>
    public static void DropCrowdedRequest(this Transaction tx, int uid)
    {
        int? sender = tx.QueryInt(
            $"""
            SELECT other_uid FROM friend
            WHERE uid = {uid} AND status = {FriendStatus.Received}
            ORDER BY count(*) OVER (PARTITION BY sent_from) DESC, other_uid DESC
            LIMIT 1
            """);
        if (sender != null)
            tx.RemoveFriend(uid, sender.Value);
    }

    public static void AcceptFriendRequest(this Transaction tx, int uid, int otherUid) => tx.Execute(
        $"""
        UPDATE friend SET status = {FriendStatus.Friend}, announced = 0
        WHERE (uid = {uid} AND other_uid = {otherUid}) OR (uid = {otherUid} AND other_uid = {uid})
        """);

    /// <summary>True for the first call since the relation last changed: the one whose news the other side is sent.</summary>
    public static bool TryMarkAnnounced(this Transaction tx, int uid, int otherUid) =>
        tx.Execute($"UPDATE friend SET announced = 1 WHERE uid = {uid} AND other_uid = {otherUid} AND announced = 0") == 1;

    /// <summary>Ends the relation, which the first player did: the other side is to be told once.</summary>
    public static void EndFriend(this Transaction tx, int uid, int otherUid)
    {
        if (tx.FindFriendStatus(uid, otherUid) == null)
            return;

        tx.RemoveFriend(uid, otherUid);
        tx.Execute($"INSERT OR IGNORE INTO removal (uid, other_uid) VALUES ({uid}, {otherUid})");
    }

    /// <summary>True once after the first player's own removal ended a relation with the other.</summary>
    public static bool TryTakeRemoval(this Transaction tx, int uid, int otherUid) =>
        tx.Execute($"DELETE FROM removal WHERE uid = {uid} AND other_uid = {otherUid}") == 1;

    public static void RemoveFriend(this Transaction tx, int uid, int otherUid) => tx.Execute(
        $"DELETE FROM friend WHERE (uid = {uid} AND other_uid = {otherUid}) OR (uid = {otherUid} AND other_uid = {uid})");
}
