using System.Numerics;
using MyGame.Tests.Support;
using MyGame.Tutorial.Lessons;
using MyGame.Tutorial.Ui;
using Zeph.Engine.Resources;
using Zeph.Engine.Text;
using Zeph.Main.Strings;

namespace MyGame.Tests.Tutorial;

/// <summary>
/// The search-level and shop lessons' lines, read off the steps the blocks build: each key is in both languages
/// and fits the panel its step puts it in at a comfortable size.
/// </summary>
[Collection(GameCoreCollection.Name)]
public sealed class SearchLessonTextsTests
{
    private static readonly string[] Locales = ["en", "ru"];

    [Fact]
    public void Every_line_of_the_search_and_shop_lessons_is_in_both_languages_and_fits_its_panel()
    {
        var texts = new List<(string Block, int Step, StepData.TextData Text)>();
        using (var bed = new SearchLessonBed(MyGame.Tutorial.TutorialIds.FirstHoBlock))
        {
            foreach (var (id, _) in SearchLessons.Blocks)
            {
                var block = TutorialBlocks.Create(id)!;
                for (var step = 0; step < 12; step++)
                    block.ShowStep(step, data =>
                    {
                        if (data.TextPanel is { Enabled: true } text)
                            texts.Add((id, step, text));
                    });
            }
        }
        // Every lesson speaks, and every key the content plan gives them is heard.
        Assert.All(SearchLessons.Blocks, b => Assert.Contains(texts, t => t.Block == b.Id));
        string[] keys = ["1_1", "1_2", "1_3", "1_4", "1_5", "1_6", "1_7", "8_1", "9_1", "10_1", "11_1", "14_1", "14_2", "14_4", "14_5"];
        Assert.Equal(keys.Select(k => "str_tutorial_" + k).Order(), texts.Select(t => t.Text.Description!).Distinct().Order());

        var strings = new ResourceStore(ResourceStore.DefaultRoot).Load<StringsDb>(StringsDb.Path)!;
        var style = TutorialArt.Description with { Overflow = TextOverflow.Clip, FontSize = HubLessonTextsTests.ComfortableSize };
        var problems = new List<string>();
        foreach (var (block, step, text) in texts)
        {
            var box = new Vector2(text.Size.X + text.DescriptionSize.X, text.DescriptionSize.Y);
            foreach (var locale in Locales)
            {
                var value = strings.Find(text.Description!)?.ValueFor(locale);
                if (string.IsNullOrWhiteSpace(value))
                    problems.Add($"{block} step {step}: '{text.Description}' has no {locale} text");
                else if (!TextLayouter.Layout(value, style, box.X, box.Y).Fits)
                    problems.Add($"{block} step {step}: '{text.Description}' ({locale}) does not fit {box.X}x{box.Y} at {HubLessonTextsTests.ComfortableSize}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
