namespace Zeph.Engine.Text;

/// <summary>
/// Breaks shaped text into lines: at every "\n", and at spaces when a word would pass the width.
/// A word wider than the whole line is broken between characters.
/// </summary>
internal static class LineBreaker
{
    /// <summary>A line shows [Start, End); spaces hanging after it and its "\n" run up to Next.</summary>
    public readonly record struct LineSpan(int Start, int End, int Next);

    public static List<LineSpan> Break(ShapedText shaped, float maxWidth, float size)
    {
        var lines = new List<LineSpan>();
        var text = shaped.Text;
        var n = text.Length;
        if (n == 0)
            return lines;
        var p = 0;
        while (true)
        {
            var end = text.IndexOf('\n', p);
            if (end < 0)
                end = n;
            WrapParagraph(shaped, p, end, end < n ? end + 1 : n, maxWidth, size, lines);
            if (end >= n)
                return lines;
            p = end + 1;
        }
    }

    /// <summary>The end of the longest start of [start, end) that is at most <paramref name="width"/> wide, trailing spaces removed.</summary>
    public static int TruncateToFit(ShapedText shaped, int start, int end, float width, float size)
    {
        var text = shaped.Text;
        while (end > start && shaped.Width(start, end, size) > width + TextLayouter.Epsilon)
        {
            end--;
            while (end > start && char.IsLowSurrogate(text[end]))
                end--;
        }
        while (end > start && IsSpace(text[end - 1]))
            end--;
        return end;
    }

    public static bool IsSpace(char c) =>
        c is ' ' or '\t' or '\r' || char.IsWhiteSpace(c) && c is not ('\u00A0' or '\u2007' or '\u202F');

    private static void WrapParagraph(ShapedText shaped, int start, int end, int next, float maxWidth, float size, List<LineSpan> lines)
    {
        var text = shaped.Text;
        var limit = maxWidth + TextLayouter.Epsilon;
        var lineStart = start;
        var contentEnd = start;
        var pen = 0f;
        var hasWord = false;
        var i = start;
        while (i < end)
        {
            if (IsSpace(text[i]))
            {
                pen += shaped.Advance[i] * size;
                i++;
                continue;
            }
            var j = i;
            while (j < end && !IsSpace(text[j]))
                j++;
            var wordWidth = shaped.Width(i, j, size);
            if (hasWord && pen + wordWidth > limit)
            {
                lines.Add(new LineSpan(lineStart, contentEnd, i));
                lineStart = contentEnd = i;
                pen = 0;
                hasWord = false;
            }
            if (pen + wordWidth > limit)
            {
                pen = SplitWord(shaped, i, j, ref lineStart, pen, limit, size, lines);
            }
            else
            {
                pen += wordWidth;
            }
            contentEnd = j;
            hasWord = true;
            i = j;
        }
        lines.Add(new LineSpan(lineStart, contentEnd, next));
    }

    // Places a word too wide for the line a character at a time, at least one per line, surrogate pairs kept whole.
    private static float SplitWord(ShapedText shaped, int from, int to, ref int lineStart, float pen, float limit, float size, List<LineSpan> lines)
    {
        var text = shaped.Text;
        var placedAny = false;
        var k = from;
        while (k < to)
        {
            var units = char.IsHighSurrogate(text[k]) && k + 1 < to ? 2 : 1;
            var width = shaped.Width(k, k + units, size);
            if (placedAny && pen + width > limit)
            {
                lines.Add(new LineSpan(lineStart, k, k));
                lineStart = k;
                pen = 0;
            }
            pen += width;
            placedAny = true;
            k += units;
        }
        return pen;
    }
}
