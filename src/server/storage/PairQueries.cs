namespace Vantolo.Server;

/// <summary>The matches that paid between two players, which bound what a pair of accounts can earn from each other.</summary>
public static class PairQueries
{
    /// <summary>The matches that paid between the two since that moment.</summary>
    public static int CountPaidMatches(this Transaction tx, int uid, int otherUid, DateTimeOffset since)
    {
        var (first, second) = Ordered(uid, otherUid);
        return tx.QueryInt(
            $"""
            SELECT count(*) FROM paid_match
            WHERE first_uid = {first} AND second_uid = {second} AND ended_at > {since.ToUnixTimeMilliseconds()}
            """) ?? 0;
    }

    /// <summary>Notes a match that paid, and forgets those too old to count any more.</summary>
    public static void RecordPaidMatch(this Transaction tx, int uid, int otherUid, DateTimeOffset at, DateTimeOffset forgetBefore)
    {
        var (first, second) = Ordered(uid, otherUid);
        tx.Execute(
            $"""
            DELETE FROM paid_match WHERE ended_at <= {forgetBefore.ToUnixTimeMilliseconds()};
            INSERT INTO paid_match (first_uid, second_uid, ended_at) VALUES ({first}, {second}, {at.ToUnixTimeMilliseconds()});
            """);
    }

    private static (int, int) Ordered(int uid, int otherUid) => uid < otherUid ? (uid, otherUid) : (otherUid, uid);
}
