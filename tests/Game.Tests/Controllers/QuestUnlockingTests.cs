/*
 * Checks which quests are open after each completion, and what opening one brings with it: its
 * search scenes, its entries in SelectedItems, the search timer and the dressing room. Tests move
 * the story with Play, CompleteQuest or UnlockQuestManualy on a ControllersBed and read its
 * controllers. A completion starts a pass that opens the quests whose prerequisites are now met,
 * so the order of the ids given to Play matters.
 */
using MyGame.Quests;
using MyGame.Quests.Db;
using MyGame.Scenes;
using MyGame.Tests.Support;
using MyGame.Windows;

namespace MyGame.Tests.Controllers;

/// <summary>Quests open as their prerequisites complete, open their scenes and reserve their tasks; the first
/// dialogs lead straight into the kitchen.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class QuestUnlockingTests
{
    [Fact]
    public void A_first_start_opens_only_the_quest_without_prerequisites_and_reports_its_unlock_at_every_start()
    {
        using var bed = new ControllersBed();

        Assert.Equal(["dialog_1"], bed.UnlockedIds);
        Assert.Equal(ShowType.Dialog, bed.Quests.PendingShow);
        Assert.Single(bed.Analytics, "dialog_1_unlock");

        // The dialog is still open after the restart, yet its unlock event is sent once more: the
        // new bed's list holds it exactly once.
        using var again = bed.Restart();
        Assert.Equal(["dialog_1"], again.UnlockedIds);
        Assert.Single(again.Analytics, "dialog_1_unlock");
    }

    [Fact]
    public void Completing_the_first_dialog_opens_the_kitchen_quest_and_starts_the_forced_search_there_for_free()
    {
        using var bed = new ControllersBed();
        var energy = bed.Player.CurrentEnergy;

        bed.Quests.CompleteQuest("dialog_1");

        Assert.Equal(["quest_1"], bed.UnlockedIds);
        Assert.True(bed.Ho.GetHoData("kitchen")!.Unlocked);
        Assert.Equal(["cookbook"], bed.Quests.SelectedItems);
        Assert.True(bed.Ho.NeedShowHo);
        Assert.Equal(("kitchen", "quest_1"), (bed.Ho.CurrentData?.Id, bed.Ho.CurrentQuest));
        Assert.Equal(energy, bed.Player.CurrentEnergy);
        Assert.Contains("dialog_1_complete", bed.Analytics);
        // The completion only starts the change to the search. The active scene becomes Ho when
        // that change has run to its end, so the name is read after this call.
        bed.FinishSceneChange();
        Assert.Equal(SceneNames.Ho, bed.Game.Host.Loop.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_quest_with_two_prerequisites_opens_only_in_the_pass_after_the_second_completes()
    {
        using var bed = new ControllersBed();
        bed.Play("dialog_1", "quest_1", "dialog_2");
        Assert.Equal(["quest_2", "quest_3"], bed.UnlockedIds);

        bed.Play("quest_2");
        Assert.DoesNotContain("quest_5", bed.UnlockedIds);

        bed.Play("quest_3");
        Assert.Contains("quest_5", bed.UnlockedIds);
        Assert.Contains("quest_9.5", bed.UnlockedIds);
    }

    [Fact]
    public void Opening_a_quest_opens_the_scenes_of_its_tasks_but_never_a_chapter_closing_scene()
    {
        using var bed = new ControllersBed();
        bed.Play("dialog_1", "quest_1", "dialog_2");

        Assert.True(bed.Ho.GetHoData("garden")!.Unlocked);

        // quest_13 opens here without its scene: bakery stays locked and must be opened by other
        // means, unlike garden, which opened with its quest.
        bed.Quests.UnlockQuestManualy("quest_13");
        Assert.Contains("quest_13", bed.UnlockedIds);
        Assert.False(bed.Ho.GetHoData("bakery")!.Unlocked);
    }

    [Fact]
    public void Quest_7_switches_the_search_clock_on_and_a_person_quest_opens_the_dressing_room()
    {
        using var bed = new ControllersBed();
        bed.Play("dialog_1", "quest_1", "dialog_2", "quest_2", "quest_3");
        Assert.False(bed.Ho.ShowTimer);
        Assert.False(bed.Character.IsDressingRoomUnlocked);

        // quest_5 opens quest_7, and that opening, not its completion, turns the timer on.
        // Completing quest_7 then opens quest_12, the person quest that brings the dressing room.
        bed.Play("quest_5");
        Assert.True(bed.Ho.ShowTimer);

        bed.Play("quest_7");
        Assert.Contains("quest_12", bed.UnlockedIds);
        Assert.True(bed.Character.IsDressingRoomUnlocked);

        using var again = bed.Restart(crash: true);
        Assert.True(again.Ho.ShowTimer);
        Assert.True(again.Character.IsDressingRoomUnlocked);
    }

    [Fact]
    public void A_quest_opened_by_hand_gets_the_same_handling_as_one_the_pass_opens()
    {
        using var bed = new ControllersBed();

        bed.Quests.UnlockQuestManualy("quest_7");

        var opened = bed.Quests.GetQuestData("quest_7")!;
        // The open quest is a separate object from the database entry, so code that changes one
        // must not expect the other to follow.
        Assert.NotSame(bed.World.Quests.Find("quest_7"), opened);
        Assert.Contains("whisk", bed.Quests.SelectedItems);
        Assert.True(bed.Ho.GetHoData("kitchen")!.Unlocked);
        Assert.True(bed.Ho.ShowTimer);
    }

    /// <summary>
    /// quest_2 wants 2 apples. Starting at 1, the added apple gives exactly 2 and queues the
    /// journal; starting at 2 it gives 3, past the mark, and nothing is queued.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_count_that_reaches_a_task_exactly_queues_the_journal_and_going_past_it_does_not(int before, bool queued)
    {
        using var bed = new ControllersBed();
        bed.Play("dialog_1", "quest_1", "dialog_2");
        bed.Give("apples", before);
        bed.GoTo(SceneNames.Hub);
        RecordingWindow.Opened.Clear();

        bed.Give("apples", 1);
        bed.Quests.UpdateQuestData("apples");

        Assert.Equal(queued ? ShowType.Quest : ShowType.None, bed.Quests.PendingShow);
        bed.Quests.ShowWindow(SceneNames.Hub);
        bed.Step();
        Assert.Equal(queued ? [WindowNames.Journal] : [], bed.OpenedWindows);
    }

    [Fact]
    public void Two_open_quests_needing_the_same_item_both_count_it_and_each_takes_its_own_share()
    {
        var world = new ControllerFixtures();
        world.Quests.Quests.Add(ControllerFixtures.Quest("quest_2b", QuestType.CollectItem, ["dialog_2"], [ControllerFixtures.Task("apples", "garden", 2)], [ControllerFixtures.Reward("coins", 1)]));
        using var bed = new ControllersBed(world);
        bed.Play("dialog_1", "quest_1", "dialog_2");
        // Both collecting quests want apples, but the id is listed once; garden comes from
        // quest_3.
        Assert.Equal(["apples", "garden"], bed.Quests.SelectedItems);
        bed.Give("apples", 3);

        Assert.True(bed.Quests.CompleteQuest("quest_2"));

        // quest_2 takes 2 of the 3 apples. The one left is short of the 2 for quest_2b, so apples
        // must stay in SelectedItems until that quest completes too.
        Assert.Equal(1, bed.Items.GetItemCount("apples"));
        Assert.False(bed.Quests.IsReadyToComplete("quest_2b"));
        Assert.False(bed.Quests.CompleteQuest("quest_2b"));
        Assert.Contains("apples", bed.Quests.SelectedItems);
        bed.Give("apples", 1);
        Assert.True(bed.Quests.CompleteQuest("quest_2b"));
        Assert.Equal(0, bed.Items.GetItemCount("apples"));
        Assert.DoesNotContain("apples", bed.Quests.SelectedItems);
    }
}
