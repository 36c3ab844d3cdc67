/*
 * Covers what happens when text does not fit its box: BestFit searches for a font size, and
 * Ellipsis drops lines or shortens them. Every test lays text out through InstalledFonts.Layout,
 * so the measurements come from DejaVu Sans. Expected results are mostly found by a second layout
 * with other settings, not by fixed numbers, which keeps the tests independent of exact glyph
 * widths.
 */
using Zeph.Engine.Text;
using static Zeph.Engine.Tests.Text.InstalledFonts;

namespace Zeph.Engine.Tests.Text;

public class TextFittingTests
{
    private static readonly TextStyle _fit = TextStyle.Default with
    {
        Overflow = TextOverflow.BestFit,
        MinFontSize = 10,
        MaxFontSize = 60,
    };

    [Theory]
    [InlineData("Bake the bread before the tide comes in", 400f, 100f)]
    [InlineData("Испеки хлеб до прилива, пока море спокойно", 300f, 90f)]
    [InlineData("Short", 500f, 40f)]
    public void Best_fit_takes_the_largest_whole_step_that_fits(string text, float width, float height)
    {
        var layout = Layout(text, _fit, width, height);

        Assert.True(layout.Fits, $"chosen size {layout.FontSize} does not fit");
        Assert.InRange(layout.FontSize, _fit.MinFontSize, _fit.MaxFontSize);
        // At the maximum there is no larger size to try, so the check below is skipped.
        if (layout.FontSize < _fit.MaxFontSize)
        {
            // Clip keeps the font size it is given, so this asks whether one step more would still
            // fit. If it did, the search stopped too early.
            var bigger = Layout(text, _fit with { Overflow = TextOverflow.Clip, FontSize = layout.FontSize + 1 }, width, height);
            Assert.False(bigger.Fits, $"size {layout.FontSize + 1} fits too");
        }
    }

    [Fact]
    public void Best_fit_stays_at_the_maximum_when_the_box_is_roomy_and_at_the_minimum_when_nothing_fits()
    {
        Assert.Equal(60, Layout("Hi", _fit, 1000, 1000).FontSize);
        // A box 5 high is too low for a line even at size 10, so the result is the minimum size
        // with Fits false.
        var squeezed = Layout("Far too much text for a tiny box", _fit, 20, 5);
        Assert.Equal(10, squeezed.FontSize);
        Assert.False(squeezed.Fits);
    }

    [Fact]
    public void Ellipsis_keeps_the_lines_that_fit_and_ends_the_last_with_dots_within_the_width()
    {
        var style = TextStyle.Default with { FontSize = 20, Overflow = TextOverflow.Ellipsis };
        var probe = Layout("x", style);
        // A third line would need two advances plus a full line height, so it falls short by half
        // a line.
        var height = 2 * probe.LineAdvance + probe.LineHeight * 0.5f; // room for two lines and a half

        var layout = Layout("The quick brown fox jumps over the lazy dog again and again", style, 160, height);

        Assert.Equal(2, layout.LineCount);
        Assert.True(layout.Lines[^1].EndsWithEllipsis);
        Assert.False(layout.Lines[0].EndsWithEllipsis);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 160.001f));
        // The same text without a height limit shows that lines really were cut, and that
        // PreferredHeight still reports the height of the whole text.
        var unclipped = Layout(layout.Text, style with { Overflow = TextOverflow.Clip }, 160);
        Assert.True(unclipped.LineCount > 2);
        Assert.Equal(unclipped.PreferredHeight, layout.PreferredHeight, 3);
    }

    [Fact]
    public void Ellipsis_shortens_an_unwrapped_line_that_is_too_wide()
    {
        var style = TextStyle.Default with { FontSize = 20, Overflow = TextOverflow.Ellipsis, Wrap = false };

        var layout = Layout("A caption far too long for its box", style, 150);

        var line = Assert.Single(layout.Lines);
        Assert.True(line.EndsWithEllipsis);
        Assert.True(line.Width <= 150.001f);
        // Start and End cover just the kept part of the text, not the dots, so the slice must be a
        // prefix of the caption.
        Assert.StartsWith(layout.Text[line.Start..line.End], "A caption far too long for its box");
        Assert.False(layout.Text[line.Start..line.End].EndsWith(' '));
    }
}
