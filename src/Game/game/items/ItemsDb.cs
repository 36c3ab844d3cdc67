using System.Globalization;

namespace MyGame.Items;

/// <summary>The catalogue of every item that exists, at "Databases/Items".</summary>
public sealed class ItemsDb
{
    public List<ItemData> Items = [];

    /// <summary>A new list of the ids in catalogue order.</summary>
    public List<string> GetItemsIds() => Items.Select(i => i.Id).ToList();

    /// <summary>Position of the first record with the id; −1 when there is none.</summary>
    public int GetIndex(string id) => Items.FindIndex(i => i.Id == id);

    /// <summary>The first record with the id, or null.</summary>
    public ItemData? Find(string id) => Items.Find(i => i.Id == id);

    /// <summary>Authoring: appends a record named after the new list length ("Item_4" as the fourth).</summary>
    public ItemData CreateItem()
    {
        var item = new ItemData { Id = string.Format(CultureInfo.InvariantCulture, "Item_{0}", Items.Count + 1) };
        Items.Add(item);
        return item;
    }

    public sealed class ItemData
    {
        public string Id = "";

        /// <summary>Picture path under the resources folder; null when unset.</summary>
        public string? Icon;

        public ItemType Type = ItemType.Simple;
    }
}
