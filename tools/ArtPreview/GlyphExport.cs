using System.Globalization;
using System.Text.Json;
using SkiaSharp;

namespace Zeph.Tools.ArtPreview;

/// <summary>
/// Writes glyph outlines as SVG path data, so the art scripts can draw a wordmark as paths
/// (the same on every machine, whatever fonts it has).
/// </summary>
internal static class GlyphExport
{
    public static int Run(CommandLine options)
    {
        using var typeface = SKTypeface.FromFile(options.Positional[0]) ?? throw new FileNotFoundException(options.Positional[0]);
        var size = float.Parse(options.Positional[1], CultureInfo.InvariantCulture);
        using var font = new SKFont(typeface, size);
        var glyphs = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var letter in options.Positional[2].Distinct())
        {
            var text = letter.ToString();
            using var path = font.GetTextPath(text, new SKPoint(0, 0));
            glyphs[text] = new { advance = Math.Round(font.MeasureText(text), 2), d = path.ToSvgPathData() };
        }
        var result = new { font = Path.GetFileName(options.Positional[0]), size, ascent = -font.Metrics.Ascent, glyphs };
        Console.WriteLine(JsonSerializer.Serialize(result, new JsonSerializerOptions { WriteIndented = true }));
        return 0;
    }
}
