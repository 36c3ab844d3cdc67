/*
 * Tests text whose bracketed parts can be clicked, from the markup parser up to taps on the
 * screen. Make builds a LinkText on a fresh canvas and collects the reported link indexes in
 * _clicked, while Tap turns a point local to the text into a screen tap.
 * AssertBoxesCoverExactlyTheLinks compares the click boxes with the laid-out glyphs one character
 * at a time, which keeps the checks independent of font metrics.
 */
using System.Numerics;
using MyGame.Tests.Support;
using Zeph.Engine.Hosting;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Text;
using Zeph.Main.UI;

namespace MyGame.Tests.Interface;

[Collection(GameCoreCollection.Name)]
public sealed class LinkTextTests
{
    private static readonly TextStyle Style = new() { FontSize = 40, Color = ColorF.Black, AlignX = TextAlignX.Left, AlignY = TextAlignY.Top };

    private readonly HeadlessHost _host = new(new HeadlessOptions { ScreenWidth = 1920, ScreenHeight = 1080 });
    private readonly List<int> _clicked = [];

    /// <summary>
    /// Ranges count characters of the shown text, with the end left out: in the first row "terms"
    /// starts after 9 characters and ends at 14. A bar becomes a line break. Links do not nest: in
    /// "[out[in]side]" the first closing bracket ends the link opened at 0, giving 0-5, and the
    /// second one is stray.
    /// </summary>
    [Theory]
    [InlineData("Read the [terms] and the [policy].", "Read the terms and the policy.", "9-14 23-29")]
    [InlineData("[a]|[b]", "a\nb", "0-1 2-3")]
    [InlineData("no links at all", "no links at all", "")]
    [InlineData("left [open", "left open", "")]
    [InlineData("stray] close", "stray close", "")]
    [InlineData("[one]] two [three", "one two three", "0-3")]
    [InlineData("[out[in]side]", "outinside", "0-5")]
    [InlineData("[]empty", "empty", "0-0")]
    public void Brackets_mark_links_and_are_never_shown_and_an_unmatched_one_makes_no_link(
        string marked, string shown, string links)
    {
        var parsed = LinkMarkup.Parse(marked);

        Assert.Equal(shown, parsed.Text);
        Assert.Equal(links, string.Join(" ", parsed.Links.Select(l => $"{l.Start}-{l.End}")));
    }

    /// <summary>
    /// The 420 row is narrow enough to wrap its long link, so one link may need a box on more than
    /// one line. The other rows cover forced line breaks, centring and an unclosed bracket.
    /// </summary>
    [Theory]
    [InlineData("Read the [terms] and the [policy].", 1400, TextAlignX.Left)]
    [InlineData("Read the [terms of use that go on for a while] and [policy].", 420, TextAlignX.Left)]
    [InlineData("First line|then [a link]|and [another] last", 900, TextAlignX.Centre)]
    [InlineData("A [broken link never closed", 900, TextAlignX.Right)]
    public void Each_character_is_inside_the_box_of_its_own_link_and_of_no_other(string marked, float width, TextAlignX align)
    {
        var text = Make(marked, new Vector2(width, 400), Style with { AlignX = align });
        AssertBoxesCoverExactlyTheLinks(text);

        // Laid out again at another width, the boxes follow the glyphs.
        text.Owner.Get<UiRect>()!.SetSize(new Vector2(width * 0.6f, 400));
        AssertBoxesCoverExactlyTheLinks(text);
    }

    [Fact]
    public void Tapping_a_link_reports_its_index_and_tapping_beside_the_links_reports_nothing()
    {
        var text = Make("Read the [terms] and the [policy].", new Vector2(1400, 200), Style);
        _host.Step();
        var rect = text.Owner.Get<UiRect>()!;

        // The links are tapped in reverse order, so the expected list cannot come from a plain
        // running count.
        foreach (var link in new[] { 1, 0 })
            Tap(rect, Centre(text.Boxes.Single(b => b.Link == link).Box));
        // Character 19 begins the second "the", between the two links (9-14 and 23-29). The point
        // is moved 20 down because the cursor position lies at the top of the line.
        Tap(rect, text.Owner.Get<UiText>()!.CursorPosition(19) - new Vector2(0, 20));
        Tap(rect, new Vector2(0, -150));

        Assert.Equal([1, 0], _clicked);
    }

    [Fact]
    public void Overlapping_boxes_all_fire()
    {
        // Lines closer than their height overlap, and so do the boxes of links on neighbouring lines.
        var text = Make("[first]|[second]", new Vector2(900, 400), Style with { LineSpacing = 0.5f });
        var first = text.Boxes.Single(b => b.Link == 0).Box;
        var second = text.Boxes.Single(b => b.Link == 1).Box;
        // Makes sure the boxes really overlap, with Y pointing up; otherwise the click below would
        // prove nothing.
        Assert.True(second.max.Y > first.min.Y);

        // The height is the middle of the shared strip, and 5 in from the left edge is inside both
        // links, since both lines start at the left.
        text.ClickAt(new Vector2(first.min.X + 5, (first.min.Y + second.max.Y) / 2));

        Assert.Equal([0, 1], _clicked);
    }

    /// <summary>
    /// The label goes on before the LinkText that works on the same object, and the markup is set
    /// once both exist.
    /// </summary>
    private LinkText Make(string marked, Vector2 size, TextStyle style)
    {
        var canvas = Ui.CreateCanvas("Canvas");
        var rect = Ui.Rect(canvas.Owner, "Text");
        rect.Place(new Vector2(0.5f), Vector2.Zero, size);
        rect.Owner.Add<UiText>(t => t.Style = style);
        var text = rect.Owner.Add<LinkText>();
        text.Text = marked;
        text.OnClickLink += _clicked.Add;
        return text;
    }

    /// <summary>
    /// Three steps give the tap time to be pressed, released and reported.
    /// </summary>
    private void Tap(UiRect rect, Vector2 local)
    {
        _host.Input.Tap(rect.LocalToScreen(local));
        _host.Step(3);
    }

    private static Vector2 Centre(Bounds2D box) => (box.min + box.max) / 2;

    /// <summary>
    /// Takes the middle of each visible character and expects LinksAt to name exactly the links
    /// whose range holds it, so a box that is too small fails just like one that reaches over a
    /// neighbour.
    /// </summary>
    private static void AssertBoxesCoverExactlyTheLinks(LinkText text)
    {
        var label = text.Owner.Get<UiText>()!;
        var layout = label.Layout;
        var shown = label.Text;
        var checkedInLinks = 0;
        for (var i = 0; i < shown.Length; i++)
        {
            // Spaces are not checked, nor is a character whose successor sits on another line,
            // because its right edge could not be read from the next cursor position.
            if (char.IsWhiteSpace(shown[i]) || layout.LineOfCharacter(i) != layout.LineOfCharacter(i + 1))
                continue;
            var left = label.CursorPosition(i);
            var right = label.CursorPosition(i + 1);
            var centre = new Vector2((left.X + right.X) / 2, left.Y - layout.LineHeight / 2);
            var expected = text.Links.Select((l, index) => (l, index)).Where(x => i >= x.l.Start && i < x.l.End).Select(x => x.index);
            Assert.Equal(expected, text.LinksAt(centre));
            checkedInLinks += expected.Count();
        }
        // Guards against the skipping above: every non-space character within a link must have
        // been checked, or the totals differ.
        Assert.Equal(text.Links.Sum(l => shown[l.Start..l.End].Count(c => !char.IsWhiteSpace(c))), checkedInLinks);
    }
}
