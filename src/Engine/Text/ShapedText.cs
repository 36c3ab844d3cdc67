using System.Text;
using SkiaSharp;

namespace Zeph.Engine.Text;

/// <summary>
/// Each UTF-16 position of a string mapped to a face, a glyph and an advance at a font size of one pixel.
/// Advances are the font's linear (unhinted) ones, so they scale exactly with size and every size lays out
/// the same on every screen.
/// </summary>
internal sealed class ShapedText
{
    public const int BoxFace = -1;
    public const int NoGlyph = -2;

    // Measured at a comfortable size, then scaled down to one pixel.
    private const float MeasureSize = 64f;

    public ShapedText(string text, bool bold, FontService fonts)
    {
        Text = text;
        var n = text.Length;
        Face = new int[n];
        Glyph = new ushort[n];
        Advance = new float[n];
        var primary = fonts.Primary(bold);
        Metrics = primary is not null ? LineMetrics.Of(primary) : LineMetrics.Fallback;

        var fontsByFace = new Dictionary<SKTypeface, (int Index, SKFont Font)>();
        try
        {
            var i = 0;
            while (i < n)
            {
                if (!Rune.TryGetRuneAt(text, i, out var rune))
                    rune = Rune.ReplacementChar;
                var units = rune.Utf16SequenceLength;
                for (var k = 1; k < units; k++)
                    Face[i + k] = NoGlyph;

                var cp = rune.Value;
                if (cp == '\n' || cp == '\r' || Rune.IsControl(rune) && cp != '\t')
                {
                    Face[i] = NoGlyph;
                }
                else
                {
                    var lookup = cp == '\t' ? ' ' : cp;
                    var face = fonts.TypefaceFor(lookup, bold);
                    if (face is null)
                    {
                        Face[i] = BoxFace;
                        Advance[i] = MissingBoxAdvance;
                    }
                    else
                    {
                        if (!fontsByFace.TryGetValue(face, out var entry))
                        {
                            entry = (Faces.Count, CreateFont(face, bold, MeasureSize));
                            fontsByFace[face] = entry;
                            Faces.Add(face);
                        }
                        var glyph = entry.Font.GetGlyph(lookup);
                        Face[i] = entry.Index;
                        Glyph[i] = glyph;
                        Advance[i] = entry.Font.GetGlyphWidths([glyph])[0] / MeasureSize * (cp == '\t' ? 4 : 1);
                    }
                }
                i += units;
            }
        }
        finally
        {
            foreach (var (_, font) in fontsByFace.Values)
                font.Dispose();
        }
        Bold = bold;
    }

    /// <summary>Width of the box that stands in for a missing glyph, in ems.</summary>
    public const float MissingBoxAdvance = 0.6f;

    public string Text { get; }

    public bool Bold { get; }

    public List<SKTypeface> Faces { get; } = [];

    public int[] Face { get; }

    public ushort[] Glyph { get; }

    /// <summary>Advance of each position at one pixel; zero for line breaks and the second half of surrogate pairs.</summary>
    public float[] Advance { get; }

    public LineMetrics Metrics { get; }

    public float Width(int start, int end, float size)
    {
        var sum = 0f;
        for (var i = start; i < end; i++)
            sum += Advance[i];
        return sum * size;
    }

    /// <summary>The font every layout and drawing uses for a face: linear metrics, subpixel positions, no hinting.</summary>
    public static SKFont CreateFont(SKTypeface face, bool bold, float size) => new(face, size)
    {
        LinearMetrics = true,
        Subpixel = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        Embolden = FontService.NeedsSyntheticBold(face, bold),
    };
}
