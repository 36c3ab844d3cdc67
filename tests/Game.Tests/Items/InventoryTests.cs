/*
 * Drives the inventory through Game.Items on a bed that can reopen the game. A test calls Start,
 * changes counts with UpdateItem, then reads back the count, the entry list and the ids gathered
 * in _changed. Anything the game should find in its store has to be written before Start, as the
 * damaged inventory is.
 */
using MyGame.Items;
using MyGame.Tests.Support;
using Zeph.Components;

namespace MyGame.Tests.Items;

/// <summary>The inventory: refused spends, entries that stay at 0, change events and what a restart keeps.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class InventoryTests : IDisposable
{
    private readonly ReopeningBed _game = new();
    private readonly List<string> _changed = [];

    public void Dispose() => _game.Dispose();

    private IItemsController Items => Game.Items;

    [Theory]
    [InlineData(null, 2, true, 2)]
    [InlineData(2, -2, true, 0)]
    [InlineData(2, -3, false, 2)]
    [InlineData(2, 0, true, 2)]
    [InlineData(null, 0, false, -1)]
    [InlineData(null, -1, false, -1)]
    [InlineData(int.MaxValue - 1, 5, true, int.MaxValue)]
    public void A_change_is_applied_whole_or_refused_whole_and_only_a_success_notifies(int? stock, int delta, bool applied, int count)
    {
        Start();
        if (stock is { } held)
            Items.UpdateItem("lantern", held);
        // Stocking the item notifies as well, so the list is emptied to leave only the change
        // under test.
        _changed.Clear();

        Assert.Equal(applied, Items.UpdateItem("lantern", delta));

        Assert.Equal(count, Items.GetItemCount("lantern"));
        Assert.Equal(applied ? ["lantern"] : [], _changed);
        // A count of -1 means there is no entry, while 0 is an entry that stays: 2 with -2 leaves
        // one entry at 0, but a refused -1 on nothing leaves none.
        Assert.Equal(count >= 0 ? 1 : 0, Items.Items.Count);
    }

    [Fact]
    public void Entries_keep_the_order_of_first_acquisition_ids_are_exact_and_a_crash_keeps_every_change()
    {
        Start();
        Items.UpdateItem("planks", 1);
        Items.UpdateItem("apples", 3);
        Items.UpdateItem("planks", 2);
        Items.UpdateItem("apples", -3);

        _game.Reopen(0, crash: true);

        Assert.Equal([("planks", 3), ("apples", 0)], Items.Items.Select(i => (i.Id, i.Count)));
        Assert.Equal(-1, Items.GetItemCount("Planks"));
    }

    [Fact]
    public void A_damaged_stored_inventory_loses_its_bad_entries_and_keeps_the_rest()
    {
        _game.Store.SetString(SaveKeys.Items,
            "{\"Items\":[{\"Id\":\"whisk\",\"Count\":2},{\"Id\":\"\",\"Count\":4},{\"Id\":\"paint\",\"Count\":-7},{\"Id\":\"whisk\",\"Count\":9}]}");

        Start();

        // The entry without an id is dropped, the first whisk (2) wins over the later one (9), and
        // the paint's -7 is read as 0.
        Assert.Equal([("whisk", 2), ("paint", 0)], Items.Items.Select(i => (i.Id, i.Count)));
    }

    private void Start()
    {
        _game.Start();
        Items.OnItemChanged += _changed.Add;
    }
}
