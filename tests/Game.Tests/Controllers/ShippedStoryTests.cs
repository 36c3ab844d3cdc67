/*
 * Plays the shipped databases up to dialog_18 through the controllers. Each turn picks the first
 * open required quest and completes it with Play, unless it must first buy a hub item or wait out
 * the bakery countdown, after which it looks again. quest_13 is held back until no other required
 * quest is open.
 */
using MyGame.Databases;
using MyGame.Quests;
using MyGame.Quests.Db;
using MyGame.Tests.Support;

namespace MyGame.Tests.Controllers;

/// <summary>The shipped story played by its controllers alone, from the first dialog to the chapter's finale.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class ShippedStoryTests
{
    [Fact]
    public void The_whole_chapter_can_be_played_through_with_the_renovation_and_the_final_countdown()
    {
        var bed = new ControllersBed(shipped: true);
        var order = new List<string>();
        // The cap of 200 turns ends the loop if the story goes round without progress; the asserts
        // below then fail.
        for (var turn = 0; turn < 200 && !bed.Quests.CompletedQuests.Contains("dialog_18"); turn++)
        {
            var quest = bed.Quests.UnlockedQuests.FirstOrDefault(q => q.Type != QuestType.Locked && q.IsRequired && q.Id != "quest_13")
                ?? bed.Quests.GetQuestData("quest_13")
                ?? throw new InvalidOperationException("The story stalled after " + string.Join(", ", order));
            if (quest.Type is QuestType.UpdateHub or QuestType.CompleteHub && !bed.Hub.IsHubComplete)
            {
                BuyNextHubItem(bed);
                continue;
            }
            if (quest.Id == "quest_13" && !bed.Ho.GetHoData("bakery")!.Unlocked)
            {
                bed.Ho.UnlockHoHub("bakery");
                Assert.Single(bed.HoController.InProcessHo);
                // The countdown must run on while the game is closed: after 20 minutes away and
                // the steps below, bakery is open. bed is replaced here, so it cannot be a using
                // variable, and the last one is disposed at the end.
                bed = bed.Restart(closedFor: TimeSpan.FromMinutes(20));
                bed.Step(90);
                Assert.True(bed.Ho.GetHoData("bakery")!.Unlocked);
                continue;
            }
            order.Add(quest.Id);
            bed.Play(quest.Id);
        }

        using (bed)
        {
            // Quest10 is required but left out, because it is still open at the end, as the assert
            // on UnlockedIds checks.
            var required = DatabaseController.QuestsDb!.Quests.Where(q => q.IsRequired && q.Id != QuestIds.Quest10).Select(q => q.Id);
            Assert.Empty(required.Except(bed.Quests.CompletedQuests));
            Assert.Contains(QuestIds.Quest10, bed.UnlockedIds);
            Assert.Contains("side_1", bed.UnlockedIds);
            Assert.True(bed.Hub.IsHubComplete);
            Assert.True(bed.Ho.ShowTimer);
            Assert.True(bed.Character.IsDressingRoomUnlocked);
            Assert.Equal(bed.Quests.ShowingQuestCount, bed.Quests.CompletedShowingQuestCount);
        }
    }

    private static void BuyNextHubItem(ControllersBed bed)
    {
        var id = bed.HubController.UnlockedItems.FirstOrDefault() ?? throw new InvalidOperationException("No hub item is available.");
        var item = DatabaseController.HubDb!.Hubs[0].Find(id)!;
        bed.Player.UpdateCoins(item.Cost);
        foreach (var needed in item.QuestItems)
            bed.Give(needed.Id, needed.Count);
        Assert.True(bed.Hub.UpgradeItem(id), id);
        bed.FinishAnySceneChange();
    }
}
