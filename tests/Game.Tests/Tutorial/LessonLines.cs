using System.Numerics;
using MyGame.Tutorial.Ui;
using Zeph.Engine.Resources;
using Zeph.Engine.Text;
using Zeph.Main.Strings;

namespace MyGame.Tests.Tutorial;

/// <summary>
/// The lessons' lines as their blocks build them: every text panel each step shows, and whether each line is in both
/// languages and fits the panel its step puts it in without shrinking below a comfortable size.
/// </summary>
public static class LessonLines
{
    /// <summary>The smallest size a lesson line may shrink to and still read comfortably.</summary>
    public const float ComfortableSize = 30;

    private static readonly string[] Locales = ["en", "ru"];

    /// <summary>The simple info panel's text boxes (its natural size less the template's insets).</summary>
    private static readonly Vector2 InfoBoxWithMarker = new(640, 86);
    private static readonly Vector2 InfoBox = new(640, 130);

    /// <summary>Every text panel the blocks' steps show, asked for each step in turn on the screen as it stands.</summary>
    public static List<(string Block, int Step, StepData.TextData Text)> Heard(IEnumerable<string> blockIds)
    {
        var texts = new List<(string Block, int Step, StepData.TextData Text)>();
        foreach (var id in blockIds)
        {
            var block = TutorialBlocks.Create(id)!;
            for (var step = 0; step < 12; step++)
                block.ShowStep(step, data =>
                {
                    if (data.TextPanel is { Enabled: true } text)
                        texts.Add((id, step, text));
                });
        }
        return texts;
    }

    /// <summary>A line a language lacks or that its panel cuts, one message each.</summary>
    public static List<string> Problems(IEnumerable<(string Block, int Step, StepData.TextData Text)> texts)
    {
        var strings = new ResourceStore(ResourceStore.DefaultRoot).Load<StringsDb>(StringsDb.Path)!;
        var style = TutorialArt.Description with { Overflow = TextOverflow.Clip, FontSize = ComfortableSize };
        var problems = new List<string>();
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
        return problems;
    }
}
