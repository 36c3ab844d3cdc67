/*
 * Turns a string, a style and a box into a TextLayout. Layout shapes the text once at a size of
 * one pixel, settles the font size, breaks lines, cuts them for an ellipsis if the style asks,
 * then aligns them and builds glyph runs and carets. The order matters: widths are measured after
 * the cut, and alignment needs those widths. An unbounded side of the box is held as positive
 * infinity, so plain comparisons let everything fit. The class keeps no state between calls.
 */
using System.Numerics;

namespace Zeph.Engine.Text;

/// <summary>
/// Sets strings in boxes on Skia's font metrics. The same string, style and box give the same lines and
/// positions everywhere, with or without a window, whatever the screen size.
/// </summary>
public static class TextLayouter
{
    /// <summary>
    /// Slack for float rounding, so a line whose summed advances come out a hair over the width
    /// still fits.
    /// </summary>
    internal const float Epsilon = 0.001f;

    /// <summary>
    /// Lays out <paramref name="text"/> in a box of the given size in reference pixels. An infinite (or not
    /// positive) width means no wrapping; an infinite (or not positive) height means nothing is cut or fitted down.
    /// </summary>
    public static TextLayout Layout(
        string? text,
        TextStyle style,
        float boxWidth = float.PositiveInfinity,
        float boxHeight = float.PositiveInfinity,
        FontService? fonts = null)
    {
        fonts ??= FontService.Shared;
        text ??= "";
        var w = Bounded(boxWidth);
        var h = Bounded(boxHeight);
        var shaped = new ShapedText(text, style.Bold, fonts);
        var metrics = shaped.Metrics;
        var wrapWidth = style.Wrap ? w : float.PositiveInfinity;

        var size = style.Overflow == TextOverflow.BestFit
            ? BestFitSize(shaped, style, wrapWidth, w, h)
            : style.FontSize;
        var lineHeight = metrics.Height * size;
        var advance = lineHeight * style.LineSpacing;

        var breaks = LineBreaker.Break(shaped, wrapWidth, size);
        var preferredHeight = BlockHeight(breaks.Count, lineHeight, advance);
        // Breaking again without a width leaves only the "\n" breaks, which gives each paragraph
        // its full one-line width.
        var preferredWidth = style.Wrap && !float.IsPositiveInfinity(w)
            ? Widest(shaped, LineBreaker.Break(shaped, float.PositiveInfinity, size), size)
            : Widest(shaped, breaks, size);

        var ellipsisAt = new bool[breaks.Count];
        ShapedText? ellipsis = null;
        if (style.Overflow == TextOverflow.Ellipsis && breaks.Count > 0)
        {
            ellipsis = Ellipsis(style.Bold, fonts);
            // The first line costs lineHeight and each further one an advance: with h 50,
            // lineHeight 20 and advance 24, 1 + floor(30 / 24) keeps 2 lines. One line stays even
            // when the box is shorter than it.
            var keep = float.IsPositiveInfinity(h) ? breaks.Count : Math.Max(1, 1 + (int)MathF.Floor((h - lineHeight) / advance + Epsilon));
            if (keep < breaks.Count)
            {
                breaks = breaks.GetRange(0, keep);
                ellipsisAt = new bool[keep];
                // The last kept line is marked even if it fits, because text below it was dropped.
                ellipsisAt[keep - 1] = true;
            }
            var ellipsisWidth = ellipsis.Width(0, ellipsis.Text.Length, size);
            for (var i = 0; i < breaks.Count; i++)
            {
                var b = breaks[i];
                if (!ellipsisAt[i] && shaped.Width(b.Start, b.End, size) <= w + Epsilon)
                    continue;
                ellipsisAt[i] = true;
                // Only End moves; Next stays, so Carets still gives the cut characters places on
                // this line. If the ellipsis alone is wider than the box, the width goes negative
                // and the line shrinks to the ellipsis.
                breaks[i] = b with { End = LineBreaker.TruncateToFit(shaped, b.Start, b.End, w - ellipsisWidth, size) };
            }
        }

        var widths = new float[breaks.Count];
        for (var i = 0; i < breaks.Count; i++)
            widths[i] = shaped.Width(breaks[i].Start, breaks[i].End, size)
                + (ellipsisAt[i] && ellipsis is not null ? ellipsis.Width(0, ellipsis.Text.Length, size) : 0);
        var contentWidth = widths.Length == 0 ? 0 : widths.Max();
        var contentHeight = BlockHeight(breaks.Count, lineHeight, advance);
        var areaW = float.IsPositiveInfinity(w) ? contentWidth : w;
        var areaH = float.IsPositiveInfinity(h) ? contentHeight : h;

        // Content taller than the area gives a negative offset, so Middle overflows both ways and
        // Bottom upwards.
        var top0 = style.AlignY switch
        {
            TextAlignY.Middle => (areaH - contentHeight) / 2,
            TextAlignY.Bottom => areaH - contentHeight,
            _ => 0f,
        };
        var lines = new List<TextLine>(breaks.Count);
        for (var i = 0; i < breaks.Count; i++)
        {
            var b = breaks[i];
            var x = AlignedX(style.AlignX, areaW, widths[i]);
            var top = top0 + i * advance;
            var baseline = top + (metrics.Leading / 2 + metrics.Ascent) * size;
            var runs = RunBuilder.Build(shaped, b.Start, b.End, x, size, ellipsisAt[i] ? ellipsis : null);
            lines.Add(new TextLine(b.Start, b.End, x, top, baseline, widths[i], runs, ellipsisAt[i]));
        }

        var (carets, caretLines) = Carets(shaped, breaks, lines, size, AlignedX(style.AlignX, areaW, 0), top0);
        return new TextLayout(text, style, size, new Vector2(w, h), new Vector2(areaW, areaH), lines, metrics,
            preferredWidth, preferredHeight, carets, caretLines);
    }

