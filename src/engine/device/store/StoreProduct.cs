using System.Globalization;

namespace Vantolo.Engine;

/// <summary>
/// Something the store sells. The copy in a <see cref="PurchaseEvent"/> also has the transaction and its receipt.
/// </summary>
public sealed record StoreProduct(string Id, decimal Price, string IsoCurrencyCode = "USD")
{
    public string TransactionId { get; init; } = "";

    public string Receipt { get; init; } = "";

    public string LocalizedPriceString =>
        (IsoCurrencyCode == "USD" ? "$" : IsoCurrencyCode + " ") + Price.ToString("N2", CultureInfo.InvariantCulture);
}

/// <summary>A product has been paid for.</summary>
public sealed record PurchaseEvent(StoreProduct Product);

/// <summary>What is particular to the store that answered.</summary>
public sealed record StoreExtensions(string StoreName);

/// <summary>
/// Whether the listener is done with a purchase. A pending one is delivered at each start until it is confirmed.
/// </summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

/// <summary>Why nothing was bought.</summary>
public enum PurchaseFailureReason
{
    Unknown,
    PurchasingUnavailable,
    ProductUnavailable,
    UserCancelled,
}

/// <summary>Why the store stays closed.</summary>
public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
}
