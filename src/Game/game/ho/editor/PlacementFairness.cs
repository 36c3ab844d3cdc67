using MyGame.Databases;

namespace MyGame.Ho.Editor;

/// <summary>
/// How fair each placement of a scene is, as the level shows it on the 1920x1080 reference screen at full zoom-out:
/// its size, how much the foreground pieces drawn with it cover, how much could be covered at worst in any level, and
/// how far its colour lies from the background around it. The density content test and the scene editor both
/// measure with this.
/// </summary>
public static class PlacementFairness
{
    /// <summary>A pixel counts as drawn from this alpha on.</summary>
    private const byte Drawn = 128;

    /// <summary>The ring of background around an object whose colour it is compared with, in pixels.</summary>
    private const int Ring = 14;

    /// <summary>Every placement ("object/index", then "quest item") of the settings, over the back picture.</summary>
    public static List<PlacementFigures> MeasureAll(HoSettings settings, ScenePixels pixels, string backPicture, Func<string, bool>? only = null)
    {
        var placements = settings.Items.SelectMany(item => item.OverridedItems.Select((p, i) => ($"{item.Id}/{i}", p)))
            .Append(("quest item", settings.QuestItem)).Where(p => !string.IsNullOrEmpty(p.Item2.Icon)).ToList();
        var masks = placements.ToDictionary(p => p.Item1, p => pixels.Mask(p.Item2));
        var overlapMasks = settings.Overlaps.Where(o => !string.IsNullOrEmpty(o.Icon)).ToDictionary(o => o.Id, o => pixels.Mask(o));
        var back = pixels.Colours(backPicture);
        var figures = new List<PlacementFigures>();
        foreach (var (name, data) in placements)
        {
            if (only is not null && !only(name))
                continue;
            var own = masks[name];
            // Drawn with it in every level: its own foreground piece and the pieces every level draws.
            var tucking = settings.Overlaps
                .Where(o => o.OrderInLayer > data.OrderInLayer && (o.IsAlwaysInstantiate || o.Id == data.OverlapId) && overlapMasks.ContainsKey(o.Id))
                .Select(o => overlapMasks[o.Id]).ToList();
            // At worst, in some level: also every placement of another object drawn at its order or above.
            var others = placements.Where(p => p.Item2.OverridedId != data.OverridedId && p.Item2.OrderInLayer >= data.OrderInLayer)
                .Select(p => masks[p.Item1]);
            figures.Add(Measure(name, data, own, tucking, tucking.Concat(others).ToList(), pixels.Size(data.Icon!), back, pixels.Colours(data)));
        }
        return figures;
    }

    private static PlacementFigures Measure(string name, HoSettings.OverridedItemData data, byte[] own, List<byte[]> tucking,
        List<byte[]> worst, SkiaSharp.SKSize size, byte[] back, byte[] colours)
    {
        long drawn = 0, tucked = 0, covered = 0;
        double r = 0, g = 0, b = 0;
        for (var i = 0; i < own.Length; i++)
        {
            if (own[i] < Drawn)
                continue;
            drawn++;
            var underFront = tucking.Any(m => m[i] >= Drawn);
            if (underFront)
                tucked++;
            if (underFront || worst.Any(m => m[i] >= Drawn))
                covered++;
            else
            {
                r += colours[i * 4];
                g += colours[i * 4 + 1];
                b += colours[i * 4 + 2];
            }
        }
        // The level tints the picture with the placement's colour.
        var seen = Math.Max(1, drawn - covered);
        var objectColour = Lab.From(r / seen * data.Color.r, g / seen * data.Color.g, b / seen * data.Color.b);
        var ringColour = RingColour(own, back);
        return new PlacementFigures(name, data.OverlapId, size.Width * data.Scale, size.Height * data.Scale, drawn,
            drawn == 0 ? 0 : (double)tucked / drawn, drawn == 0 ? 0 : (double)covered / drawn, Lab.Distance(objectColour, ringColour));
    }

    /// <summary>The mean colour of the background just outside the object's outline.</summary>
    private static Lab RingColour(byte[] own, byte[] back)
    {
        double r = 0, g = 0, b = 0;
        long count = 0;
        int minX = ScenePixels.Width, minY = ScenePixels.Height, maxX = 0, maxY = 0;
        for (var i = 0; i < own.Length; i++)
        {
            if (own[i] < Drawn)
                continue;
            int x = i % ScenePixels.Width, y = i / ScenePixels.Width;
            (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
        }
        for (var y = Math.Max(0, minY - Ring); y <= Math.Min(ScenePixels.Height - 1, maxY + Ring); y++)
        {
            for (var x = Math.Max(0, minX - Ring); x <= Math.Min(ScenePixels.Width - 1, maxX + Ring); x++)
            {
                var i = y * ScenePixels.Width + x;
                if (own[i] >= Drawn || !NearOutline(own, x, y))
                    continue;
                r += back[i * 4];
                g += back[i * 4 + 1];
                b += back[i * 4 + 2];
                count++;
            }
        }
        count = Math.Max(1, count);
        return Lab.From(r / count, g / count, b / count);
    }

    private static bool NearOutline(byte[] own, int x, int y)
    {
        for (var dy = -Ring; dy <= Ring; dy += 7)
        {
            for (var dx = -Ring; dx <= Ring; dx += 7)
            {
                int nx = x + dx, ny = y + dy;
                if (nx >= 0 && ny >= 0 && nx < ScenePixels.Width && ny < ScenePixels.Height && own[ny * ScenePixels.Width + nx] >= Drawn)
                    return true;
            }
        }
        return false;
    }

    public sealed record PlacementFigures(string Name, string OverlapId, float Width, float Height, long DrawnPixels,
        double Tucked, double WorstCovered, double ColourDistance);

    /// <summary>CIE L*a*b* of an sRGB colour, for colour distances (CIE76) that follow what the eye sees.</summary>
    private readonly record struct Lab(double L, double A, double B)
    {
        public static Lab From(double r, double g, double b)
        {
            static double Linear(double c) => (c /= 255) <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
            static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
            var (lr, lg, lb) = (Linear(r), Linear(g), Linear(b));
            var x = F((0.4124 * lr + 0.3576 * lg + 0.1805 * lb) / 0.95047);
            var y = F(0.2126 * lr + 0.7152 * lg + 0.0722 * lb);
            var z = F((0.0193 * lr + 0.1192 * lg + 0.9505 * lb) / 1.08883);
            return new Lab(116 * y - 16, 500 * (x - y), 200 * (y - z));
        }

        public static double Distance(Lab p, Lab q) =>
            Math.Sqrt((p.L - q.L) * (p.L - q.L) + (p.A - q.A) * (p.A - q.A) + (p.B - q.B) * (p.B - q.B));
    }
}
