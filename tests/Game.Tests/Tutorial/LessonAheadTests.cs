using MyGame.Ho.Ui;
using MyGame.Quests.Ui;
using MyGame.Scenes;
using MyGame.Tests.Support;
using Zeph.Engine.Interface;
using Zeph.Main;

namespace MyGame.Tests.Tutorial;

/// <summary>
/// A player who runs ahead of the lessons: right after a hand-in, with the journal the story opened still up, they
/// press the next quest row's search button before the walk lesson to that search has come. They play the search,
/// and the lessons after that walk still come and the story's hand-ins can still be made.
/// </summary>
[Collection(GameCoreCollection.Name)]
public sealed class LessonAheadTests
{
    public static TheoryData<string, string, string, string, string, string?> RunsAhead => new()
    {
        // hand-in lesson, its quest, the row played at once, the walk lesson skipped, the next hand-in, what comes after
        { "SecondQuestCompleteBlock", "quest_2", "quest_3", "PlayButtonBlock", "ThirdQuestCompleteBlock", "JournalButtonBlock" },
        { "ThirdQuestCompleteBlock", "quest_3", "quest_3.5", "JournalButtonBlock", "FourthQuestCompleteBlock", "PlayButtonSecondBlock" },
        { "FourthQuestCompleteBlock", "quest_3.5", "quest_4", "PlayButtonSecondBlock", "FifthQuestCompleteBlock", null },
    };

    [Theory]
    [MemberData(nameof(RunsAhead))]
    public void A_search_played_from_the_journal_before_its_walk_lesson_leaves_the_lesson_chain_going(
        string handIn, string quest, string row, string walk, string nextHandIn, string? after)
    {
        using var bed = new LessonBed(handIn);
        var host = bed.Host;
        bed.WaitStep(1);
        bed.TapLit();
        bed.WaitCompleted();
        Assert.True(host.RunUntil(() => Game.Quests.CompletedQuests.Contains(quest), 600), $"{quest} was not handed in.");

        // Still in the journal the story opened: the next quest's search button, before any lesson points at it.
        QuestItemView? rowView = null;
        Assert.True(host.RunUntil(() => (rowView = bed.Window<JournalWindow>()?.Rows.FirstOrDefault(r => r.Data.Id == row))
            is { PlayButtonObject.ActiveInHierarchy: true } && bed.Window<JournalWindow>() is { IsInProcess: false }, 600),
            $"The journal shows no search button on {row}. {bed.Story}");
        Assert.DoesNotContain(walk, Game.Tutorial.CompletedTutorials);
        bed.Tap(rowView!.PlayButtonObject.Get<UiRect>()!.ScreenRect.Center);
        Assert.True(host.RunUntil(() => bed.Window<StartWindow>() is { IsInProcess: false }, 600), $"No start window. {bed.Story}");
        bed.Tap(Indicator.Find(bed.Loop, Indicator.HoStartPlay)!.Owner.Get<UiRect>()!.ScreenRect.Center);
        bed.WinSearch();

        // The win window is closed as a player closes it, and the hall comes back.
        Assert.True(host.RunUntil(() =>
        {
            if (bed.Loop.Scenes.ActiveSceneName == SceneNames.Ho && bed.Window<WinWindow>() is { IsInProcess: false })
                bed.PressEscape();
            return bed.Loop.Scenes.ActiveSceneName == SceneNames.Hub && !bed.Game.SceneLoader.IsTransition;
        }, 1800), $"The hall never came back. {bed.Story}");

        Assert.True(host.RunUntil(() => Game.Tutorial.CompletedTutorials.Contains(walk), 600), $"{walk} was left waiting for a trigger that is gone. {bed.Story}");
        // The next hand-in's lesson comes with the journal and hands the quest in through its lit button.
        Assert.True(host.RunUntil(() => bed.View.CurrentId == nextHandIn && bed.View.IsReady && bed.View.LiveZone is not null, 1200),
            $"{nextHandIn} never came. {bed.Story}");
        var nextQuest = MyGame.Databases.DatabaseController.TutorialDb!.Tutorials.Single(t => t.Id == nextHandIn).Steps![0];
        bed.TapLit();
        Assert.True(host.RunUntil(() => Game.Quests.CompletedQuests.Contains(nextQuest), 600), $"{nextQuest} could not be handed in. {bed.Story}");
        if (after is null)
            return;
        // The player closes the journal; back in the hall the next walk lesson comes.
        Assert.True(host.RunUntil(() =>
        {
            if (bed.Window<JournalWindow>() is { IsInProcess: false } && bed.View.LiveZone is null)
                bed.PressEscape();
            return bed.View.CurrentId == after && bed.View.IsReady && bed.View.LiveZone is not null;
        }, 1800),
            $"{after} never came after {nextQuest}. {bed.Story}");
    }

    public static TheoryData<string, string, string, string> StuckSaves => new()
    {
        // the lesson left behind, the story done as far as, an item the player holds, the lesson that must come
        { "PlayButtonBlock", "tutorial_4", "apples", "ThirdQuestCompleteBlock" },
        { "JournalButtonBlock", "tutorial_5", "cellar", "FourthQuestCompleteBlock" },
        { "PlayButtonSecondBlock", "tutorial_7", "whisk", "FifthQuestCompleteBlock" },
        // The hand-in done without its lesson: the lesson is passed and the next walk comes.
        { "ThirdQuestCompleteBlock", "quest_3", "", "JournalButtonBlock" },
    };

    [Theory]
    [MemberData(nameof(StuckSaves))]
    public void A_save_whose_lesson_was_left_behind_by_the_story_goes_on_with_the_next_lesson_in_the_hall(
        string behind, string lastQuest, string item, string next)
    {
        (string, int)[] holds = item.Length > 0 ? [(item, 1)] : [];
        using var bed = new LessonBed(new MyGame.Debug.Tutorial.LessonStart.Point(behind, lastQuest, holds));

        Assert.True(bed.Host.RunUntil(() => bed.View.CurrentId == next && bed.View.IsReady && bed.View.LiveZone is not null, 1800),
            $"{next} never came. {bed.Story}");
        Assert.Contains(behind, Game.Tutorial.CompletedTutorials);
        bed.TapLit();
        Assert.True(bed.Host.RunUntil(() => bed.View.CurrentId != next || bed.View.CurrentIdx > 0, 600), $"{next} took no step. {bed.Story}");
    }
}
