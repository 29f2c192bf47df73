using System.Text.Json;

namespace Vantolo.Server;

/// <summary>
/// Packages bought in the store. The only store is the sandbox, which takes no money and signs nothing: a receipt is
/// checked for its form, its product and for having been used before.
/// </summary>
internal sealed class PackageCommands(GameTables tables)
{
    public sealed record VerifyRequest(int shopId, string? receipt);

    public sealed record ClaimRequest(int shop_id, int paymentId);

    /// <summary>The payment that a receipt makes, 0 when it is refused, and why.</summary>
    public sealed record VerifyReply(int paymentId, Verdict verifyResult);

    public sealed record Verdict(bool isSuccess, string orderId, string productId, string failResult, bool isTest);

    /// <summary>The coins and the count of the package's battle item that the player now has.</summary>
    public sealed record ClaimReply(int coin, UserBattleItemInfo? bitem);

    private sealed record Receipt(string? store, string? productId, Guid transactionId);

    /// <summary>A receipt that is reported again gets the same payment id.</summary>
    public VerifyReply Verify(Transaction tx, Account player, VerifyRequest request)
    {
        var package = tables.FindPackage(request.shopId) ?? throw Refusal.Unknown("package");
        var receipt = ReadReceipt(request.receipt);
        if (receipt is not { store: "sandbox" } || receipt.transactionId == Guid.Empty)
            return Reply(0, "The receipt is not one of the store's.");
        if (receipt.productId != package.aosPackageName)
            return Reply(0, "The receipt is for another product.");

        var payment = tx.RecordPayment(receipt.transactionId, player.Uid, package.id);
        return IsFor(payment, player, package) ? Reply(payment.Id, "") : Reply(0, "The receipt has been used.");

        VerifyReply Reply(int paymentId, string failResult) => new(
            paymentId,
            new Verdict(
                isSuccess: paymentId != 0,
                orderId: receipt?.transactionId.ToString() ?? "",
                productId: package.aosPackageName,
                failResult,
                isTest: true));
    }

    /// <summary>A repeated claim succeeds without a second grant: the reply holds totals, so it is right either way.</summary>
    public ClaimReply Claim(Transaction tx, Account player, ClaimRequest request)
    {
        var package = tables.FindPackage(request.shop_id) ?? throw Refusal.Unknown("package");
        if (!IsFor(tx.FindPayment(request.paymentId), player, package))
            throw Refusal.Unknown("payment");

        if (tx.TryClaimPayment(request.paymentId))
            tx.GrantGroup(tables, player.Uid, package.productGroupId);

        var bitem = tables.GetRewardGroup(package.productGroupId)
            .Where(pack => pack.itemType == ItemType.GameItem)
            .Select(pack => (GameItemType)pack.itemId)
            .Select(item => new UserBattleItemInfo(item, tx.GetItemCount(player.Uid, item)))
            .FirstOrDefault();
        return new ClaimReply(tx.GetCoin(player.Uid), bitem);
    }

    private static bool IsFor(Payment? payment, Account player, SpecPackageShop package) =>
        payment != null && payment.Uid == player.Uid && payment.PackageId == package.id;

    private static Receipt? ReadReceipt(string? text)
    {
        try
        {
            return JsonSerializer.Deserialize<Receipt>(text ?? "", Wire.Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
