/*
 * Measures how far an RGB colour lies from the nearest one the palette can produce. The
 * constructor turns the JSON into base colours, mixing targets and a tolerance, which stay fixed
 * afterwards. Distance samples the grey and tint mixes of the bases and lets SegmentDistance solve
 * the shade direction exactly. Allows compares that distance with Tolerance and remembers the
 * answer.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace MyGame.Tests.Art;

/// <summary>
/// The colours the art may use: each palette colour, mixed toward warm grey by up to greyMixMax, then toward the
/// tint and the shade target by any amounts (the triangle of its tones). Read from tools/art/palette.json, the file
/// the art scripts use.
/// </summary>
internal sealed class PaletteSpace
{
    private readonly List<(double R, double G, double B)> _bases = [];
    private readonly (double R, double G, double B) _grey;
    private readonly (double R, double G, double B) _tint;
    private readonly (double R, double G, double B) _shade;
    private readonly double _greyMixMax;
    /// <summary>
    /// Answers can be kept for good because nothing they depend on changes after construction. Case
    /// is ignored, so #FFF and #fff share an entry.
    /// </summary>
    private readonly ConcurrentDictionary<string, bool> _allowed = new(StringComparer.OrdinalIgnoreCase);

    public PaletteSpace(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        foreach (var colour in root.GetProperty("colours").EnumerateObject())
        {
            _bases.Add(Parse(colour.Value.GetString()!));
        }
        _grey = Parse(root.GetProperty("warmGrey").GetString()!);
        _tint = Parse(root.GetProperty("tintTarget").GetString()!);
        _shade = Parse(root.GetProperty("shadeTarget").GetString()!);
        _greyMixMax = root.GetProperty("greyMixMax").GetDouble();
        Tolerance = root.GetProperty("tolerance").GetDouble();
    }

    public double Tolerance { get; }

    public static PaletteSpace Load() => new(File.ReadAllText(ArtFiles.PalettePath));

    /// <summary>Distance in RGB (0-255) from the colour to the nearest allowed colour.</summary>
    public double Distance((double R, double G, double B) colour)
    {
        // Stays at this value when the palette has no colours, so nothing would be allowed.
        var best = double.MaxValue;
        // Both ends are included, giving 31 grey by 65 tint mixes, or 2015 segments per base
        // colour. More steps make the result finer but slower.
        const int greySteps = 30;
        const int tintSteps = 64;
        foreach (var b in _bases)
        {
            for (var i = 0; i <= greySteps; i++)
            {
                var mixed = Mix(b, _grey, _greyMixMax * i / greySteps);
                for (var k = 0; k <= tintSteps; k++)
                {
                    best = Math.Min(best, SegmentDistance(colour, Mix(mixed, _tint, (double)k / tintSteps), _shade));
                }
            }
        }
        return best;
    }

    public bool Allows(string hex) => _allowed.GetOrAdd(hex, h => Distance(Parse(h)) <= Tolerance);

    public static (double R, double G, double B) Parse(string hex)
    {
        // Short form doubles its digits, so #fff reads as ffffff. #b8733a gives (184, 115, 58).
        var h = hex.TrimStart('#');
        if (h.Length == 3)
        {
            h = string.Concat(h.Select(ch => $"{ch}{ch}"));
        }
        if (h.Length != 6)
        {
            throw new FormatException($"not a #rrggbb colour: {hex}");
        }
        return (Convert.ToInt32(h[..2], 16), Convert.ToInt32(h[2..4], 16), Convert.ToInt32(h[4..], 16));
    }

    private static (double R, double G, double B) Mix((double R, double G, double B) a, (double R, double G, double B) b, double t) =>
        (a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);

    private static double SegmentDistance((double R, double G, double B) p, (double R, double G, double B) a, (double R, double G, double B) b)
    {
        var ab = (R: b.R - a.R, G: b.G - a.G, B: b.B - a.B);
        var ap = (R: p.R - a.R, G: p.G - a.G, B: p.B - a.B);
        var length = ab.R * ab.R + ab.G * ab.G + ab.B * ab.B;
        // Position of the closest point along the segment, held between its ends; length is the
        // squared length. For p (5,3,0), a (0,0,0) and b (10,0,0), t is 50/100 = 0.5 and the
        // distance is 3. When a equals b, 0 avoids dividing by zero.
        var t = length == 0 ? 0 : Math.Clamp((ap.R * ab.R + ap.G * ab.G + ap.B * ab.B) / length, 0, 1);
        var near = Mix(a, b, t);
        return Math.Sqrt(Math.Pow(p.R - near.R, 2) + Math.Pow(p.G - near.G, 2) + Math.Pow(p.B - near.B, 2));
    }
}
