/*
 * Builds an SVG document as text from a seeded random generator and writes it to a folder,
 * creating that folder if needed. The same arguments give the same picture, provided the order of
 * random draws stays as it is. Numbers are formatted with the invariant culture, because a decimal
 * comma would corrupt the path data.
 */
using System.Globalization;
using System.Text;

namespace Zeph.Desktop.Bench;

/// <summary>Generated SVG pictures with the weight of real scene art: gradients, many curved paths, strokes.</summary>
internal static class BenchArt
{
    public static string Write(string directory, string name, int width, int height, int shapes, int seed)
    {
        Directory.CreateDirectory(directory);
        var random = new Random(seed);
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}' viewBox='0 0 {width} {height}'>");
        svg.Append("<defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'>");
        svg.Append(CultureInfo.InvariantCulture, $"<stop offset='0' stop-color='{Colour(random)}'/><stop offset='1' stop-color='{Colour(random)}'/>");
        svg.Append("</linearGradient><radialGradient id='r'>");
        svg.Append(CultureInfo.InvariantCulture, $"<stop offset='0' stop-color='{Colour(random)}'/><stop offset='1' stop-color='{Colour(random)}' stop-opacity='0'/>");
        svg.Append("</radialGradient></defs>");
        // Objects are blobs with transparent surroundings; backgrounds are filled edge to edge.
        if (shapes > 100)
            svg.Append(CultureInfo.InvariantCulture, $"<rect width='{width}' height='{height}' fill='url(#g)'/>");
        else
            svg.Append(CultureInfo.InvariantCulture, $"<ellipse cx='{width / 2}' cy='{height / 2}' rx='{width * 0.45}' ry='{height * 0.45}' fill='url(#g)' stroke='#402010' stroke-width='6'/>");
        for (var i = 0; i < shapes; i++)
        {
            var x = random.NextDouble() * width;
            var y = random.NextDouble() * height;
            var r = 8 + random.NextDouble() * Math.Min(width, height) / 6;
            // Two relative curves form a closed blob: the first ends at (r, 2r) from the start and
            // the second goes back by the same amount. The radius runs from 8 up to a sixth of the
            // shorter side more, so below 188 at 1920 x 1080.
            svg.Append(CultureInfo.InvariantCulture,
                $"<path d='M{x:F1} {y:F1} c{r:F1} {-r:F1} {2 * r:F1} {r:F1} {r:F1} {2 * r:F1} s{-2 * r:F1} {-r:F1} {-r:F1} {-2 * r:F1} z' ");
            // Every seventh shape takes the radial gradient and draws no random fill colour; 40
            // shapes include six of these.
            svg.Append(CultureInfo.InvariantCulture,
                $"fill='{(i % 7 == 0 ? "url(#r)" : Colour(random))}' fill-opacity='{0.5 + random.NextDouble() / 2:F2}' stroke='{Colour(random)}' stroke-width='{1 + random.NextDouble() * 4:F1}'/>");
        }
        svg.Append("</svg>");
        var path = Path.Combine(directory, name);
        File.WriteAllText(path, svg.ToString());
        // Returns the bare name, not the full path, so that a resource store rooted at the
        // directory can look it up.
        return name;
    }

    /// <summary>
    /// The upper bound is exclusive, so values reach ffffff; padding to six digits turns 255 into
    /// #0000ff.
    /// </summary>
    private static string Colour(Random random) => $"#{random.Next(0x1000000):x6}";
}
