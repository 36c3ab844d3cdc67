using MyGame.Tests.Support;
using MyGame.Tutorial.Lessons;

namespace MyGame.Tests.Tutorial;

/// <summary>
/// The hall lessons' lines, read off the steps the blocks build: each key is in both languages and fits the
/// panel its step puts it in, without shrinking below a comfortable size.
/// </summary>
[Collection(GameCoreCollection.Name)]
public sealed class HubLessonTextsTests
{
    [Fact]
    public void Every_line_of_the_hall_lessons_is_in_both_languages_and_fits_its_panel()
    {
        List<(string Block, int Step, MyGame.Tutorial.Ui.StepData.TextData Text)> texts;
        // The hall with its bars and the counter's button up, so the lessons that start there find their buttons.
        using (var bed = new LessonBed("FirstUpdateHubBlock"))
        {
            Assert.True(bed.Host.RunUntil(() => MyGame.Ho.Ui.Indicator.Find(bed.Loop, MyGame.Hub.Ui.HubView.CounterItem) is not null
                && MyGame.Ho.Ui.Indicator.Find(bed.Loop, MyGame.Ho.Ui.Indicator.PlayButton) is not null, 600), "The hall's buttons never came up.");
            texts = LessonLines.Heard(HubLessons.Blocks.Select(b => b.Id));
        }
        // Every lesson that speaks was heard (a step that built nothing would hide a missing line).
        string[] speakers = ["PlayButtonBlock", "PlayButtonSecondBlock", "JournalButtonBlock", "FirstQuestCompleteBlock",
            "FirstUpdateHubBlock", "DressingRoomBlock", "UnlockHoHub"];
        Assert.All(speakers, b => Assert.Contains(texts, t => t.Block == b));
        var problems = LessonLines.Problems(texts);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
