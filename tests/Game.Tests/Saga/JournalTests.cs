/*
 * Opens the real journal inside a MapBed and works it with clicks, the wheel and Escape. A test
 * prepares a world, gives items or plays story quests through the bed, closes whatever the story
 * opened, and only then opens the journal and reads its rows or cells. Clicks advance a chosen
 * number of frames, so a test can look into the middle of an animation or wait until it is over.
 * Windows that the journal leads to are only recorded, and their data is read from bed.Opened.
 */
using MyGame.Ho.Ui;
using MyGame.Quests.Db;
using MyGame.Quests.Ui;
using MyGame.Tests.Controllers;
using MyGame.Tests.Support;
using MyGame.Windows;

namespace MyGame.Tests.Saga;

/// <summary>The journal over the real hall: the buttons each kind of quest row offers, completion with its coin
/// flight, the search it sends the player to, the inventory grid, the wheel and Escape.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class JournalTests
{
    /// <summary>A world where every kind of listed quest is open at once (no dialog, which would close the journal).</summary>
    private static ControllerFixtures EveryKind()
    {
        var world = new ControllerFixtures();
        // Replaces the fixture's story instead of extending it, so these eight quests are the only
        // ones that can be listed.
        world.Quests.Quests =
        [
            ControllerFixtures.Quest("q_search", QuestType.CollectItem, [], [ControllerFixtures.Task("cookbook", "kitchen", 1)], [ControllerFixtures.Reward("coins", 30)]),
            ControllerFixtures.Quest("q_met", QuestType.CollectItem, [], [ControllerFixtures.Task("apples", "garden", 3)], [ControllerFixtures.Reward("hint_lamp", 1)]),
            ControllerFixtures.Quest("q_place", QuestType.CompleteHo, [], [ControllerFixtures.Task("garden", "garden", 1)], [ControllerFixtures.Reward("energy", 5)]),
            ControllerFixtures.Quest("q_hall", QuestType.CompleteHub, [], [ControllerFixtures.Task(ControllerFixtures.Hub, "", 5)], [ControllerFixtures.Reward("coins", 100)]),
            ControllerFixtures.Quest("q_dress", QuestType.Person, [], [ControllerFixtures.Task("emma", "", 1)], [ControllerFixtures.Reward("coins", 15)]),
            ControllerFixtures.Quest("q_next", QuestType.Locked, [], [ControllerFixtures.Task("next_hub", "", 1)], []),
            ControllerFixtures.Quest("q_nowhere", QuestType.CollectItem, [], [ControllerFixtures.Task("ribbon", "", 1)], [ControllerFixtures.Reward("coins", 5)]),
            ControllerFixtures.Quest("q_upgrade", QuestType.UpdateHub, [], [], [ControllerFixtures.Reward("coins", 10)]),
        ];
        return world;
    }

    [Fact]
    public void Each_kind_of_quest_row_offers_its_own_button_and_its_first_tasks_progress()
    {
        using var bed = new MapBed(EveryKind());
        bed.Inner.Give("apples", 5);
        // The ten coins and the CanBeUpdated flag are set up before CompleteItem, which must
        // succeed for the hall quest to read 1/5.
        bed.Inner.Player.UpdateCoins(10);
        bed.Inner.Hub.CanBeUpdated = true;
        Assert.True(bed.Inner.Hub.CompleteItem("counter"));
        // Apples in stock already meet a task, and the story may open the journal by itself; the
        // test starts from a closed one.
        bed.CloseAll();
        var journal = bed.OpenJournal();

        // Condenses a row into one string: the visible buttons in a fixed order, then the counter.
        // A row offering two buttons would show both words and fail the comparison.
        string Buttons(QuestItemView row) =>
            (row._completeButton.Owner.ActiveSelf ? "complete " : "") + (row._playButton.Owner.ActiveSelf ? "play " : "")
            + (row._updateButton.Owner.ActiveSelf ? "upgrade " : "") + (row._lockedIcon.ActiveSelf ? "locked " : "") + row._counter.Text;
        // Eight quests give seven rows: q_upgrade is absent because UpdateHub quests are not
        // listed. The counter is not capped at the goal, so five apples for a task of three read
        // 5/3.
        var expected = new Dictionary<string, string>
        {
            ["q_search"] = "play 0/1",
            ["q_met"] = "complete 5/3",
            ["q_place"] = "play 0/1",
            ["q_hall"] = "upgrade 1/5",
            ["q_dress"] = "play 0/1",
            ["q_next"] = "locked 0/1",
            // No scene drops the item: nowhere to search, so no play button.
            ["q_nowhere"] = "0/1",
        };
        Assert.Equal(expected, journal.Rows.ToDictionary(r => r.Data.Id, Buttons));
        Assert.False(journal.Rows.Single(r => r.Data.Id == "q_next")._counterBack.Owner.ActiveSelf);
        Assert.Equal("str_journal_dressing", journal.Rows.Single(r => r.Data.Id == "q_dress")._playCaption.key);
        Assert.Equal("q_search", journal.Rows[0]._indicator.Id);
        Assert.False(bed.Inner.Quests.NewQuestEnabled);

        // Seven rows are taller than the page: the wheel scrolls the list.
        Assert.Equal(0, journal._questsContainer.AnchoredPosition.Y, 1);
        // A negative amount scrolls towards the end of the list, which raises the container's Y
        // from 0.
        bed.Wheel(journal._scrollRect, -3);
        Assert.True(journal._questsContainer.AnchoredPosition.Y > 0);

        // The dress-up row opens the dressing room; the renovate row sends the player to the hall's panels.
        bed.Click(journal.Rows.Single(r => r.Data.Id == "q_dress")._playButton, frames: 40);
        Assert.Contains(bed.Opened, o => o.Name == WindowNames.DressingRoom && o.Data is DressingRoomWindowData { IsTutorial: false });
        bed.CloseAll();
        journal = bed.OpenJournal();
        // The journal was closed and opened again, so the rows are looked up anew instead of using
        // the earlier ones.
        bed.Click(journal.Rows.Single(r => r.Data.Id == "q_hall")._updateButton, frames: 40);
        // Either outcome passes: the hall has been told to bounce its upgrade item, or the journal
        // has already closed.
        Assert.True(bed.Inner.Hub.NeedBouncedUpgradeItem || bed.Journal is null);
    }

    [Fact]
    public void Completing_a_coin_quest_flies_the_coins_first_grants_them_once_and_the_next_story_beat_closes_the_journal()
    {
        using var bed = new MapBed();
        bed.Play("dialog_1");
        bed.CloseAll();
        bed.Inner.Give("cookbook", 1);
        var journal = bed.OpenJournal();
        var row = journal.Rows.Single(r => r.Data.Id == "quest_1");
        // The balance is read after the story steps, so only the quest's own reward can explain a
        // difference.
        var coins = bed.Inner.Player.Coins;

        // Two frames are enough to start the coin flight but not to finish it: the journal is
        // blocked and the balance has not moved.
        bed.Click(row._completeButton, frames: 2);
        Assert.True(journal.IsBlocked);
        Assert.Equal(coins, bed.Inner.Player.Coins);
        // A second press and Escape both arrive during the flight. The press must not pay again,
        // and Escape must not close the journal.
        bed.Click(row._completeButton, frames: 2);
        bed.PressEscape();
        Assert.NotNull(bed.Journal);

        bed.Inner.Step(120);
        // Exactly 30 more, not 60, shows that the repeated press was ignored.
        Assert.Equal(coins + 30, bed.Inner.Player.Coins);
        Assert.Contains("quest_1", bed.Inner.Quests.CompletedQuests);
        Assert.Contains("dialog_2", bed.Inner.UnlockedIds);
        Assert.Null(bed.Journal);
    }

    [Fact]
    public void Search_opens_the_start_window_of_the_scene_that_drops_the_needed_item_once_the_journal_has_gone()
    {
        using var bed = new MapBed();
        bed.Play("dialog_1", "quest_1", "dialog_2");
        bed.CloseAll();
        var journal = bed.OpenJournal();

        // Sixty frames leave time for the journal to close and for the start window to open after
        // it.
        bed.Click(journal.Rows.Single(r => r.Data.Id == "quest_2")._playButton, frames: 60);

        Assert.Null(bed.Journal);
        // Opened keeps earlier windows as well, so the last start window is the one this click
        // caused.
        var start = bed.Opened.Last(o => o.Name == WindowNames.Start).Data as StartWindow.Data;
        Assert.Equal("garden", start!.Ho.Id);
        Assert.Equal("quest_2", start.QuestId);
        Assert.True(start.IsQuest);
        Assert.True(start.IsLocation);
    }

    [Fact]
    public void The_inventory_lists_quest_items_in_stock_in_catalogue_order_five_to_a_row()
    {
        var world = new ControllerFixtures();
        // The new items go to the end of the catalogue, which is why whisk and apples come before
        // them in the grid.
        for (var i = 0; i < 8; i++)
            world.Items.Items.Add(ControllerFixtures.Item("find_" + i, MyGame.Items.ItemType.Quest));
        using var bed = new MapBed(world);
        // Given out of catalogue order on purpose: find_5 comes first here but last in the grid,
        // so sorting by time of receipt would fail.
        foreach (var id in new[] { "find_5", "find_0", "find_1", "find_2", "find_3", "find_4", "whisk", "apples" })
            bed.Inner.Give(id, 2);
        // The lamp is in stock but is not listed as a quest item, and find_6 goes back to zero.
        // Neither may get a cell, nor may find_7, which was never given.
        bed.Inner.Give("hint_lamp", 3);
        bed.Inner.Give("find_6", 1);
        bed.Inner.Items.UpdateItem("find_6", -1);
        bed.CloseAll();
        var journal = bed.OpenJournal();

        bed.Click(journal._inventoryPanelButton);
        Assert.False(journal.IsQuestsPanelShown);
        Assert.Equal(["whisk", "apples", "find_0", "find_1", "find_2", "find_3", "find_4", "find_5"], journal.Cells.Select(c => c.Id));
        // Eight cells at five to a row take two rows, so the height is two cells and the one gap
        // between them.
        Assert.Equal(2 * JournalWindow.CellSize + JournalWindow.CellSpacing, journal._itemsContainer.SizeDelta.Y, 1);

        bed.Click(journal._questPanelButton);
        Assert.True(journal.IsQuestsPanelShown);
        bed.PressEscape();
        bed.WaitAllClosed();
        Assert.Null(bed.Journal);
    }
}
