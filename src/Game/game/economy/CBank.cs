using System.Globalization;
using MyGame.Economy.Db;
using MyGame.Items;
using Zeph.Common;
using Zeph.Components;
using Zeph.Engine.Logging;
using Zeph.Main;
using Zeph.Main.Services;
using Zeph.Main.Windows;

namespace MyGame.Economy;

/// <summary>
/// Drives the store for real-money lots and credits each delivered purchase exactly once: by its lot, whether or
/// not anyone still waits for it, never for a transaction id already credited (they are stored), and acknowledged
/// to the store only after the save that holds it, so a delivery lost to a crash comes again and is credited then.
/// </summary>
public sealed class CBank : SaveComponent<BankState>, IBank
{
    public const string FirstPurchaseEvent = "first_iap";
    public const string PurchaseEvent = "purchase";
    public const string TransactionIdParameter = "TRANSACTION_ID";
    public const string StoreIdParameter = "STORE_ID";

    // Callbacks by store product id: a purchase of one lot never takes another lot's waiting result.
    private readonly Dictionary<string, Action<bool>?> _onComplete = new(StringComparer.Ordinal);
    private readonly List<string> _toAcknowledge = [];
    private readonly HashSet<string> _credited = new(StringComparer.Ordinal);
    private IPurchaseService? _service;
    private GameCore? _core;

    public override string ComponentName => SaveKeys.Bank;

    public bool CanPurchase => _service?.CanPurchase == true;

    /// <summary>Whether a purchase of the product waits for the store.</summary>
    public bool IsPending(string productId) => _onComplete.ContainsKey(productId);

    public bool HasPending => _onComplete.Count > 0;

    public void Init()
    {
        Initialize();
        State.Lots ??= [];
        State.Transactions ??= [];
        _credited.Clear();
        foreach (var id in State.Transactions)
            if (!string.IsNullOrEmpty(id))
                _credited.Add(id);
    }

    public void Start()
    {
        _core = GameCore.Instance;
        _service = _core?.PurchaseService;
        if (_core is not null)
            _core.OnUpdateEachTime += AcknowledgeSaved;
        if (_service is null)
            return;
        // A restarted game makes a new bank on the same store: the old one's handlers must not credit twice.
        _service.OnPurchaseSucceeded -= OnPurchaseConsumable;
        _service.OnPurchaseFailed -= PurchaseFailed;
        _service.OnPurchaseSucceeded += OnPurchaseConsumable;
        _service.OnPurchaseFailed += PurchaseFailed;
        var products = BankSettings.Instance?.GetLots().Select(l => l.Android).Where(p => p.Length > 0).ToList() ?? [];
        _service.Initialize(products);
    }

    public void BuyLot(BankSettings.Lot lot, Action<bool>? onComplete)
    {
        if (GameCore.Instance?.NetworManager is { IsOnline: false })
        {
            onComplete?.Invoke(false);
            ShowSystemWindow(SystemWindow.NoConnection);
            return;
        }
        var productId = BankSettings.Instance?.GetProductName(lot) ?? "";
        if (productId.Length == 0 || _service is null)
        {
            Log.Warning($"The lot '{lot.Name}' has no store product; it cannot be bought.");
            onComplete?.Invoke(false);
            return;
        }
        if (!_service.CanPurchase)
        {
            onComplete?.Invoke(false);
            return;
        }
        // A second purchase of the same product before the first ends: the first caller hears it failed.
        if (_onComplete.Remove(productId, out var replaced))
            replaced?.Invoke(false);
        _onComplete[productId] = onComplete;
        _service.Buy(productId);
    }

    public BankSettings.Lot? GetLot(string name) => BankSettings.Instance?.GetLot(name);

    public string GetPrice(BankSettings.Lot lot)
    {
        var productId = BankSettings.Instance?.GetProductName(lot) ?? "";
        if (_service is { IsInitialized: true } service && productId.Length > 0 && service.GetPriceString(productId) is { Length: > 0 } price)
            return price;
        return lot.Price;
    }

    public IReadOnlyList<BankSettings.Lot> GetBankLots() =>
        BankSettings.Instance?.GetLots().Where(l => l.Type == BankLotType.Bank).Select(l => l.WithPrice(GetPrice(l))).ToList() ?? [];

