/*
 * Checks how text is laid out in the installed fonts, from the choice of face to cursor positions,
 * alignment and drawn pixels. Each test sends a string and a style through Layout, then reads the
 * lines, their glyph runs or the cursor positions; two tests also pass a layout to TextRasterizer.
 * Expected widths come from measuring text or reading the layout's own line sizes, so they follow
 * the fonts. Cursor indexes count UTF-16 units and run up to the text's length, one past the last
 * character.
 */
using Zeph.Engine.Text;
using static Zeph.Engine.Tests.Text.InstalledFonts;

namespace Zeph.Engine.Tests.Text;

public class TextScriptsAndCursorTests
{
    private static readonly TextStyle _style = TextStyle.Default with { FontSize = 24 };

    [Fact]
    public void Latin_Cyrillic_and_digits_in_one_string_all_set_in_DejaVu_Sans_with_additive_widths()
    {
        const string text = "Bakery Пекарня 2024";

        var layout = Layout(text, _style);

        var runs = layout.Lines.Single().Runs;
        Assert.All(runs, r => Assert.Equal("DejaVu Sans", r.Face?.FamilyName));
        // Spaces take width but hold no glyph in a run, so 6 + 7 + 4 = 17 glyphs are expected
        // here.
        Assert.Equal(text.Count(c => c != ' '), runs.Sum(r => r.Glyphs.Count));
        Assert.DoesNotContain(runs.SelectMany(r => r.Glyphs), g => g == 0);
        // The first two pieces keep their trailing space; without it the sum would fall short by
        // two spaces.
        var parts = Width("Bakery ", _style) + Width("Пекарня ", _style) + Width("2024", _style);
        Assert.Equal(parts, layout.PreferredWidth, 2);
    }

    [Fact]
    public void Bold_uses_the_installed_bold_face_and_sets_wider()
    {
        var fonts = DejaVu();
        var regular = Layout("Пекарня", _style);
        var bold = Layout("Пекарня", _style with { Bold = true });

        // Without the weight check, the next assertion would also pass if the bold lookup fell
        // back to a regular face.
        Assert.True(fonts.Primary(bold: true)!.FontWeight >= 700);
        Assert.Equal(fonts.Primary(bold: true), bold.Lines[0].Runs[0].Face);
        Assert.True(bold.PreferredWidth > regular.PreferredWidth);
    }

    [Fact]
    public void A_character_no_font_has_becomes_a_box_between_its_neighbours_without_an_exception()
    {
        // The middle character is a surrogate pair, so A is at index 0, the pair at 1 and 2, and B
        // at 3. Index 2 lies inside the pair and must give the same cursor position as index 1.
        const string text = "A\U0010FFFDB";

        var layout = Layout(text, _style);
        var picture = TextRasterizer.Rasterize(layout, 1f);

        var runs = layout.Lines.Single().Runs;
        Assert.Equal([false, true, false], runs.Select(r => r.IsMissingGlyphs));
        var box = runs[1];
        Assert.True(box.Advances[0] > 0);
        Assert.True(layout.CursorPosition(3).X > layout.CursorPosition(1).X, "the box takes room");
        Assert.Equal(layout.CursorPosition(1), layout.CursorPosition(2));
        Assert.True(InkInColumns(picture, box.X[0], box.X[0] + box.Advances[0]), "the box is drawn");
    }

    [Fact]
    public void An_empty_string_has_no_lines_no_size_and_still_draws()
    {
        var layout = Layout("", _style, 300, 100);

        Assert.Equal(0, layout.LineCount);
        Assert.Equal(0, layout.PreferredWidth);
        Assert.Equal(0, layout.PreferredHeight);
        Assert.Equal(0, layout.ContentWidth);
        Assert.Equal(0, layout.CursorPosition(0).X);
        // This layout has no box size either, so the picture's minimum of one pixel each way can't
        // come from the box.
        var picture = TextRasterizer.Rasterize(Layout("", _style), 1f);
        Assert.True(picture.PixelWidth >= 1 && picture.PixelHeight >= 1);
    }

    [Theory]
    [InlineData(TextAlignX.Left, 180f)]
    [InlineData(TextAlignX.Centre, 180f)]
    [InlineData(TextAlignX.Right, 180f)]
    [InlineData(TextAlignX.Centre, 0f)]
    public void Cursor_positions_move_forward_through_the_text_line_by_line(TextAlignX align, float width)
    {
        const string text = "Свежий хлеб\nfresh bread 12 every morning, от 7:00";

        var layout = Layout(text, _style with { AlignX = align }, width);

        // The newline at index 11 still belongs to the first line, so the step from 11 to 12 is a
        // change of line: Y must grow there, while X may fall back.
        for (var i = 1; i <= text.Length; i++)
        {
            var (line, previousLine) = (layout.LineOfCharacter(i), layout.LineOfCharacter(i - 1));
            Assert.True(line >= previousLine, $"line goes back at {i}");
            if (line == previousLine)
                Assert.True(layout.CursorPosition(i).X > layout.CursorPosition(i - 1).X, $"caret does not move on at {i}");
            else
                Assert.True(layout.CursorPosition(i).Y > layout.CursorPosition(i - 1).Y, $"new line not lower at {i}");
        }
        foreach (var line in layout.Lines)
            Assert.Equal(line.X, layout.CursorPosition(line.Start).X, 3);
        // The text does not end in a space, so the last cursor position meets the right edge of
        // the last line.
        Assert.Equal(layout.Lines[^1].X + layout.Lines[^1].Width, layout.CursorPosition(text.Length).X, 3);
    }

    [Theory]
    [InlineData(TextAlignX.Left, TextAlignY.Top)]
    [InlineData(TextAlignX.Centre, TextAlignY.Middle)]
    [InlineData(TextAlignX.Right, TextAlignY.Bottom)]
    public void Alignment_places_each_line_across_and_the_block_down_the_box(TextAlignX x, TextAlignY y)
    {
        var layout = Layout("short\na longer line", _style with { AlignX = x, AlignY = y }, 400, 200);

        foreach (var line in layout.Lines)
        {
            var expectedX = x switch { TextAlignX.Centre => (400 - line.Width) / 2, TextAlignX.Right => 400 - line.Width, _ => 0 };
            Assert.Equal(expectedX, line.X, 3);
        }
        var expectedTop = y switch
        {
            TextAlignY.Middle => (200 - layout.ContentHeight) / 2,
            TextAlignY.Bottom => 200 - layout.ContentHeight,
            _ => 0,
        };
        Assert.Equal(expectedTop, layout.Lines[0].Top, 3);
    }

    /// <summary>
    /// Turns layout columns into pixel columns by scaling first and then adding the padding, which
    /// is already in pixels. With padding 2 and scale 1, 14.4 to 28.8 becomes columns 16 to 29, as
    /// the end is left out. A pixel counts as ink when its fourth byte is above 128.
    /// </summary>
    private static bool InkInColumns(TextPicture picture, float fromX, float toX)
    {
        var from = (int)(picture.Padding + fromX * picture.PixelScale);
        var to = (int)(picture.Padding + toX * picture.PixelScale);
        for (var px = from; px < to; px++)
            for (var py = 0; py < picture.PixelHeight; py++)
                if (picture.Picture.Pixels[(py * picture.PixelWidth + px) * 4 + 3] > 128)
                    return true;
        return false;
    }
}
