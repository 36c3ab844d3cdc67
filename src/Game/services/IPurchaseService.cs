namespace Zeph.Main.Services;

/// <summary>
/// The in-app purchase store: products by store id, their price texts and the purchase results. A store delivers
/// every purchase until it is acknowledged, at the next start too, so the game acknowledges a delivery only once it
/// has credited and saved it.
/// </summary>
public interface IPurchaseService
{
    /// <summary>The store connection is ready.</summary>
    bool IsInitialized { get; }

    /// <summary>Purchases can be made at all; false where no store is wired in.</summary>
    bool CanPurchase { get; }

    /// <summary>A purchase was delivered: a new one, or one that was never acknowledged.</summary>
    event Action<PurchasedProduct>? OnPurchaseSucceeded;

    /// <summary>A purchase did not go through (the product's store id and why).</summary>
    event Action<string, PurchaseFailureReason>? OnPurchaseFailed;

    /// <summary>Connects to the store; deliveries that were never acknowledged arrive again afterwards.</summary>
    void Initialize(IEnumerable<string> productIds);

    /// <summary>The localised price, or "" when the store has none.</summary>
    string GetPriceString(string productId);

    void Buy(string productId);

    /// <summary>The delivery is credited and saved; the store stops delivering it.</summary>
    void Acknowledge(string transactionId);
}

/// <summary>One delivered purchase: its store product id, the store's unique transaction id and what was paid (a
/// decimal amount in an ISO 4217 currency).</summary>
public sealed record PurchasedProduct(string ProductId, string TransactionId, decimal Price, string CurrencyCode);

public enum PurchaseFailureReason
{
    /// <summary>The player cancelled the purchase.</summary>
    Cancelled,

    /// <summary>No store can take purchases in this edition.</summary>
    Unavailable,

    /// <summary>The store did not recognise the product.</summary>
    UnknownProduct,

    /// <summary>Anything else the store reports.</summary>
    Failed,
}
