using Zeph.Components;
using Zeph.Engine.Logging;

namespace MyGame.Items;

/// <summary>The stored inventory. A change that would take a count below zero is refused whole.</summary>
public sealed class ItemsModel : SaveComponent<ItemsState>
{
    public override string ComponentName => SaveKeys.Items;

    public List<ItemData> Items => State.Items;

    /// <summary>Loads the inventory and puts right what a damaged save could hold: entries without an id,
    /// negative counts and repeated ids (the first entry of an id is kept).</summary>
    public void Init()
    {
        Initialize();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var kept = new List<ItemData>(State.Items.Count);
        var repaired = false;
        foreach (var item in State.Items)
        {
            if (item is null || string.IsNullOrEmpty(item.Id) || !seen.Add(item.Id))
            {
                repaired = true;
                continue;
            }
            if (item.Count < 0)
            {
                item.Count = 0;
                repaired = true;
            }
            kept.Add(item);
        }
        if (repaired)
            Log.Warning("The stored inventory held entries without an id, repeated ids or negative counts; they were put right.");
        State.Items = kept;
    }

    /// <summary>Adds the delta to the entry of the id, creating it for a positive delta. False, with nothing
    /// changed, when the count would fall below zero or when an absent id would get nothing. Counts stop at the
    /// largest int.</summary>
    public bool UpdateItem(string id, int delta)
    {
        var item = Find(id);
        if (item is not null)
        {
            if ((long)item.Count + delta < 0)
                return false;
            item.Count = (int)Math.Min((long)item.Count + delta, int.MaxValue);
        }
        else
        {
            if (delta <= 0)
                return false;
            State.Items.Add(new ItemData { Id = id, Count = delta });
        }
        SaveModel(true);
        return true;
    }

    /// <summary>The count of the id; −1 when it has no entry.</summary>
    public int GetItemCount(string id) => Find(id)?.Count ?? -1;

    public void SaveModel(bool needWriteToDB) => Save(needWriteToDB);

    protected override ItemsState CreateDefaultState() => ItemsState.Default();

    private ItemData? Find(string id) => State.Items.Find(i => i.Id == id);
}
