namespace Vantolo.Server;

/// <summary>A coin purchase as its request named it: what was ordered, and what the sale granted, as JSON.</summary>
public sealed record Purchase(string Order, string Granted);

/// <summary>Remembers each account's latest named purchases, which is as far back as a client can retry.</summary>
public static class PurchaseQueries
{
    private const int KeptPerAccount = 32;

    public static Purchase? FindPurchase(this Transaction tx, int uid, string requestId) => tx.Query(
        $"SELECT order_text, granted FROM purchase WHERE uid = {uid} AND request_id = {requestId}",
        row => new Purchase(row.GetString(0), row.GetString(1))).FirstOrDefault();

    public static void RecordPurchase(this Transaction tx, int uid, string requestId, Purchase purchase)
    {
        tx.Execute(
            $"""
            INSERT INTO purchase (uid, request_id, order_text, granted)
            VALUES ({uid}, {requestId}, {purchase.Order}, {purchase.Granted})
            """);
        tx.Execute(
            $"""
            DELETE FROM purchase WHERE uid = {uid} AND id NOT IN
                (SELECT id FROM purchase WHERE uid = {uid} ORDER BY id DESC LIMIT {KeptPerAccount})
            """);
    }
}
