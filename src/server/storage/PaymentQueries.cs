namespace Vantolo.Server;

/// <summary>A store purchase that a player has reported.</summary>
public sealed record Payment(int Id, int Uid, int PackageId);

/// <summary>Records store purchases, each once, and the claim of what each paid for.</summary>
public static class PaymentQueries
{
    /// <summary>The payment of that store transaction: a new one, or the one first recorded for it, whoever's it is.</summary>
    public static Payment RecordPayment(this Transaction tx, Guid transactionId, int uid, int packageId)
    {
        string key = transactionId.ToString();
        tx.Execute($"INSERT OR IGNORE INTO payment (transaction_id, uid, package_id) VALUES ({key}, {uid}, {packageId})");
        return tx.QueryPayments($"SELECT id, uid, package_id FROM payment WHERE transaction_id = {key}")[0];
    }

    public static Payment? FindPayment(this Transaction tx, int id) =>
        tx.QueryPayments($"SELECT id, uid, package_id FROM payment WHERE id = {id}").FirstOrDefault();

    /// <summary>True for the one call that finds the payment not yet claimed.</summary>
    public static bool TryClaimPayment(this Transaction tx, int id) =>
        tx.Execute($"UPDATE payment SET claimed = 1 WHERE id = {id} AND claimed = 0") == 1;

    private static List<Payment> QueryPayments(this Transaction tx, FormattableString sql) =>
        tx.Query(sql, row => new Payment(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)));
}
