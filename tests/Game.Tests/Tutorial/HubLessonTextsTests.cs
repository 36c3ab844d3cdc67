using System.Numerics;
using MyGame.Tests.Support;
using MyGame.Tutorial.Lessons;
using MyGame.Tutorial.Ui;
using Zeph.Engine.Resources;
using Zeph.Engine.Text;
using Zeph.Main.Strings;

namespace MyGame.Tests.Tutorial;

/// <summary>
/// The hall lessons' lines, read off the steps the blocks build: each key is in both languages and fits the
/// panel its step puts it in, without shrinking below a comfortable size.
/// </summary>
[Collection(GameCoreCollection.Name)]
public sealed class HubLessonTextsTests
{
    /// <summary>The smallest size a lesson line may shrink to and still read comfortably.</summary>
    public const float ComfortableSize = 30;

    private static readonly string[] Locales = ["en", "ru"];

    /// <summary>The simple info panel's text boxes (its natural size less the template's insets).</summary>
    private static readonly Vector2 InfoBoxWithMarker = new(640, 86);
    private static readonly Vector2 InfoBox = new(640, 130);

    [Fact]
    public void Every_line_of_the_hall_lessons_is_in_both_languages_and_fits_its_panel()
    {
        var texts = new List<(string Block, int Step, StepData.TextData Text)>();
        // The hall with its bars and the counter's button up, so the lessons that start there find their buttons.
        using (var bed = new LessonBed("FirstUpdateHubBlock"))
        {
            Assert.True(bed.Host.RunUntil(() => MyGame.Ho.Ui.Indicator.Find(bed.Loop, MyGame.Hub.Ui.HubView.CounterItem) is not null
                && MyGame.Ho.Ui.Indicator.Find(bed.Loop, MyGame.Ho.Ui.Indicator.PlayButton) is not null, 600), "The hall's buttons never came up.");
            foreach (var (id, _) in HubLessons.Blocks)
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
        var strings = new ResourceStore(ResourceStore.DefaultRoot).Load<StringsDb>(StringsDb.Path)!;
        var style = TutorialArt.Description with { Overflow = TextOverflow.Clip, FontSize = ComfortableSize };
        var problems = new List<string>();
        // Every lesson that speaks was heard (a step that built nothing would hide a missing line).
        string[] speakers = ["PlayButtonBlock", "PlayButtonSecondBlock", "JournalButtonBlock", "FirstQuestCompleteBlock",
            "FirstUpdateHubBlock", "DressingRoomBlock", "UnlockHoHub"];
        Assert.All(speakers, b => Assert.Contains(texts, t => t.Block == b));
        foreach (var (block, step, text) in texts)
        {
            var box = text.Character == CharacterType.None
                ? text.TapEnabled ? InfoBoxWithMarker : InfoBox
                : new Vector2(text.Size.X + text.DescriptionSize.X, text.DescriptionSize.Y);
            var lineStyle = text.Character == CharacterType.None ? style with { AlignX = TextAlignX.Centre } : style;
            foreach (var locale in Locales)
            {
                var value = strings.Find(text.Description!)?.ValueFor(locale);
                if (string.IsNullOrWhiteSpace(value))
                    problems.Add($"{block} step {step}: '{text.Description}' has no {locale} text");
                else if (!TextLayouter.Layout(value, lineStyle, box.X, box.Y).Fits)
                    problems.Add($"{block} step {step}: '{text.Description}' ({locale}) does not fit {box.X}x{box.Y} at {ComfortableSize}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
