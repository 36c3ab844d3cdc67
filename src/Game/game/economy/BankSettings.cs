using MyGame.Databases;
using Zeph.Common;
using Zeph.Main;

namespace MyGame.Economy.Db;

/// <summary>The store products behind the real-money lots and what a confirmed purchase of each grants, at
/// "Databases/BankSettings".</summary>
public sealed class BankSettings : SettingsAsset
{
    public const string Path = "Databases/BankSettings";

    public Lot[] lots = [];

    /// <summary>Loaded once on first use; null (with an error logged) when it cannot be read.</summary>
    public static BankSettings? Instance
    {
        get
        {
            var settings = DatabaseController.Load<BankSettings>(Path);
            Check.IsNotNull(settings, "Bank Settings is not loaded");
            return settings;
        }
    }

    /// <summary>The first lot of this name, or null.</summary>
    public Lot? GetLot(string name) => lots.FirstOrDefault(l => l is not null && l.Name == name);

    public IReadOnlyList<Lot> GetLots() => lots.Where(l => l is not null).ToList();

    /// <summary>The store product id this platform buys the lot with; "" when the lot has none.</summary>
    public string GetProductName(Lot? lot) => lot is null ? "" : GetLot(lot.Name)?.Android ?? "";

    public bool IsExistProduct(string productId) =>
        !string.IsNullOrEmpty(productId) && lots.Any(l => l is not null && l.Android == productId);

    /// <summary>The first lot with this store product id, or null.</summary>
    public Lot? GetLotByProductName(string productId) =>
        string.IsNullOrEmpty(productId) ? null : lots.FirstOrDefault(l => l is not null && (l.IOS == productId || l.Android == productId));

    public sealed class Lot
    {
        /// <summary>The purchase catalogue id that shows this lot.</summary>
        public string Name = "";

        public BankLotType Type = BankLotType.Bank;

        public ProductType ProductType = ProductType.Consumable;

        /// <summary>The price text shown when the store gives none.</summary>
        public string Price = "";

        public string IOS = "";

        /// <summary>The store product id used for buying on this platform.</summary>
        public string Android = "";

        public Reward[] Rewards = [];

        /// <summary>A copy with another price text.</summary>
        public Lot WithPrice(string price) => new()
        {
            Name = Name, Type = Type, ProductType = ProductType, Price = price, IOS = IOS, Android = Android, Rewards = Rewards,
        };
    }

    public sealed class Reward
    {
        public string Name = "";

        public int Count;
    }
}

public enum BankLotType
{
    Bank = 0,
}

public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
