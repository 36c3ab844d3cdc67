using System.Numerics;

namespace Zeph.Engine.Text;

/// <summary>
/// A string set in a box: its lines and glyph positions, the font size used and the sizes it wants.
/// Coordinates are reference pixels from the box's top-left corner, y down. Built by <see cref="TextLayouter"/>.
/// </summary>
public sealed class TextLayout
{
    private readonly Vector2[] _carets;
    private readonly int[] _caretLines;

    internal TextLayout(
        string text,
        TextStyle style,
        float fontSize,
        Vector2 box,
        Vector2 area,
        IReadOnlyList<TextLine> lines,
        LineMetrics metrics,
        float preferredWidth,
        float preferredHeight,
        Vector2[] carets,
        int[] caretLines)
    {
        Text = text;
        Style = style;
        FontSize = fontSize;
        BoxWidth = box.X;
        BoxHeight = box.Y;
        Width = area.X;
        Height = area.Y;
        Lines = lines;
        LineHeight = metrics.Height * fontSize;
        LineAdvance = LineHeight * style.LineSpacing;
        Ascent = metrics.Ascent * fontSize;
        Descent = metrics.Descent * fontSize;
        CapHeight = metrics.CapHeight * fontSize;
        PreferredWidth = preferredWidth;
        PreferredHeight = preferredHeight;
        _carets = carets;
        _caretLines = caretLines;
    }

    public string Text { get; }

    public TextStyle Style { get; }

    /// <summary>The size the text is set in: the style's size, or the one best fit chose.</summary>
    public float FontSize { get; }

    /// <summary>The box width asked for; infinite when the text sets its own width.</summary>
    public float BoxWidth { get; }

    /// <summary>The box height asked for; infinite when the text sets its own height.</summary>
    public float BoxHeight { get; }

    /// <summary>Width of the laid-out area: the box, or the widest line when the box has no width.</summary>
    public float Width { get; }

    /// <summary>Height of the laid-out area: the box, or the lines' height when the box has no height.</summary>
    public float Height { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    public int LineCount => Lines.Count;

    /// <summary>The font's natural line height (ascent + descent + leading) at <see cref="FontSize"/>.</summary>
    public float LineHeight { get; }

    /// <summary>Distance from one baseline to the next: line height times line spacing.</summary>
    public float LineAdvance { get; }

    public float Ascent { get; }

    public float Descent { get; }

    public float CapHeight { get; }

    /// <summary>Width the text needs to set every paragraph on one line.</summary>
    public float PreferredWidth { get; }

    /// <summary>Height of all the lines at the box width, before any are dropped for an ellipsis.</summary>
    public float PreferredHeight { get; }

    /// <summary>Height the shown lines take: the first line's height plus one advance per further line.</summary>
    public float ContentHeight => LineCount == 0 ? 0 : (LineCount - 1) * LineAdvance + LineHeight;

    /// <summary>Width of the widest shown line.</summary>
    public float ContentWidth => Lines.Count == 0 ? 0 : Lines.Max(l => l.Width);

    /// <summary>True when every line fits the box across and down.</summary>
    public bool Fits => ContentWidth <= BoxWidth + TextLayouter.Epsilon && ContentHeight <= BoxHeight + TextLayouter.Epsilon;

    /// <summary>
    /// The caret before the character at <paramref name="index"/> (the text's length gives the caret after the
    /// last one): x of the pen and the top of its line.
    /// </summary>
    public Vector2 CursorPosition(int index) => _carets[Math.Clamp(index, 0, _carets.Length - 1)];

    /// <summary>The line the character at <paramref name="index"/> is on; characters dropped for an ellipsis report the last line.</summary>
    public int LineOfCharacter(int index) => _caretLines[Math.Clamp(index, 0, _caretLines.Length - 1)];
}
