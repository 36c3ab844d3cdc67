namespace Zeph.Main.Services;

/// <summary>The in-app purchase store: products by store id, their price texts and the purchase results.</summary>
public interface IPurchaseService
{
    bool IsInitialized { get; }

    /// <summary>A purchase went through (argument: the product's store id).</summary>
    event Action<string>? OnPurchaseSucceeded;

    /// <summary>A purchase did not go through (arguments: the product's store id and the reason).</summary>
    event Action<string, string>? OnPurchaseFailed;

    void Initialize(IEnumerable<string> productIds);

    /// <summary>The localised price, or "" when the store has none.</summary>
    string GetPriceString(string productId);

    void Buy(string productId);
}
