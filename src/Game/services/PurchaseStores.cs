using Zeph.Engine.Core;

namespace Zeph.Main.Services;

/// <summary>Which store the game buys through in this run.</summary>
public enum PurchaseStore
{
    /// <summary>The desktop edition: no store; lots show their prices, nothing can be bought for money.</summary>
    Unavailable,

    /// <summary>A local store for development: each purchase asks for a confirmation and charges nothing.</summary>
    Sandbox,

    /// <summary>Tests: requests are recorded and answered by the test.</summary>
    Recording,
}

/// <summary>Attaches the chosen store to the root, once per process.</summary>
public static class PurchaseStores
{
    public static PurchaseStore Choice { get; set; } = PurchaseStore.Unavailable;

    /// <summary>Where the sandbox store keeps the deliveries the game has not acknowledged yet; the save folder.</summary>
    public static string? SandboxFolder { get; set; }

    public static IPurchaseService Attach(SceneObject root) => Choice switch
    {
        PurchaseStore.Sandbox => root.Add<SandboxPurchaseService>(s => s.Folder = SandboxFolder),
        PurchaseStore.Recording => root.Add<RecordingPurchaseService>(),
        _ => root.Add<UnavailablePurchaseService>(),
    };
}
