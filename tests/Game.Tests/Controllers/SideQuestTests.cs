/*
 * Tests side quests at two levels. The generator tests give SideQuestGenerator a scripted draw
 * function instead of chance, so the draws and their ranges can be checked. The cycle tests play a
 * ControllersBed until side_1 opens, then compare its text form across crash restarts and a
 * completion. A generated quest is stored with its content, so a restart must bring back the same
 * one.
 */
using MyGame.Databases;
using MyGame.Items;
using MyGame.Quests;
using MyGame.Quests.Db;
using MyGame.Tests.Support;

namespace MyGame.Tests.Controllers;

/// <summary>Side quests draw an extra task and one reward, item then count then scene then roll, and come back with
/// new content each time they complete.</summary>
public sealed class SideQuestGeneratorTests
{
    private static readonly ControllerFixtures World = new();

    /// <summary>
    /// Only apples and whisk can be drawn, which gives the range of 2 seen below; an item with a
    /// count of 0 still takes part.
    /// </summary>
    private static readonly List<ItemData> Inventory =
    [
        new() { Id = "coins", Count = 5 }, new() { Id = "apples", Count = 0 }, new() { Id = "hint_lamp", Count = 1 }, new() { Id = "whisk", Count = 2 },
    ];

    private static (bool Made, List<int> Ranges, QuestsDb.QuestData Quest) Generate(QuestType type, int[] draws, params int[] chances)
    {
        var ranges = new List<int>();
        var queue = new Queue<int>(draws);
        // Records the range asked for and returns the next scripted draw. Dequeue throws on an
        // empty queue, so a draw too many fails the test.
        var generator = new SideQuestGenerator(n =>
        {
            ranges.Add(n);
            return queue.Dequeue();
        });
        var quest = ControllerFixtures.Quest("side", type, [], [ControllerFixtures.Task("given", "", 1)],
            chances.Select((c, i) => ControllerFixtures.Reward("reward_" + i, i + 1, c)).ToList(), isRequired: false);
        return (generator.Generate(quest, Inventory, World.Items, World.Scenes), ranges, quest);
    }

    [Fact]
    public void A_collecting_side_quest_draws_item_count_scene_and_roll_in_that_order_and_keeps_its_given_tasks_first()
    {
        // Draw 1 of apples and whisk is whisk, draw 2 makes a count of 2 + 1 = 3, draw 0 is
        // kitchen. Draw 60 is a roll of 61: not below 50, but below 80, so reward_1 wins.
        var (made, ranges, quest) = Generate(QuestType.CollectItem, [1, 2, 0, 60], 50, 80, 101);

        Assert.True(made);
        Assert.Equal([2, 3, 3, 100], ranges);
        Assert.Equal([("given", "", 1), ("whisk", "kitchen", 3)], quest.Tasks.Select(t => (t.Id, t.HoScene, t.Count)));
        var reward = Assert.Single(quest.Rewards);
        Assert.Equal(("reward_1", 2, false, 0), (reward.Id, reward.Count, reward.IsRequired, reward.Chance));
    }

    [Fact]
    public void A_scene_side_quest_takes_the_drawn_scene_as_its_task()
    {
        var (made, _, quest) = Generate(QuestType.CompleteHo, [0, 0, 1, 0], 101);

        Assert.True(made);
        Assert.Equal(("garden", "garden", 1), (quest.Tasks[^1].Id, quest.Tasks[^1].HoScene, quest.Tasks[^1].Count));
    }

    [Theory]
    [InlineData(0, "reward_0")]
    [InlineData(48, "reward_0")]
    [InlineData(49, "reward_1")]
    [InlineData(79, "reward_2")]
    [InlineData(99, "reward_0")]
    public void The_reward_is_the_first_whose_chance_is_above_the_roll_or_the_first_when_none_is(int draw, string expected)
    {
        // The roll is the draw plus one and must be below the chance. Draw 48 rolls 49, under 50;
        // draw 49 rolls 50 and passes to the second. Draw 99 rolls 100, which no chance here
        // exceeds, so the first reward is used.
        var (_, _, quest) = Generate(QuestType.CollectItem, [0, 0, 0, draw], 50, 80, 100);

        Assert.Equal(expected, quest.Rewards.Single().Id);
    }

    [Fact]
    public void Without_a_quest_item_to_draw_the_quest_is_left_as_it_was()
    {
        var generator = new SideQuestGenerator(_ => throw new InvalidOperationException("nothing should be drawn"));
        var quest = ControllerFixtures.Quest("side", QuestType.CollectItem, [], [], [ControllerFixtures.Reward("coins", 1)], isRequired: false);

        Assert.False(generator.Generate(quest, [new ItemData { Id = "coins", Count = 3 }], World.Items, World.Scenes));
        Assert.Empty(quest.Tasks);
        Assert.Equal("coins", quest.Rewards.Single().Id);
    }
}

[Collection(GameCoreCollection.Name)]
public sealed class SideQuestCycleTests
{
    private static void ReachSideQuest(ControllersBed bed)
    {
        bed.Play("dialog_1", "quest_1", "dialog_2", "quest_2", "quest_3", "quest_5");
        bed.Give("whisk", 1);
        bed.Play("quest_7");
    }

    [Fact]
    public void A_side_quest_is_stored_whole_comes_back_the_same_after_a_restart_and_anew_after_completion()
    {
        var bed = new ControllersBed();
        ReachSideQuest(bed);
        var side = bed.Quests.GetQuestData("side_1")!;
        Assert.Single(side.Tasks);
        Assert.Single(side.Rewards);
        Assert.NotSame(bed.World.Quests.Find("side_1"), side);
        var stored = Describe(side);

        using var restarted = bed.Restart(crash: true);
        Assert.Equal(stored, Describe(restarted.Quests.GetQuestData("side_1")!));

        restarted.Play("side_1");
        // A finished side quest is not listed as completed, because it opens again with new
        // content; SideQuests keeps one entry for it, not one per round.
        Assert.DoesNotContain("side_1", restarted.Quests.CompletedQuests);
        var again = restarted.Quests.GetQuestData("side_1")!;
        Assert.Single(again.Tasks);
        Assert.Single(restarted.QuestsController.SideQuests);
        using var third = restarted.Restart(crash: true);
        Assert.Equal(Describe(again), Describe(third.Quests.GetQuestData("side_1")!));
    }

    /// <summary>
    /// Turns tasks and rewards into text so that quests from different beds, which are different
    /// objects, can be compared by content.
    /// </summary>
    private static string Describe(QuestsDb.QuestData quest) =>
        string.Join(";", quest.Tasks.Select(t => $"{t.Id}/{t.HoScene}/{t.Count}")) + "|" + string.Join(";", quest.Rewards.Select(r => $"{r.Id}/{r.Count}"));
}
