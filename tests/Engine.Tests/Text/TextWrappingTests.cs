/*
 * Checks where text is broken into lines and what that does to the measured size. Most tests build
 * the box width from Width of a piece of the same text, so the break points hold whatever the
 * font's exact letter widths are. LineTexts then gives the text of each line without the space at
 * which it was broken. The last two tests check the preferred size, whose height follows the
 * wrapped lines while its width does not.
 */
using Zeph.Engine.Text;
using static Zeph.Engine.Tests.Text.InstalledFonts;

namespace Zeph.Engine.Tests.Text;

public class TextWrappingTests
{
    private const string Pangram = "The quick brown fox jumps over the lazy dog";
    private static readonly TextStyle _style = TextStyle.Default with { FontSize = 20 };

    /// <summary>
    /// Each row holds the text to measure, an offset in pixels and the expected lines. A zero
    /// offset on the whole text shows that a line exactly as wide as the box still fits, and half a
    /// pixel less pushes only "dog" down.
    /// </summary>
    public static TheoryData<string, float, string[]> WidthCases => new()
    {
        // The box is given as the width of a part of the text plus or minus half a pixel.
        { "whole", 0.0f, [Pangram] },
        { "whole", -0.5f, ["The quick brown fox jumps over the lazy", "dog"] },
        { "The quick brown fox", 0.5f, ["The quick brown fox", "jumps over the lazy", "dog"] },
        { "The quick brown fox", -0.5f, ["The quick brown", "fox jumps over the", "lazy dog"] },
        // The space after "fox" hangs off the line: it does not push "fox" down.
        { "The quick brown fox ", -0.5f, ["The quick brown fox", "jumps over the lazy", "dog"] },
        { "widest word", 0.5f, ["The", "quick", "brown", "fox", "jumps", "over", "the", "lazy", "dog"] },
    };

    [Theory]
    [MemberData(nameof(WidthCases))]
    public void Lines_break_at_spaces_when_the_next_word_would_pass_the_width(string measured, float delta, string[] expected)
    {
        // The offset is added to whichever width the switch picks. The two named cases stand for
        // the full text and its widest single word; other strings are measured as they are.
        var width = measured switch
        {
            "whole" => Width(Pangram, _style),
            "widest word" => Pangram.Split(' ').Max(word => Width(word, _style)),
            _ => Width(measured, _style),
        } + delta;

        var layout = Layout(Pangram, _style, width);

        Assert.Equal(expected, LineTexts(layout));
        Assert.Equal(expected.Length, layout.LineCount);
        // A line's width leaves out the hanging space. If it were counted, the first line of the
        // "fox " row would be half a pixel wider than its box.
        Assert.All(layout.Lines, line => Assert.True(line.Width <= width + 0.001f, $"line {line.Width} wider than {width}"));
    }

    /// <summary>
    /// Zero, infinite and negative widths all mean that there is no limit, and the layout then
    /// takes the width of its text.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-5f)]
    public void A_box_without_a_width_never_wraps(float width)
    {
        var layout = Layout(Pangram, _style, width);

        Assert.Equal(1, layout.LineCount);
        Assert.Equal(Width(Pangram, _style), layout.Width, 3);
    }

    [Fact]
    public void Wrapping_off_keeps_each_paragraph_on_one_line_whatever_the_width()
    {
        var layout = Layout("first paragraph\nsecond one", _style with { Wrap = false }, 30);

        Assert.Equal(["first paragraph", "second one"], LineTexts(layout));
    }

    [Fact]
    public void Every_line_break_starts_a_line_including_empty_and_trailing_ones()
    {
        // Four newlines make five lines: the doubled one gives the empty third line and the last
        // one opens an empty fifth.
        var layout = Layout("one\ntwo\n\nthree\n", _style);

        Assert.Equal(["one", "two", "", "three", ""], LineTexts(layout));
    }

    [Fact]
    public void A_word_wider_than_the_line_is_broken_inside_and_only_that_word()
    {
        // The long word starts on a line of its own although some of its letters would fit after
        // "a".
        const string text = "a Supercalifragilistic b";
        var width = Width("Supercal", _style) + 0.5f;

        var lines = LineTexts(Layout(text, _style, width));

        Assert.Equal("a", lines[0]);
        Assert.Equal("Supercal", lines[1]);
        // The rest of the word goes on, and the next word may follow it on its last line.
        Assert.Equal("Supercalifragilistic b", string.Concat(lines[1..]));
        // The first piece holds 8 of the word's 20 letters, and the other 12 need more than one
        // further line.
        Assert.True(lines.Length > 3);
    }

    [Fact]
    public void A_line_narrower_than_one_letter_still_takes_a_letter_per_line()
    {
        // A line has to take at least one letter even when none fits, or breaking would make no
        // progress.
        var lines = LineTexts(Layout("Жук", _style, 1));

        Assert.Equal(["Ж", "у", "к"], lines);
    }

    [Fact]
    public void Line_spacing_multiplies_the_distance_between_baselines_and_the_preferred_height()
    {
        var single = Layout("a\nb\nc", _style);
        var spaced = Layout("a\nb\nc", _style with { LineSpacing = 1.5f });

        // Spacing stretches the gaps between lines and leaves the line height alone. With three
        // lines of height 20, the plain block is 2 * 20 + 20 = 60 high and the spaced one 2 * 30 +
        // 20 = 80.
        Assert.Equal(single.LineHeight, spaced.LineHeight, 3);
        Assert.Equal(2 * single.LineHeight + single.LineHeight, single.PreferredHeight, 3);
        Assert.Equal(2 * 1.5f * spaced.LineHeight + spaced.LineHeight, spaced.PreferredHeight, 3);
        Assert.Equal(1.5f * spaced.LineHeight, spaced.Lines[1].Baseline - spaced.Lines[0].Baseline, 3);
    }

    [Fact]
    public void Preferred_width_is_the_unwrapped_width_while_the_lines_follow_the_box()
    {
        var width = Width("The quick brown fox", _style) + 0.5f;

        var layout = Layout(Pangram, _style, width);

        Assert.Equal(Width(Pangram, _style), layout.PreferredWidth, 3);
        Assert.Equal(3, layout.LineCount);
        Assert.Equal((layout.LineCount - 1) * layout.LineAdvance + layout.LineHeight, layout.PreferredHeight, 3);
    }
}
