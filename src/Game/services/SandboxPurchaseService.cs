using System.Globalization;
using MyGame.Economy.Db;
using MyGame.Economy.Ui;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Main.Windows;

namespace Zeph.Main.Services;

/// <summary>
/// A local store that behaves as a platform's sandbox: a purchase opens a confirmation window naming the lot and its
/// price and saying no money is charged; confirming delivers it with a new transaction id, cancelling reports a
/// cancel. A delivery stays in the store's ledger until the game acknowledges it and comes again at the next start.
/// </summary>
public sealed class SandboxPurchaseService : Component, IPurchaseService
{
    public const string CurrencyCode = "USD";

    private readonly List<PurchasedProduct> _toRedeliver = [];
    private SandboxLedger? _ledger;
    private HashSet<string> _products = new(StringComparer.Ordinal);

    /// <summary>The folder of the store's ledger; in memory only when null. Set when attached.</summary>
    public string? Folder { get; set; }

    public bool IsInitialized { get; private set; }

    public bool CanPurchase => true;

    public SandboxLedger Ledger => _ledger ??= new SandboxLedger(Folder, Loop.WallClock);

    public event Action<PurchasedProduct>? OnPurchaseSucceeded;

    public event Action<string, PurchaseFailureReason>? OnPurchaseFailed;

    public void Initialize(IEnumerable<string> productIds)
    {
        _products = new HashSet<string>(productIds, StringComparer.Ordinal);
        IsInitialized = true;
        // As a platform store does, unacknowledged deliveries come again once the game has connected.
        _toRedeliver.Clear();
        _toRedeliver.AddRange(Ledger.Pending);
    }

    public string GetPriceString(string productId) => "";

    public void Buy(string productId)
    {
        if (!_products.Contains(productId) || BankSettings.Instance?.GetLotByProductName(productId) is not { } lot)
        {
            OnPurchaseFailed?.Invoke(productId, PurchaseFailureReason.UnknownProduct);
            return;
        }
        if (WindowsManager.Instance is not { } windows)
        {
            Log.Error("The sandbox store cannot ask for a confirmation: there is no windows manager.");
            OnPurchaseFailed?.Invoke(productId, PurchaseFailureReason.Failed);
            return;
        }
        // Exactly one answer per request: confirm, or a cancel however the window went (also taken down unanswered).
        var answered = false;
        void Answer(bool confirmed)
        {
            if (answered)
                return;
            answered = true;
            if (confirmed)
                Confirm(productId, lot.Price);
            else
                OnPurchaseFailed?.Invoke(productId, PurchaseFailureReason.Cancelled);
        }
        windows.ShowWindow(SandboxPurchaseWindow.WindowName, new Options
        {
            Data = new SandboxPurchaseWindow.Data { LotName = lot.Name, Price = lot.Price },
            ExecuteOnSubmitActionWindow = () => Answer(true),
            ExecuteOnCancelActionWindow = () => Answer(false),
            ExecuteOnClosedWindow = () => Answer(false),
        });
    }

    public void Acknowledge(string transactionId) => Ledger.Remove(transactionId);

    /// <summary>The amount of a price text such as "$1.99"; 0 when it holds no number.</summary>
    public static decimal ParsePrice(string price)
    {
        var digits = new string(price.Where(ch => char.IsDigit(ch) || ch == '.').ToArray());
        return decimal.TryParse(digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount) ? amount : 0m;
    }

    protected override void Update()
    {
        if (_toRedeliver.Count == 0)
            return;
        var due = _toRedeliver.ToList();
        _toRedeliver.Clear();
        foreach (var product in due)
            if (Ledger.Pending.Contains(product))
                OnPurchaseSucceeded?.Invoke(product);
    }

    private void Confirm(string productId, string price)
    {
        var product = new PurchasedProduct(productId, "sandbox-" + Guid.NewGuid().ToString("N"), ParsePrice(price), CurrencyCode);
        Ledger.Add(product);
        OnPurchaseSucceeded?.Invoke(product);
    }
}