    private static float Bounded(float size) => float.IsNaN(size) || size <= 0 ? float.PositiveInfinity : size;

    /// <summary>
    /// Spacing counts only between lines: 3 lines of height 20 with an advance of 24 take 2 * 24 +
    /// 20 = 68.
    /// </summary>
    private static float BlockHeight(int lines, float lineHeight, float advance) =>
        lines == 0 ? 0 : (lines - 1) * advance + lineHeight;

    private static float Widest(ShapedText shaped, List<LineBreaker.LineSpan> breaks, float size)
    {
        var widest = 0f;
        foreach (var b in breaks)
            widest = Math.Max(widest, shaped.Width(b.Start, b.End, size));
        return widest;
    }

    private static float AlignedX(TextAlignX align, float areaWidth, float lineWidth) => align switch
    {
        TextAlignX.Centre => (areaWidth - lineWidth) / 2,
        TextAlignX.Right => areaWidth - lineWidth,
        _ => 0f,
    };

    // The largest whole-pixel step down from the maximum at which every line fits; the minimum when none does.
    private static float BestFitSize(ShapedText shaped, TextStyle style, float wrapWidth, float w, float h)
    {
        // A maximum below the minimum is raised to it, so the loop is skipped and the minimum is
        // returned untested.
        var max = Math.Max(style.MaxFontSize, style.MinFontSize);
        var min = style.MinFontSize;
        for (var size = max; size > min; size -= 1)
            if (FitsAt(size))
                return size;
        return min;

        bool FitsAt(float size)
        {
            var breaks = LineBreaker.Break(shaped, wrapWidth, size);
            var lineHeight = shaped.Metrics.Height * size;
            // The width needs its own test: without wrapping, or with one character wider than the
            // box, a line can pass w.
            return BlockHeight(breaks.Count, lineHeight, lineHeight * style.LineSpacing) <= h + Epsilon
                && Widest(shaped, breaks, size) <= w + Epsilon;
        }
    }

    private static ShapedText Ellipsis(bool bold, FontService fonts)
    {
        var single = new ShapedText("\u2026", bold, fonts);
        // A box face means no font has the one-character ellipsis, so three full stops are used.
        return single.Face[0] == ShapedText.BoxFace ? new ShapedText("...", bold, fonts) : single;
    }

    private static (Vector2[] Carets, int[] Lines) Carets(
        ShapedText shaped, List<LineBreaker.LineSpan> breaks, List<TextLine> lines, float size, float emptyX, float top0)
    {
        var n = shaped.Text.Length;
        var carets = new Vector2[n + 1];
        var caretLines = new int[n + 1];
        // Only empty text gives no lines, so n is 0 and the single caret goes where alignment
        // would start a line.
        if (lines.Count == 0)
        {
            carets[0] = new Vector2(emptyX, top0);
            return (carets, caretLines);
        }
        var pen = 0f;
        var covered = 0;
        for (var li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            pen = line.X;
            for (var k = breaks[li].Start; k < breaks[li].Next; k++)
            {
                // A caret never sits inside a surrogate pair: its second half shares the first half's place.
                carets[k] = k > breaks[li].Start && char.IsLowSurrogate(shaped.Text[k]) ? carets[k - 1] : new Vector2(pen, line.Top);
                caretLines[k] = li;
                pen += shaped.Advance[k] * size;
            }
            covered = breaks[li].Next;
        }
        // Whatever an ellipsis dropped, and the end of the text, sit at the end of the last line.
        var lastLine = lines.Count - 1;
        // When no lines were dropped, covered equals n and this sets only the final caret. "a\n"
        // breaks into two lines, so caret 2 lands at the start of the empty second line.
        for (var k = covered; k <= n; k++)
        {
            carets[k] = new Vector2(pen, lines[lastLine].Top);
            caretLines[k] = lastLine;
        }
        return (carets, caretLines);
    }
}
