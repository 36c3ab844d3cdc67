using Zeph.Engine.Core;
using Zeph.Engine.Logging;

namespace Zeph.Main.Services;

/// <summary>
/// The desktop edition's store: no platform store is wired in, so nothing can be bought for money. Lots still show
/// their authored prices; a purchase asked for anyway fails at once as unavailable, so nothing waits.
/// </summary>
public sealed class UnavailablePurchaseService : Component, IPurchaseService
{
    public bool IsInitialized => true;

    public bool CanPurchase => false;

    public event Action<PurchasedProduct>? OnPurchaseSucceeded
    {
        add { }
        remove { }
    }

    public event Action<string, PurchaseFailureReason>? OnPurchaseFailed;

    public void Initialize(IEnumerable<string> productIds)
    {
    }

    public string GetPriceString(string productId) => "";

    public void Buy(string productId)
    {
        Log.Info("Purchases are not available in this edition; a purchase was refused.");
        OnPurchaseFailed?.Invoke(productId, PurchaseFailureReason.Unavailable);
    }

    public void Acknowledge(string transactionId)
    {
    }
}
