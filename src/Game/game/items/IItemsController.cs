namespace MyGame.Items;

/// <summary>The inventory of counted items by id.</summary>
public interface IItemsController
{
    /// <summary>Raised with the id after every successful <see cref="UpdateItem"/>.</summary>
    event Action<string>? OnItemChanged;

    /// <summary>The live inventory; read it, never change it.</summary>
    IReadOnlyList<ItemData> Items { get; }

    /// <summary>False, with nothing changed or raised, for a spend beyond the count or for nothing given to an
    /// absent id. A delta of 0 on a present id succeeds and notifies.</summary>
    bool UpdateItem(string id, int delta);

    /// <summary>The count of the id; −1 when it has no entry (locked), as opposed to 0 (owned, used up).</summary>
    int GetItemCount(string id);
}
