using MyGame.Tests.Support;
using MyGame.Tutorial.Lessons;

namespace MyGame.Tests.Tutorial;

/// <summary>
/// The search-level and shop lessons' lines, read off the steps the blocks build: each key is in both languages
/// and fits the panel its step puts it in at a comfortable size.
/// </summary>
[Collection(GameCoreCollection.Name)]
public sealed class SearchLessonTextsTests
{
    [Fact]
    public void Every_line_of_the_search_and_shop_lessons_is_in_both_languages_and_fits_its_panel()
    {
        List<(string Block, int Step, MyGame.Tutorial.Ui.StepData.TextData Text)> texts;
        using (new SearchLessonBed(MyGame.Tutorial.TutorialIds.FirstHoBlock))
            texts = LessonLines.Heard(SearchLessons.Blocks.Select(b => b.Id));
        // Every lesson speaks, and every key the content plan gives them is heard.
        Assert.All(SearchLessons.Blocks, b => Assert.Contains(texts, t => t.Block == b.Id));
        string[] keys = ["1_1", "1_2", "1_3", "1_4", "1_5", "1_6", "1_7", "8_1", "9_1", "10_1", "11_1", "14_1", "14_2", "14_4", "14_5"];
        Assert.Equal(keys.Select(k => "str_tutorial_" + k).Order(), texts.Select(t => t.Text.Description!).Distinct().Order());

        var problems = LessonLines.Problems(texts);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
