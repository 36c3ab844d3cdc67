using MyGame.Economy.Db;

namespace MyGame.Economy;

/// <summary>Real-money purchases through the platform's store.</summary>
public interface IBank
{
    /// <summary>Purchases can be made at all in this edition.</summary>
    bool CanPurchase { get; }

    /// <summary>Starts a purchase of the lot; <paramref name="onComplete"/> reports whether it was credited. Once
    /// the store delivers it the lot is credited even when no one waits for the result any more.</summary>
    void BuyLot(BankSettings.Lot lot, Action<bool>? onComplete);

    /// <summary>The bank settings lot of this name, or null.</summary>
    BankSettings.Lot? GetLot(string name);

    /// <summary>The store's price text of the lot when the store is ready and has one, else the authored price.</summary>
    string GetPrice(BankSettings.Lot lot);

    /// <summary>The bank lots, each with the store's price text where it gives one.</summary>
    IReadOnlyList<BankSettings.Lot> GetBankLots();
}
