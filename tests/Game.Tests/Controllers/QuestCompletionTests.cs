/*
 * Exercises CompleteQuest and what follows from it: the check of the tasks, the taking of items,
 * the payment of rewards and the windows that open next. Tests drive a ControllersBed through the
 * story with Play, add counts with Give, complete a quest and read the controllers back. The crash
 * tests copy the durable store inside an event and build a second bed from the copy. Opened
 * windows land in the static list RecordingWindow.Opened, so several tests clear it before the
 * step they measure.
 */
using MyGame.Quests;
using MyGame.Quests.Db;
using MyGame.Scenes;
using MyGame.Tests.Support;
using MyGame.Windows;

namespace MyGame.Tests.Controllers;

/// <summary>Completion pays rewards only for met tasks, takes the task items, is stored before anything is paid, and
/// queues every story window its pass unlocked.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class QuestCompletionTests
{
    [Fact]
    public void Completion_takes_the_task_items_pays_every_reward_records_it_and_opens_the_next_quests()
    {
        using var bed = new ControllersBed();
        bed.Play("dialog_1", "quest_1", "dialog_2");
        bed.Give("apples", 3);
        var coins = bed.Player.Coins;
        var changed = 0;
        var types = new List<QuestType>();
        bed.Quests.OnDataChanged += () => changed++;
        bed.Quests.OnQuestComplete += types.Add;

        Assert.True(bed.Quests.CompleteQuest("quest_2"));

        Assert.Equal(1, bed.Items.GetItemCount("apples"));
        Assert.Equal(coins + 20, bed.Player.Coins);
        Assert.Equal(1, bed.Items.GetItemCount("hint_lamp"));
        Assert.Equal(["dialog_1", "quest_1", "dialog_2", "quest_2"], bed.Quests.CompletedQuests);
        Assert.DoesNotContain("quest_2", bed.UnlockedIds);
        Assert.Equal(1, changed);
        Assert.Equal([QuestType.CollectItem], types);
        // Four quests are complete but this count is 2, so it covers only part of CompletedQuests
        // and cannot be replaced by that list's length.
        Assert.Equal(2, bed.Quests.CompletedShowingQuestCount);
        Assert.Contains("quest_2_complete", bed.Analytics);
    }

    /// <summary>
    /// The rows fall short in three ways: 1 of 2 apples, nothing at all for garden, and 4 of the 5
    /// that quest_9.5 wants.
    /// </summary>
    [Theory]
    [InlineData("quest_2", "apples", 1)]
    [InlineData("quest_3", "garden", 0)]
    [InlineData("quest_9.5", ControllerFixtures.Hub, 4)]
    public void A_quest_whose_tasks_are_not_all_met_does_not_complete_and_pays_nothing(string quest, string task, int have)
    {
        using var bed = new ControllersBed();
        bed.Play("dialog_1", "quest_1", "dialog_2");
        // quest_9.5 is not open until these two are played. Without them the refusal would come
        // from a closed quest, not from its unmet task.
        if (quest == "quest_9.5")
            bed.Play("quest_2", "quest_3");
        bed.Give(task, have);
        var coins = bed.Player.Coins;

        Assert.False(bed.Quests.IsReadyToComplete(quest));
        Assert.False(bed.Quests.CompleteQuest(quest));

        Assert.Equal(coins, bed.Player.Coins);
        // GetItemCount returns -1 for an item without a record, so giving 0 of garden must read as
        // -1, while an item that was held and used up reads 0.
        Assert.Equal(have == 0 ? -1 : have, bed.Items.GetItemCount(task));
        Assert.Contains(quest, bed.UnlockedIds);
        Assert.DoesNotContain(quest, bed.Quests.CompletedQuests);
    }

    [Fact]
    public void A_quest_with_two_tasks_of_one_item_needs_their_sum_before_it_takes_anything()
    {
        var world = new ControllerFixtures();
        // quest_1 already asks for one cookbook, so with this second task the sum is 3. Holding 2
        // meets each task on its own, 2 >= 1 and 2 >= 2, which is why IsReadyToComplete says true;
        // CompleteQuest goes by the sum and refuses.
        world.Quests.Quests[1].Tasks.Add(ControllerFixtures.Task("cookbook", "kitchen", 2));
        using var bed = new ControllersBed(world);
        bed.Play("dialog_1");
        bed.Give("cookbook", 2);

        Assert.True(bed.Quests.IsReadyToComplete("quest_1"));
        Assert.False(bed.Quests.CompleteQuest("quest_1"));
        Assert.Equal(2, bed.Items.GetItemCount("cookbook"));

        bed.Give("cookbook", 1);
        Assert.True(bed.Quests.CompleteQuest("quest_1"));
        Assert.Equal(0, bed.Items.GetItemCount("cookbook"));
    }

    [Fact]
    public void Completing_a_quest_that_is_not_open_does_nothing()
    {
        using var bed = new ControllersBed();
        var coins = bed.Player.Coins;

        Assert.False(bed.Quests.CompleteQuest("quest_2"));
        Assert.False(bed.Quests.CompleteQuest("no_such_quest"));

        Assert.Equal(coins, bed.Player.Coins);
        Assert.Empty(bed.Quests.CompletedQuests);
    }

    [Fact]
    public void A_kill_while_rewards_are_being_paid_never_pays_one_twice_and_the_restart_pays_the_rest()
    {
        var world = new ControllerFixtures();
        using var bed = new ControllersBed(world);
        bed.Play("dialog_1", "quest_1", "dialog_2");
        bed.Give("apples", 2);
        var coins = bed.Player.Coins;
        // Filled on the first coin event only, through ??=. The copy freezes the store at that
        // moment, while the running bed goes on and pays the rest.
        IReadOnlyDictionary<string, string>? atKill = null;
        // The coins are paid first; the game dies as soon as they are durable.
        bed.Player.OnCoinsChanged += _ => atKill ??= new Dictionary<string, string>(bed.Store.Durable);
        bed.Quests.CompleteQuest("quest_2");
        bed.Dispose();
        Assert.NotNull(atKill);

        using var restarted = ControllersBed.FromDurable(atKill!, world);

        // The quest was stored as complete before the coins, so the restart must not reopen it. It
        // finds the coins already paid and adds only the missing hint_lamp, leaving coins + 20 and
        // one lamp.
        Assert.Contains("quest_2", restarted.Quests.CompletedQuests);
        Assert.DoesNotContain("quest_2", restarted.UnlockedIds);
        Assert.Equal(coins + 20, restarted.Player.Coins);
        Assert.Equal(1, restarted.Items.GetItemCount("hint_lamp"));
        Assert.Equal(0, restarted.Items.GetItemCount("apples"));

        // A second crash restart shows that the late payment was itself recorded as done;
        // otherwise the lamp would be paid again and read 2.
        using var again = restarted.Restart(crash: true);
        Assert.Equal(coins + 20, again.Player.Coins);
        Assert.Equal(1, again.Items.GetItemCount("hint_lamp"));
    }

    [Fact]
    public void Every_kill_point_of_a_completion_leaves_it_either_undone_or_done_and_paid_exactly_once()
    {
        var world = new ControllerFixtures();
        using var bed = new ControllersBed(world);
        bed.Play("dialog_1", "quest_1", "dialog_2");
        bed.Give("apples", 2);
        var coins = bed.Player.Coins;
        var snapshots = new List<Dictionary<string, string>>();
        // Each item or coin event becomes a possible kill point, with the store as it was durable
        // at that moment. Subscribing after Give keeps the setup out of the list.
        bed.Items.OnItemChanged += _ => snapshots.Add(new Dictionary<string, string>(bed.Store.Durable));
        bed.Player.OnCoinsChanged += _ => snapshots.Add(new Dictionary<string, string>(bed.Store.Durable));
        bed.Quests.CompleteQuest("quest_2");
        bed.Dispose();

        // At least three events are expected, for the apples taken, the coins and the lamp. The
        // check also keeps the loop below from passing with nothing to run.
        Assert.True(snapshots.Count >= 3);
        foreach (var snapshot in snapshots)
        {
            using var run = ControllersBed.FromDurable(snapshot, world);
            var done = run.Quests.CompletedQuests.Contains("quest_2");
            // The tuple holds apples, coins and lamps. Done means 2 - 2 = 0 apples, 20 more coins
            // and one lamp; undone means both apples, the old coins and no lamp record, hence -1.
            // A mix of the two fails.
            Assert.Equal(done ? (0, coins + 20, 1) : (2, coins, -1),
                (run.Items.GetItemCount("apples"), run.Player.Coins, run.Items.GetItemCount("hint_lamp")));
        }
    }

    [Fact]
    public void One_pass_that_unlocks_a_dialog_a_comic_and_a_reward_shows_all_three_one_after_another()
    {
        using var bed = new ControllersBed();
        bed.Play("dialog_1", "quest_1", "dialog_2", "quest_2", "quest_3");
        bed.GoTo(SceneNames.Hub);
        RecordingWindow.Opened.Clear();

        bed.Play("quest_5");
        bed.Step();
        // One window at a time: the comic and the reward are due as well, yet appear only after
        // the quest of the window before them completes.
        Assert.Equal([WindowNames.Dialogs], bed.OpenedWindows);
        Assert.Equal("dialog_4", ((DialogsWindowData)RecordingWindow.Opened[0].Data!).Id);

        bed.Quests.CompleteQuest("dialog_4");
        bed.Step();
        Assert.Equal(WindowNames.FirstDialog, bed.OpenedWindows[^1]);
        Assert.Equal("comic_1", ((FirstDialogWindowData)RecordingWindow.Opened[^1].Data!).questID);

        bed.Quests.CompleteQuest("comic_1");
        bed.Step();
        Assert.Equal(WindowNames.UpgradeComplete, bed.OpenedWindows[^1]);
        var reward = (UpgradeCompleteWindowData)RecordingWindow.Opened[^1].Data!;
        Assert.Equal(("reward_1", true, "hint_lamp"), (reward.QuestId, reward.IsQuestReward, reward.Reward.Single().Id));
    }

    [Fact]
    public void Arriving_at_the_hub_shows_the_dialog_that_is_due_and_nothing_opens_while_the_scene_is_going()
    {
        using var bed = new ControllersBed();
        Assert.Equal(ShowType.Dialog, bed.Quests.PendingShow);

        bed.GoTo(SceneNames.Hub);

        Assert.Equal([WindowNames.Dialogs], bed.OpenedWindows);
        RecordingWindow.Opened.Clear();
        bed.Quests.CompleteQuest("dialog_1");
        bed.FinishAnySceneChange();
        // The forced search began before the completion's own window request; the kitchen quest has no window.
        Assert.Empty(bed.OpenedWindows);
    }

    [Fact]
    public void A_reward_quest_after_a_hub_quest_shows_the_hub_quest_rewards()
    {
        using var bed = new ControllersBed();
        bed.Play("dialog_1", "quest_1", "dialog_2", "quest_2", "quest_3");
        bed.GoTo(SceneNames.Hub);
        bed.Give(ControllerFixtures.Hub, 5);
        bed.Play("quest_9.5");
        bed.Step();

        // Single demands that the reward_2 window opened exactly once. Its data carries the 100
        // coins of quest_9.5 and IsQuestReward is false, unlike reward_1, which shows a reward of
        // its own.
        var shown = RecordingWindow.Opened.Where(o => o.Data is UpgradeCompleteWindowData { QuestId: "reward_2" }).Select(o => (UpgradeCompleteWindowData)o.Data!).Single();
        Assert.False(shown.IsQuestReward);
        Assert.Equal([("coins", 100)], shown.Reward.Select(r => (r.Id, r.Count)));
    }

    [Fact]
    public void Skipping_dialogs_completes_a_chain_of_them_without_windows_and_then_clears_itself()
    {
        var world = new ControllerFixtures();
        // The first dialogs lead into a search; this chain stays in the hub.
        world.Quests.Quests[0].UnlockConditions = [QuestIds.ManualOnly];
        world.Quests.Quests.InsertRange(0,
        [
            ControllerFixtures.Dialog("dialog_a", []),
            ControllerFixtures.Dialog("dialog_b", ["dialog_a"]),
            ControllerFixtures.Dialog("dialog_c", ["dialog_b"]),
        ]);
        using var bed = new ControllersBed(world);
        bed.GoTo(SceneNames.Hub);
        Assert.Equal([WindowNames.Dialogs], bed.OpenedWindows);
        RecordingWindow.Opened.Clear();

        // The dialog window's skip button: the flag, then the dialog on screen completes.
        bed.Quests.SkipDialogs = true;
        bed.Quests.CompleteQuest("dialog_a");
        bed.Step();

        Assert.Equal(["dialog_a", "dialog_b", "dialog_c"], bed.Quests.CompletedQuests);
        Assert.False(bed.Quests.SkipDialogs);
        Assert.DoesNotContain(WindowNames.Dialogs, bed.OpenedWindows);
    }

    [Fact]
    public void Completing_dialog_11_with_the_hub_renovated_records_dialog_12_as_told()
    {
        var world = new ControllerFixtures();
        world.Quests.Quests.Add(ControllerFixtures.Dialog("dialog_11", []));
        world.Quests.Quests.Add(ControllerFixtures.Dialog("dialog_12", ["dialog_11"]));
        // Dropping the items at indexes 1 to 4 leaves the renovation to counter, so one
        // CompleteItem finishes the hub.
        world.HubDb.Hubs[0].Items.RemoveRange(1, 4);
        using var bed = new ControllersBed(world);
        bed.Hub.CanBeUpdated = true;
        bed.Player.UpdateCoins(10);
        Assert.True(bed.Hub.CompleteItem("counter"));

        bed.Quests.CompleteQuest("dialog_11");

        // dialog_12 depends on dialog_11 and would normally open now; with the hub finished it
        // goes straight to the completed list and must not stay open.
        Assert.Contains("dialog_12", bed.Quests.CompletedQuests);
        Assert.DoesNotContain("dialog_12", bed.UnlockedIds);
    }

    [Fact]
    public void The_journal_does_not_open_by_itself_while_the_last_lesson_is_open_and_stays_due()
    {
        var world = new ControllerFixtures();
        world.Quests.Quests.Add(ControllerFixtures.Quest(QuestIds.Tutorial13_7, QuestType.Tutorial, ["dialog_1"], [], []));
        using var bed = new ControllersBed(world);
        bed.Play("dialog_1");
        bed.GoTo(SceneNames.Hub);
        RecordingWindow.Opened.Clear();
        bed.Quests.QueueJournal();

        bed.Quests.ShowWindow(SceneNames.Hub);
        bed.Step();

        Assert.Empty(bed.OpenedWindows);
        // Refusing to show must not consume the request: PendingShow still says Quest, so the
        // journal can open later.
        Assert.Equal(ShowType.Quest, bed.Quests.PendingShow);
    }

    [Fact]
    public void A_new_quest_badge_stays_when_a_later_completion_opens_nothing_new()
    {
        using var bed = new ControllersBed();
        bed.Play("dialog_1");
        Assert.True(bed.Quests.NewQuestEnabled);

        // dialog_16 is opened by hand and its completion opens nothing, so that pass has no new
        // quest to report and must leave the badge from quest_1 on.
        bed.Quests.UnlockQuestManualy("dialog_16");
        bed.Play("dialog_16");

        Assert.True(bed.Quests.NewQuestEnabled);
    }
}
