using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Vantolo.Server;

/// <summary>The two bearer tokens of one login.</summary>
public sealed record LoginTokens(string Command, string Realtime);

/// <summary>Who is who. Device ids and tokens each open an account, so only their hashes are stored.</summary>
public static class LoginQueries
{
    // Players read these out to each other: no 0 or O, no 1 or I.
    private const string HashIdAlphabet = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";
    private const int HashIdLength = 8;

    public static Account? FindAccountByDevice(this Transaction tx, string deviceId) =>
        tx.QueryAccounts($"SELECT * FROM account WHERE device_hash = {Hash(deviceId)}").FirstOrDefault();

    public static Account? FindAccountByCommandToken(this Transaction tx, string token) =>
        tx.QueryAccounts($"SELECT * FROM account WHERE command_token_hash = {Hash(token)}").FirstOrDefault();

    public static Account? FindAccountByRealtimeToken(this Transaction tx, string token) =>
        tx.QueryAccounts($"SELECT * FROM account WHERE realtime_token_hash = {Hash(token)}").FirstOrDefault();

    public static Account CreateAccount(this Transaction tx, string deviceId, int coin)
    {
        string hashId;
        do
            hashId = RandomNumberGenerator.GetString(HashIdAlphabet, HashIdLength);
        while (tx.FindAccountByHashId(hashId) != null);

        return tx.QueryAccounts(
            $"INSERT INTO account (device_hash, hash_id, coin) VALUES ({Hash(deviceId)}, {hashId}, {coin}) RETURNING *")[0];
    }

    /// <summary>Issues new tokens, which ends those of the login before.</summary>
    public static LoginTokens RecordLogin(this Transaction tx, int uid, string address)
    {
        var tokens = new LoginTokens(NewToken(), NewToken());
        tx.Execute(
            $"""
            UPDATE account SET
                login_address = {address},
                command_token_hash = {Hash(tokens.Command)},
                realtime_token_hash = {Hash(tokens.Realtime)}
            WHERE uid = {uid}
            """);
        return tokens;
    }

    private static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
