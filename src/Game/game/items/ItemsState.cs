namespace MyGame.Items;

/// <summary>The inventory, stored under the key "items": entries in order of first acquisition, one per id.</summary>
public sealed class ItemsState
{
    public List<ItemData> Items = [];

    public static ItemsState Default() => new();
}
