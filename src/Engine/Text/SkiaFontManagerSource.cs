using SkiaSharp;

namespace Zeph.Engine.Text;

/// <summary>Fonts through the platform's font manager (DirectWrite, Core Text or fontconfig).</summary>
public sealed class SkiaFontManagerSource(SKFontManager manager) : IFontSource
{
    public string Description => "the system font manager";

    public SKTypeface? MatchFamily(string family, bool bold)
    {
        var typeface = manager.MatchFamily(family, Style(bold));
        // Some managers answer with a substitute family; only the family itself counts as found.
        if (typeface is null || !string.Equals(typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase))
        {
            typeface?.Dispose();
            return null;
        }
        return typeface;
    }

    public SKTypeface? MatchCharacter(int codepoint, bool bold)
    {
        var typeface = manager.MatchCharacter(null, Style(bold), null, codepoint);
        return typeface is not null && FontGlyphs.Has(typeface, codepoint) ? typeface : null;
    }

    /// <summary>True when the manager sees installed fonts at all (the dependency-free Linux build sees none).</summary>
    public static bool CanSeeFonts(SKFontManager manager) => manager.MatchCharacter('A') is not null;

    private static SKFontStyle Style(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;
}
