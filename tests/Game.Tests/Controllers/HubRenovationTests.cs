/*
 * Follows hub renovation from the first start to a finished hub. Each test plays the story through
 * ReachRenovation until upgrades are allowed, then looks at coins, item counts, quests and opened
 * windows as hub items are bought. Buy supplies the price and the goods before upgrading, while
 * the tests about refusal and payment set the balance themselves. The last tests restart the game
 * to check what the store keeps.
 */
using MyGame.Quests;
using MyGame.Scenes;
using MyGame.Tests.Support;
using MyGame.Windows;

namespace MyGame.Tests.Controllers;

/// <summary>Hub items become available in dependency order once renovation is on; an upgrade must be paid for and
/// drives the hub quests.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class HubRenovationTests
{
    /// <summary>
    /// quest_2 and quest_3 are both prerequisites of quest_5, the renovation quest, so the sequence
    /// has to complete both.
    /// </summary>
    private static void ReachRenovation(ControllersBed bed) => bed.Play("dialog_1", "quest_1", "dialog_2", "quest_2", "quest_3");

    /// <summary>
    /// The item has to be available already. Coins are raised by its cost and then spent, so the
    /// balance ends where it began, apart from rewards of quests the upgrade completes.
    /// </summary>
    private static void Buy(ControllersBed bed, string id)
    {
        var item = bed.World.HubDb.Hubs[0].Find(id)!;
        bed.Player.UpdateCoins(item.Cost);
        foreach (var needed in item.QuestItems)
            bed.Give(needed.Id, needed.Count);
        Assert.True(bed.Hub.UpgradeItem(id), id);
        bed.FinishAnySceneChange();
    }

    [Fact]
    public void A_first_start_has_an_entry_per_item_none_available_and_the_renovation_quest_switches_it_on()
    {
        using var bed = new ControllersBed();
        Assert.Equal(["counter", "boxes", "shelf", "lamp", "sign"], bed.Hub.HubItems.Select(i => i.Id));
        Assert.False(bed.Hub.CanBeUpdated);
        Assert.Empty(bed.HubController.UnlockedItems);

        ReachRenovation(bed);

        Assert.True(bed.Hub.CanBeUpdated);
        Assert.Equal(["counter"], bed.HubController.UnlockedItems);
        Assert.False(string.IsNullOrEmpty(bed.Hub.HubItems[0].LastUnlockedQuest));
    }

    [Fact]
    public void Items_become_available_as_the_items_they_depend_on_are_completed()
    {
        using var bed = new ControllersBed();
        ReachRenovation(bed);

        Buy(bed, "counter");
        Assert.Equal(["boxes", "shelf", "lamp"], bed.HubController.UnlockedItems);
        // Holds the quest items wanted by available hub items: only shelf needs any at this point,
        // and whisk appears once sign is available.
        Assert.Equal(["apples"], bed.Hub.SelectedItems);

        Buy(bed, "shelf");
        Buy(bed, "lamp");
        Assert.DoesNotContain("sign", bed.HubController.UnlockedItems);

        Buy(bed, "boxes");
        Assert.Equal(["sign"], bed.HubController.UnlockedItems);
        Assert.Equal(["whisk"], bed.Hub.SelectedItems);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void An_upgrade_one_item_or_one_coin_short_is_not_ready_and_is_refused_without_taking_anything(int itemsShort, int coinsShort)
    {
        using var bed = new ControllersBed();
        ReachRenovation(bed);
        Buy(bed, "counter");
        // UpdateCoins takes a change, so removing the current balance first makes the result
        // exact: with 50 coins and one short, -50 + 20 - 1 leaves 19 against a price of 20.
        bed.Player.UpdateCoins(-bed.Player.Coins + 20 - coinsShort);
        // Give does nothing for a count of zero or less, and a negative stored count is read as
        // none. With one item short and no apples held, 2 - 1 - 0 gives one apple of the two
        // needed.
        bed.Give("apples", 2 - itemsShort - Math.Max(0, bed.Items.GetItemCount("apples")));

        Assert.False(bed.Hub.IsReadyToComplete("shelf"));
        Assert.False(bed.Hub.CompleteItem("shelf"));

        Assert.Equal(20 - coinsShort, bed.Player.Coins);
        Assert.Equal(2 - itemsShort, bed.Items.GetItemCount("apples"));
        Assert.False(bed.Hub.IsItemCompleted("shelf"));
        Assert.True(bed.Hub.IsItemUnlocked("shelf"));
    }

    [Fact]
    public void An_upgrade_takes_its_coins_and_items_counts_toward_hub_tasks_and_completes_the_open_renovation_quest()
    {
        using var bed = new ControllersBed();
        ReachRenovation(bed);
        bed.GoTo(SceneNames.Hub);
        var changed = new List<string>();
        bed.Hub.OnDataChanged += changed.Add;
        bed.Player.UpdateCoins(-bed.Player.Coins + 15);

        Assert.True(bed.Hub.UpgradeItem("counter"));

        // 15 coins minus counter's price of 10 leaves 5, and completing quest_5 pays 10.
        Assert.Equal(5 + 10, bed.Player.Coins);
        Assert.Equal(["counter"], changed);
        // Each upgrade adds one to the count under the hub's id; quest_9.5 needs five.
        Assert.Equal(1, bed.Items.GetItemCount(ControllerFixtures.Hub));
        Assert.Contains("quest_5", bed.Quests.CompletedQuests);
        Assert.Contains("quest_7", bed.UnlockedIds);
        Assert.False(bed.Hub.UpgradeItem("counter"));
        Assert.Equal(1, bed.Items.GetItemCount(ControllerFixtures.Hub));
    }

    [Fact]
    public void Four_items_left_opens_the_first_late_dialog_and_one_left_the_second()
    {
        using var bed = new ControllersBed();
        ReachRenovation(bed);
        bed.GoTo(SceneNames.Hub);

        Buy(bed, "counter");
        Assert.Contains(QuestIds.Dialog16, bed.UnlockedIds);
        bed.Quests.CompleteQuest(QuestIds.Dialog16);

        Buy(bed, "boxes");
        Buy(bed, "shelf");
        Buy(bed, "lamp");
        // Only sign is left now, and that is the condition for the second late dialog.
        Assert.Contains(QuestIds.Dialog17, bed.UnlockedIds);
        bed.Step();
        Assert.Contains(RecordingWindow.Opened, o => o.Data is DialogsWindowData { Id: QuestIds.Dialog17 });
    }

    [Fact]
    public void The_last_upgrade_completes_the_chapter_quest_opens_the_next_location_quest_and_the_journal()
    {
        using var bed = new ControllersBed();
        ReachRenovation(bed);
        bed.GoTo(SceneNames.Hub);
        foreach (var id in new[] { "counter", "boxes", "shelf", "lamp" })
            Buy(bed, id);
        Assert.False(bed.Hub.IsHubComplete);
        Assert.Contains(QuestIds.ChapterHubQuest, bed.UnlockedIds);
        // Taken before the purchase: Buy adds and spends sign's 5 coins, so the rise of 100 is the
        // chapter quest's reward.
        var coins = bed.Player.Coins;

        Buy(bed, "sign");

        Assert.True(bed.Hub.IsHubComplete);
        Assert.Contains(QuestIds.ChapterHubQuest, bed.Quests.CompletedQuests);
        Assert.Equal(coins + 100, bed.Player.Coins);
        Assert.Contains(QuestIds.Quest10, bed.UnlockedIds);
        Assert.Contains("reward_2", bed.UnlockedIds);
        Assert.Contains("quest_13", bed.UnlockedIds);
        bed.Quests.CompleteQuest("dialog_4");
        bed.Quests.CompleteQuest("comic_1");
        bed.Quests.CompleteQuest("reward_1");
        bed.Quests.CompleteQuest("reward_2");
        bed.Quests.CompleteQuest(QuestIds.Dialog17);
        bed.Step();
        Assert.Equal(WindowNames.Journal, bed.OpenedWindows[^1]);
    }

    [Fact]
    public void A_restart_with_the_hub_renovated_opens_the_next_location_quest_again()
    {
        var bed = new ControllersBed();
        ReachRenovation(bed);
        bed.RenovateAll();

        using var restarted = bed.Restart();

        Assert.True(restarted.Hub.IsHubComplete);
        // This quest has only the manual prerequisite, so no completed quest can open it; the
        // finished hub has to do so again at the start.
        Assert.Contains(QuestIds.Quest10, restarted.UnlockedIds);
        Assert.Empty(restarted.HubController.UnlockedItems);
    }

    [Fact]
    public void A_kill_right_after_an_upgrade_was_paid_never_charges_it_twice()
    {
        var world = new ControllerFixtures();
        using var bed = new ControllersBed(world);
        ReachRenovation(bed);
        Buy(bed, "counter");
        bed.Player.UpdateCoins(-bed.Player.Coins + 20);
        bed.Give("apples", 2 - Math.Max(0, bed.Items.GetItemCount("apples")));
        IReadOnlyDictionary<string, string>? atKill = null;
        // Copies the durable store at the first item change and ignores later ones. Subscribing
        // after the coins and apples are handed out means that change comes from CompleteItem, so
        // the copy stands for a kill during the upgrade.
        bed.Items.OnItemChanged += _ => atKill ??= new Dictionary<string, string>(bed.Store.Durable);
        bed.Hub.CompleteItem("shelf");
        // The game is reached through static members, so this run ends before the next begins; the
        // using disposes again later, which does nothing.
        bed.Dispose();

        using var restarted = ControllersBed.FromDurable(atKill!, world);

        Assert.True(restarted.Hub.IsItemCompleted("shelf"));
        Assert.False(restarted.Hub.IsItemUnlocked("shelf"));
        Assert.Equal(0, restarted.Player.Coins);
    }

    [Fact]
    public void Items_made_available_while_the_hub_starts_are_tied_to_a_chapter_quest_once_the_quests_are_loaded()
    {
        var bed = new ControllersBed();
        ReachRenovation(bed);
        // counter is available but not bought here. Clearing its quest and saving recreates an
        // item made available before the quests were loaded; the next start must fill it with the
        // last open quest.
        bed.Hub.HubItems[0].LastUnlockedQuest = "";
        bed.Game.Core.Save(true, false);

        using var restarted = bed.Restart();

        Assert.Equal(restarted.UnlockedIds[^1], restarted.Hub.HubItems[0].LastUnlockedQuest);
    }
}
