using System.Collections.Concurrent;
using SkiaSharp;
using Zeph.Engine.Logging;

namespace Zeph.Engine.Text;

/// <summary>
/// Picks the face for every character: the first installed family of the preferred list, then the other
/// preferred families, then any installed font that has the glyph. A character no font has gets no face and
/// is drawn as a box.
/// </summary>
public sealed class FontService
{
    public static readonly IReadOnlyList<string> DefaultFamilies =
        ["DejaVu Sans", "Noto Sans", "Segoe UI", "Helvetica Neue", "Arial"];

    private static readonly Lazy<FontService> _shared = new(() => new FontService(SystemSource(), DefaultFamilies));

    private readonly IFontSource _source;
    private readonly List<SKTypeface> _regular = [];
    private readonly List<SKTypeface> _bold = [];
    private readonly ConcurrentDictionary<(int Codepoint, bool Bold), SKTypeface?> _byCharacter = new();

    public FontService(IFontSource source, IReadOnlyList<string> preferredFamilies)
    {
        _source = source;
        var found = new List<string>();
        var missing = new List<string>();
        foreach (var family in preferredFamilies)
        {
            var regular = source.MatchFamily(family, bold: false);
            var bold = source.MatchFamily(family, bold: true);
            if (regular is null && bold is null)
            {
                missing.Add(family);
                continue;
            }
            _regular.Add(regular ?? bold!);
            _bold.Add(bold ?? regular!);
            found.Add(regular is not null && bold is not null && bold.FontWeight > regular.FontWeight
                ? $"{family} (regular, bold)"
                : $"{family} (regular only, bold is synthesised)");
        }
        FoundFamilies = _regular.Select(t => t.FamilyName).ToArray();
        MissingFamilies = missing;
        LogWhatWasFound(found, missing);
    }

    /// <summary>The font service over the system's installed fonts, created on first use.</summary>
    public static FontService Shared => _shared.Value;

    /// <summary>Preferred families that are installed, in preference order.</summary>
    public IReadOnlyList<string> FoundFamilies { get; }

    /// <summary>Preferred families that are not installed.</summary>
    public IReadOnlyList<string> MissingFamilies { get; }

    /// <summary>The face most text is set in; its metrics give the line height. Null when no preferred family is installed.</summary>
    public SKTypeface? Primary(bool bold) => (bold ? _bold : _regular).FirstOrDefault();

    /// <summary>The face that draws this character, or null when no installed font has it.</summary>
    public SKTypeface? TypefaceFor(int codepoint, bool bold) =>
        _byCharacter.GetOrAdd((codepoint, bold), key => Find(key.Codepoint, key.Bold));

    /// <summary>True when the face draws a bold look by emboldening a regular face.</summary>
    public static bool NeedsSyntheticBold(SKTypeface face, bool bold) => bold && face.FontWeight < 600;

    private SKTypeface? Find(int codepoint, bool bold)
    {
        foreach (var face in bold ? _bold : _regular)
            if (FontGlyphs.Has(face, codepoint))
                return face;
        var any = _source.MatchCharacter(codepoint, bold);
        if (any is null)
            Log.WarningOnce($"font:missing:{codepoint}", $"No installed font has U+{codepoint:X4}; it is drawn as a box.");
        return any;
    }

    private void LogWhatWasFound(List<string> found, List<string> missing)
    {
        if (found.Count > 0)
            Log.Info($"Fonts found in {_source.Description}: {string.Join(", ", found)}; other characters from any installed font that has them.");
        else
            Log.Warning($"None of the preferred fonts is installed in {_source.Description}; text uses any installed font that has the glyph (on Linux install the fonts-dejavu-core package).");
        if (missing.Count > 0)
            Log.Info($"Preferred fonts not installed: {string.Join(", ", missing)}.");
    }

    /// <summary>The platform's font manager, or the font folders when the manager sees no fonts.</summary>
    public static IFontSource SystemSource()
    {
        var manager = SKFontManager.Default;
        return SkiaFontManagerSource.CanSeeFonts(manager)
            ? new SkiaFontManagerSource(manager)
            : new FontFolderSource(FontFolderSource.SystemFolders());
    }
}
