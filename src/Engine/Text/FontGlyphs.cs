/*
 * Tests glyph coverage through a temporary SKFont that is disposed on return.
 */
using SkiaSharp;

namespace Zeph.Engine.Text;

internal static class FontGlyphs
{
    public static bool Has(SKTypeface typeface, int codepoint)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(codepoint);
    }
}
