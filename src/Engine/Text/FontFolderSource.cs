using SkiaSharp;

namespace Zeph.Engine.Text;

/// <summary>
/// Fonts read from the operating system's font folders. Used when the font manager sees no fonts, as with
/// SkiaSharp's dependency-free Linux build, which has no fontconfig behind it.
/// </summary>
public sealed class FontFolderSource : IFontSource
{
    private static readonly string[] _extensions = [".ttf", ".otf", ".ttc", ".otc"];
    private readonly List<SKTypeface> _faces = [];

    public FontFolderSource(IEnumerable<string> folders)
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        var files = folders
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", options))
            .Where(path => _extensions.Contains(Path.GetExtension(path).ToLowerInvariant()))
            .Distinct()
            .Order(StringComparer.Ordinal);
        foreach (var path in files)
            LoadFile(path);
    }

    public string Description => "the installed font folders";

    public int FaceCount => _faces.Count;

    /// <summary>The usual font folders of Linux, macOS and Windows, system-wide and per user.</summary>
    public static IEnumerable<string> SystemFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        yield return Path.Combine(home, ".local/share/fonts");
        yield return Path.Combine(home, ".fonts");
        yield return "/System/Library/Fonts";
        yield return "/Library/Fonts";
        yield return Path.Combine(home, "Library/Fonts");
        var windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (windows.Length > 0)
            yield return windows;
    }

    public SKTypeface? MatchFamily(string family, bool bold) =>
        Ranked(bold).FirstOrDefault(f => string.Equals(f.FamilyName, family, StringComparison.OrdinalIgnoreCase));

    public SKTypeface? MatchCharacter(int codepoint, bool bold) =>
        Ranked(bold).FirstOrDefault(f => FontGlyphs.Has(f, codepoint));

    // Closest to the asked weight first, upright and normal width before others; file order breaks ties.
    private IEnumerable<SKTypeface> Ranked(bool bold)
    {
        var weight = bold ? 700 : 400;
        return _faces
            .Select((face, index) => (face, index))
            .OrderBy(p => p.face.FontSlant == SKFontStyleSlant.Upright ? 0 : 1)
            .ThenBy(p => Math.Abs(p.face.FontWidth - 5))
            .ThenBy(p => Math.Abs(p.face.FontWeight - weight))
            .ThenBy(p => p.index)
            .Select(p => p.face);
    }

    private void LoadFile(string path)
    {
        // A collection file holds several faces; stop at the first index that does not load.
        var extension = Path.GetExtension(path).ToLowerInvariant();
        var isCollection = extension is ".ttc" or ".otc";
        for (var index = 0; index < 32; index++)
        {
            SKTypeface? face;
            try
            {
                face = SKTypeface.FromFile(path, index);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return;
            }
            if (face is null)
                return;
            _faces.Add(face);
            if (!isCollection)
                return;
        }
    }
}
