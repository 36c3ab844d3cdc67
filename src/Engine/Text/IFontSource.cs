using SkiaSharp;

namespace Zeph.Engine.Text;

/// <summary>Where installed fonts are looked up: by family name, or by a character they can draw.</summary>
public interface IFontSource
{
    /// <summary>Says where the fonts come from, for the log.</summary>
    string Description { get; }

    /// <summary>The installed face of exactly this family (no substitutes) closest to the weight asked for.</summary>
    SKTypeface? MatchFamily(string family, bool bold);

    /// <summary>Any installed face that has a glyph for the code point, or null if none has.</summary>
    SKTypeface? MatchCharacter(int codepoint, bool bold);
}
