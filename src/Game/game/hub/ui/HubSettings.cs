using Zeph.Common;

namespace MyGame.Hub.Ui;

/// <summary>
/// The hall's view settings (resource path: hub id + "Settings"): for every hub item its look before and after
/// the upgrade and where its upgrade button sits.
/// </summary>
public sealed class HubSettings
{
    public const string PathSuffix = "Settings";

    /// <summary>The hall's picture behind every item, drawn wide and tall enough for 4:3 up to 21:9.</summary>
    public string Hall = "";

    public List<ItemData> Items = [];

    public static string PathFor(string hubId) => hubId + PathSuffix;

    public ItemData? Find(string id) => Items.Find(i => i.Id == id);

    public enum OrientationType
    {
        Left = 0,
        Right = 1,
    }

    public sealed class ItemData
    {
        public string Id = "";

        /// <summary>The look before the upgrade and the button's place; an item without it gets no button.</summary>
        public OverridedItemData? DefaultItem;

        public OverridedItemData? UpdatedItem;
    }

    /// <summary>One look of an item.</summary>
    public sealed class OverridedItemData
    {
        /// <summary>Picture of the look (a path under the resources); empty: nothing is drawn.</summary>
        public string? Template;

        /// <summary>Centre of the picture in the hall, world units (100 px at 1080p), origin at the centre.</summary>
        public Vec3 Position;

        /// <summary>Drawing order among the hall's looks; higher is nearer.</summary>
        public int OrderInLayer;

        /// <summary>x and y: the upgrade button's anchored position in interface units from the centre.</summary>
        public Vec3 PositionButton;

        /// <summary>Which side the button's panel opens to.</summary>
        public OrientationType Orientation;
    }
}
