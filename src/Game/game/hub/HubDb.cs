using System.Globalization;

namespace MyGame.Hub.Db;

/// <summary>The hub catalogue, at "Databases/Hub". One hub is played; later ones are previews.</summary>
public sealed class HubDb
{
    public List<HubData> Hubs = [];

    /// <summary>The hub at the position, or null.</summary>
    public HubData? At(int index) => index >= 0 && index < Hubs.Count ? Hubs[index] : null;

    /// <summary>Authoring: appends a hub named after the new list length.</summary>
    public HubData CreateHub()
    {
        var hub = new HubData { Id = Numbered("Hub_{0}", Hubs.Count + 1) };
        Hubs.Add(hub);
        return hub;
    }

    private static string Numbered(string format, int number) => string.Format(CultureInfo.InvariantCulture, format, number);

    public sealed class HubData
    {
        /// <summary>Hub id: also the inventory id counting completed upgrades and the prefix of its view settings.</summary>
        public string Id = "";

        public string? Back;
        public string? BackLeft;
        public string? BackRight;

        /// <summary>Picture of hub quests in the journal and in quest previews.</summary>
        public string? Preview;

        /// <summary>The hub items in display order.</summary>
        public List<ItemUnlockData> Items = [];

        public ItemUnlockData? Find(string id) => Items.Find(i => i.Id == id);

        /// <summary>Every picture path the hub names, unset ones left out.</summary>
        public IEnumerable<string> Pictures() =>
            new[] { Back, BackLeft, BackRight, Preview }.OfType<string>().Where(p => p.Length > 0);

        public ItemUnlockData CreateItem()
        {
            var item = new ItemUnlockData { Id = Numbered("Item_{0}", Items.Count + 1) };
            Items.Add(item);
            return item;
        }
    }

    public sealed class ItemUnlockData
    {
        public string Id = "";

        /// <summary>Coins paid for the upgrade.</summary>
        public int Cost;

        /// <summary>Not read.</summary>
        public int Raiting;

        /// <summary>Hub item ids that must all be completed first; empty: available once renovation is on.</summary>
        public List<string> Unlocks = [];

        /// <summary>Items handed in for the upgrade.</summary>
        public List<ItemQuestData> QuestItems = [];

        /// <summary>No coins and no items: the free upgrade.</summary>
        public bool IsFree => Cost == 0 && QuestItems.Count == 0;

        public string CreateUnlockCondition()
        {
            Unlocks.Add("");
            return "";
        }

        public ItemQuestData CreateQuestItem()
        {
            var item = new ItemQuestData();
            QuestItems.Add(item);
            return item;
        }
    }

    public sealed class ItemQuestData
    {
        /// <summary>Inventory item id.</summary>
        public string Id = "";

        /// <summary>The scene where the item drops.</summary>
        public string Scene = "";

        public int Count;
    }
}
