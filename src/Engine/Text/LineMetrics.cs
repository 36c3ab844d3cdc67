using SkiaSharp;

namespace Zeph.Engine.Text;

/// <summary>A face's vertical metrics at a font size of one pixel: ascent and descent (both positive) and leading.</summary>
internal readonly record struct LineMetrics(float Ascent, float Descent, float Leading, float CapHeight)
{
    // Typical sans-serif proportions, used only when no preferred font is installed.
    public static readonly LineMetrics Fallback = new(0.93f, 0.24f, 0f, 0.73f);

    public float Height => Ascent + Descent + Leading;

    public static LineMetrics Of(SKTypeface face)
    {
        using var font = ShapedText.CreateFont(face, bold: false, 64f);
        font.GetFontMetrics(out var m);
        return new LineMetrics(-m.Ascent / 64f, m.Descent / 64f, m.Leading / 64f, m.CapHeight / 64f);
    }
}
