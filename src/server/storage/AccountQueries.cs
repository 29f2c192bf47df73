using Microsoft.Data.Sqlite;

namespace Vantolo.Server;

/// <summary>Reads and changes accounts.</summary>
public static class AccountQueries
{
    public static Account? FindAccount(this Transaction tx, int uid) =>
        tx.QueryAccounts($"SELECT * FROM account WHERE uid = {uid}").FirstOrDefault();

    public static Account? FindAccountByHashId(this Transaction tx, string? hashId) =>
        tx.QueryAccounts($"SELECT * FROM account WHERE hash_id = {hashId}").FirstOrDefault();

    /// <summary>Stores what a match changes: coins, stars, tier, play log, boss level and fail count.</summary>
    public static void SaveProgress(this Transaction tx, Account account) => tx.Execute(
        $"""
        UPDATE account SET
            coin = {Math.Min(account.Coin, Account.MaxCoin)}, star = {account.Star}, tier = {account.Tier},
            win = {account.PlayLog.win}, lose = {account.PlayLog.lose}, draw = {account.PlayLog.draw},
            boss_level = {account.BossLevel}, boss_fail_count = {account.BossFailCount}
        WHERE uid = {account.Uid}
        """);

    public static int GetCoin(this Transaction tx, int uid) => tx.QueryInt($"SELECT coin FROM account WHERE uid = {uid}") ?? 0;

    public static void AddCoin(this Transaction tx, int uid, int amount) =>
        tx.Execute($"UPDATE account SET coin = min(coin + {amount}, {Account.MaxCoin}) WHERE uid = {uid}");

    /// <summary>False, with nothing spent, when the balance does not cover the price.</summary>
    public static bool TrySpendCoin(this Transaction tx, int uid, long price) =>
        tx.Execute($"UPDATE account SET coin = coin - {price} WHERE uid = {uid} AND coin >= {price}") == 1;

    /// <summary>False when another account has that nickname.</summary>
    public static bool TrySetNick(this Transaction tx, int uid, string nick) =>
        tx.Execute($"UPDATE OR IGNORE account SET nick = {nick}, nick_key = {NickKey(nick)} WHERE uid = {uid}") == 1;

    /// <summary>The other players whose nickname contains the text, or whose identifier it is; the closest first.</summary>
    public static List<Account> SearchAccounts(this Transaction tx, int askingUid, string text, int limit)
    {
        string key = NickKey(text);
        return tx.QueryAccounts(
            $"""
            SELECT * FROM account
            WHERE uid <> {askingUid} AND nick <> '' AND (instr(nick_key, {key}) > 0 OR hash_id = {key})
            ORDER BY instr(nick_key, {key}), length(nick_key), uid LIMIT {limit}
            """);
    }

    internal static List<Account> QueryAccounts(this Transaction tx, FormattableString sql) => tx.Query(sql, Read);

    // Nicknames that look alike are the same name.
    private static string NickKey(string nick) => Nickname.Look(nick);

    private static Account Read(SqliteDataReader row)
    {
        return new Account(
            Int("uid"), Text("hash_id"), Text("nick"), Int("coin"), Int("star"), Int("tier"),
            new UserPlayLog(Int("win"), Int("lose"), Int("draw")),
            Int("current_character"), Int("boss_level"), Int("boss_fail_count"), Text("login_address"));

        int Int(string column) => row.GetInt32(row.GetOrdinal(column));
        string Text(string column) => row.GetString(row.GetOrdinal(column));
    }
}
