using Zeph.Engine.Core;

namespace Zeph.Main.Services;

/// <summary>
/// A store for tests: it records what it is asked and answers only when the test tells it to (deliver, fail), as a
/// platform store answers later. Deliveries it was told to keep pending come again at every initialisation until
/// acknowledged.
/// </summary>
public sealed class RecordingPurchaseService : Component, IPurchaseService
{
    private readonly List<PurchasedProduct> _unacknowledged = [];

    public bool IsInitialized { get; set; }

    public bool CanPurchase { get; set; } = true;

    /// <summary>Price texts the store gives, by product id.</summary>
    public Dictionary<string, string> Prices { get; } = [];

    /// <summary>Every request in order, such as "Initialize:a,b", "Price:a", "Buy:a", "Acknowledge:t".</summary>
    public List<string> Requests { get; } = [];

    public IReadOnlyList<PurchasedProduct> Unacknowledged => _unacknowledged;

    public event Action<PurchasedProduct>? OnPurchaseSucceeded;

    public event Action<string, PurchaseFailureReason>? OnPurchaseFailed;

    public void Initialize(IEnumerable<string> productIds)
    {
        Requests.Add($"Initialize:{string.Join(",", productIds)}");
        IsInitialized = true;
        foreach (var pending in _unacknowledged.ToList())
            OnPurchaseSucceeded?.Invoke(pending);
    }

    public string GetPriceString(string productId)
    {
        Requests.Add($"Price:{productId}");
        return Prices.GetValueOrDefault(productId, "");
    }

    public void Buy(string productId) => Requests.Add($"Buy:{productId}");

    public void Acknowledge(string transactionId)
    {
        Requests.Add($"Acknowledge:{transactionId}");
        _unacknowledged.RemoveAll(p => p.TransactionId == transactionId);
    }

    /// <summary>The store delivers a purchase; it stays pending until acknowledged.</summary>
    public void Deliver(PurchasedProduct product)
    {
        if (!_unacknowledged.Contains(product))
            _unacknowledged.Add(product);
        OnPurchaseSucceeded?.Invoke(product);
    }

    public void Fail(string productId, PurchaseFailureReason reason) => OnPurchaseFailed?.Invoke(productId, reason);

    /// <summary>Keeps deliveries as a platform's store keeps them across runs of the game.</summary>
    public void Carry(IEnumerable<PurchasedProduct> unacknowledged) => _unacknowledged.AddRange(unacknowledged);
}
