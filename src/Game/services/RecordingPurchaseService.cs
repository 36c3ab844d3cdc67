using Zeph.Engine.Core;
using Zeph.Engine.Logging;

namespace Zeph.Main.Services;

/// <summary>
/// The purchase service's component on the root until the shop and bank bring a store: it records what it is asked
/// and answers nothing, so no purchase ever succeeds or fails.
/// </summary>
public sealed class RecordingPurchaseService : Component, IPurchaseService
{
    public bool IsInitialized => false;

    /// <summary>Every request in order, such as "Initialize:a,b", "Price:a", "Buy:a".</summary>
    public List<string> Requests { get; } = [];

    public event Action<string>? OnPurchaseSucceeded
    {
        add { }
        remove { }
    }

    public event Action<string, string>? OnPurchaseFailed
    {
        add { }
        remove { }
    }

    public void Initialize(IEnumerable<string> productIds) => Record($"Initialize:{string.Join(",", productIds)}");

    public string GetPriceString(string productId)
    {
        Record($"Price:{productId}");
        return "";
    }

    public void Buy(string productId) => Record($"Buy:{productId}");

    private void Record(string request)
    {
        Log.Placeholder("in-app purchase store", "the shop and bank");
        Requests.Add(request);
    }
}
