using System.Globalization;

namespace MyGame.Economy.Db;

/// <summary>What the shop, the booster shop and the bank show, at "Databases/Purchase"; for coin lots also what
/// they grant.</summary>
public sealed class PurchaseDb
{
    public List<LotData> Lots = [];

    /// <summary>Authoring: appends "Lot_{n}" (n = new length), a coin pack at no cost with no contents.</summary>
    public LotData CreateLot()
    {
        var lot = new LotData { Id = string.Format(CultureInfo.InvariantCulture, "Lot_{0}", Lots.Count + 1) };
        Lots.Add(lot);
        return lot;
    }

    public List<string> GetLotsIds() => Lots.Select(l => l.Id).ToList();

    /// <summary>Position of the first lot with the id; −1 when there is none.</summary>
    public int GetIndex(string id) => Lots.FindIndex(l => l.Id == id);

    public LotData? Find(string id) => Lots.Find(l => l.Id == id);

    public sealed class LotData
    {
        /// <summary>Also the key of its texts, the inventory id that counts its purchases, and for real-money lots
        /// the name of the bank settings lot behind it.</summary>
        public string Id = "";

        public LotType Type = LotType.Coins;

        /// <summary>Picture path under the resources folder.</summary>
        public string? Icon;

        /// <summary>Price in coins, for lots bought with coins.</summary>
        public int Cost;

        public CurrencyType Currency = CurrencyType.Virtual;

        public bool IsSpecial;

        public List<LotItemData> Items = [];

        public bool IsRealMoney => Currency == CurrencyType.Real;

        /// <summary>Authoring: appends "Item_{n}" with a count of 0.</summary>
        public LotItemData CreateLotItem()
        {
            var item = new LotItemData { Id = string.Format(CultureInfo.InvariantCulture, "Item_{0}", Items.Count + 1) };
            Items.Add(item);
            return item;
        }
    }

    public sealed class LotItemData
    {
        /// <summary>A reward id: "coins", "energy", "energy_max" or an inventory item.</summary>
        public string Id = "";

        public int Count;
    }
}

public enum LotType
{
    Hint = 0,
    Booster = 1,
    Energy = 2,
    Coins = 3,
    Bank = 4,
}

public enum CurrencyType
{
    Real = 0,
    Virtual = 1,
}