    /// <summary>The store delivered a purchase (new, restored at start, or delivered again).</summary>
    public void OnPurchaseConsumable(PurchasedProduct product)
    {
        _onComplete.Remove(product.ProductId, out var onComplete);
        if (string.IsNullOrEmpty(product.TransactionId))
        {
            Log.Error($"The store delivered '{product.ProductId}' without a transaction id; it is not credited.");
            onComplete?.Invoke(false);
            return;
        }
        if (_credited.Contains(product.TransactionId))
        {
            GameCore.Log($"The purchase {product.TransactionId} was credited before; it is only acknowledged.");
            QueueAcknowledge(product.TransactionId);
            onComplete?.Invoke(true);
            return;
        }
        if (BankSettings.Instance?.GetLotByProductName(product.ProductId) is not { } lot)
        {
            Log.Error($"The store delivered '{product.ProductId}', which no bank lot sells; nothing is credited.");
            onComplete?.Invoke(false);
            return;
        }
        _credited.Add(product.TransactionId);
        State.Transactions.Add(product.TransactionId);
        State.Lots.Add(lot.Name);
        foreach (var reward in lot.Rewards.Where(r => r is not null))
        {
            RewardGrant.Grant([new Reward(reward.Name, reward.Count)], EnergyMaxRewards.RaiseMaximum);
            // The raised maximum is also marked in the inventory: the offer shows as used from then on.
            if (reward.Name == RewardGrant.EnergyMax)
                Game.Items.UpdateItem(RewardGrant.EnergyMax, 1);
        }
        SendAnalytics(lot, product);
        // Everything the purchase changed goes to storage together, with the transaction id.
        if (_core is not null)
            _core.Save(true, false);
        else
            Save(true);
        QueueAcknowledge(product.TransactionId);
        // Only a purchase credited now rings; a delivery that comes again is silent.
        Zeph.Main.Audio.GameSound.Play(Zeph.Main.Audio.SoundCueIds.ShopPurchase);
        onComplete?.Invoke(true);
    }

    public void PurchaseFailed(string productId, PurchaseFailureReason reason)
    {
        _onComplete.Remove(productId, out var onComplete);
        onComplete?.Invoke(false);
        // The player's own cancel and a store that takes no purchases need no message.
        if (reason is PurchaseFailureReason.Failed or PurchaseFailureReason.UnknownProduct)
            ShowSystemWindow(SystemWindow.PurchaseFailed);
    }

    protected override BankState CreateDefaultState() => BankState.Default();

    protected override void PrepareClearComponent()
    {
        if (_service is not null)
        {
            _service.OnPurchaseSucceeded -= OnPurchaseConsumable;
            _service.OnPurchaseFailed -= PurchaseFailed;
        }
        if (_core is not null)
            _core.OnUpdateEachTime -= AcknowledgeSaved;
        _onComplete.Clear();
    }

    private void QueueAcknowledge(string transactionId)
    {
        if (!_toAcknowledge.Contains(transactionId))
            _toAcknowledge.Add(transactionId);
    }

    // On the tick after the save: the save is on its way to storage, and a save switched off acknowledges nothing.
    private void AcknowledgeSaved(float _)
    {
        if (_toAcknowledge.Count == 0 || !SaveDB.SaveEnabled || _service is null)
            return;
        var ids = _toAcknowledge.ToList();
        _toAcknowledge.Clear();
        foreach (var id in ids)
            _service.Acknowledge(id);
    }

    private void SendAnalytics(BankSettings.Lot lot, PurchasedProduct product)
    {
        var analytics = GameServices.Analytics;
        analytics.Event(PurchaseEvent, new Dictionary<string, string>
        {
            ["currency"] = product.CurrencyCode,
            ["revenue"] = product.Price.ToString(CultureInfo.InvariantCulture),
            ["quantity"] = "1",
            [TransactionIdParameter] = product.TransactionId,
            [StoreIdParameter] = product.ProductId,
        });
        analytics.Event(lot.Name + "_buy");
        if (!State.FirstPurchase)
        {
            State.FirstPurchase = true;
            analytics.Event(FirstPurchaseEvent);
        }
    }

    private static void ShowSystemWindow(string type) =>
        WindowsManager.Instance?.ShowWindow(SystemWindow.WindowName, new Options { Data = new SystemWindow.Data { Type = type } });
}
