/*
 * Covers UiTextFit.Find, which is given a whole loop or a single object, and the effect of the
 * reading size on a text's layout. No test steps a frame: results are read straight after the
 * scene or the scale changes, so they depend on layout being worked out on demand.
 */
using System.Numerics;
using Zeph.Engine.Interface;
using Zeph.Engine.Text;

namespace Zeph.Engine.Tests.Interface;

/// <summary>The layout check finds the shown texts their boxes cut, follows the reading size live, and leaves
/// alone what is not shown.</summary>
public class TextFitTests
{
    private const string Long = "A sentence far too long for a small box of its own";

    /// <summary>
    /// The scale of 1.5 raises the size from 32 to 48, which no longer fits a box 64 wide under
    /// Clip; BestFit can shrink the text and passes. The long text is reported under BestFit too,
    /// because shrinking stops at a minimum size.
    /// </summary>
    [Theory]
    [InlineData("Fits", TextOverflow.Clip, 600, 1f, false)]
    [InlineData(Long, TextOverflow.Clip, 120, 1f, true)]
    [InlineData(Long, TextOverflow.Ellipsis, 120, 1f, true)]
    [InlineData(Long, TextOverflow.BestFit, 120, 1f, true)]
    [InlineData("Fits", TextOverflow.Clip, 64, 1f, false)]
    [InlineData("Fits", TextOverflow.Clip, 64, 1.5f, true)]
    [InlineData("Fits", TextOverflow.BestFit, 64, 1.5f, false)]
    public void A_text_is_reported_only_when_its_box_cuts_it(string text, TextOverflow overflow, float width, float scale, bool cut)
    {
        var bed = new UiTestBed();
        var label = Ui.Text(bed.Canvas().Rect, "Label", text, TextStyle.Default with
        {
            FontSize = 32, Overflow = overflow, MinFontSize = 24, MaxFontSize = 32, Wrap = overflow != TextOverflow.Ellipsis,
        });
        label.Rect.Place(Vector2.Zero, new Vector2(400, 400), new Vector2(width, 44), new Vector2(0.5f));
        bed.Ui.TextScale = scale;

        var found = UiTextFit.Find(bed.Loop);

        // An uncut text must give a count other than one, and a cut one exactly one.
        Assert.Equal(cut, found.Count == 1);
        if (cut)
            Assert.Equal("Canvas/Label", found[0].Path);
    }

    [Fact]
    public void Texts_not_shown_are_not_checked()
    {
        var bed = new UiTestBed();
        var canvas = bed.Canvas().Rect;
        var style = TextStyle.Default with { FontSize = 32 };
        var hidden = Ui.Text(canvas, "Hidden", Long, style);
        hidden.Rect.Place(Vector2.Zero, new Vector2(400, 400), new Vector2(100, 44), new Vector2(0.5f));
        hidden.Owner.SetActive(false);
        // Active but fully transparent, so it counts as not shown. The three texts share the same
        // string and box size, which leaves visibility as the only reason for a different result.
        var clear = Ui.Text(canvas, "Clear", Long, style with { Color = style.Color.WithAlpha(0) });
        clear.Rect.Place(Vector2.Zero, new Vector2(400, 600), new Vector2(100, 44), new Vector2(0.5f));
        var shown = Ui.Text(canvas, "Shown", Long, style);
        shown.Rect.Place(Vector2.Zero, new Vector2(400, 800), new Vector2(100, 44), new Vector2(0.5f));

        Assert.Equal(["Canvas/Shown"], UiTextFit.Find(bed.Loop).Select(t => t.Path));
        // Naming the inactive object as the place to search does not make it count as shown.
        Assert.Empty(UiTextFit.Find(hidden.Owner));
    }

    [Fact]
    public void A_change_of_reading_size_lays_a_text_out_again_at_once()
    {
        var bed = new UiTestBed();
        var label = Ui.Text(bed.Canvas().Rect, "Label", "Size", TextStyle.Default with { FontSize = 40 });
        label.Rect.Place(Vector2.Zero, new Vector2(400, 400), new Vector2(400, 200), new Vector2(0.5f));
        Assert.Equal(40, label.Layout.FontSize);

        bed.Ui.TextScale = 1.25f;
        // 40 * 1.25 = 50, read without a step in between.
        Assert.Equal(50, label.Layout.FontSize);

        // The system's scale is still 1.25 here; the text goes back to 40 because it alone stops
        // following it.
        label.FollowsTextScale = false;
        Assert.Equal(40, label.Layout.FontSize);
    }
}
