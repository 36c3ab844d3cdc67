using System.Text.Json;
using MyGame.Databases;
using MyGame.Ho.Ui;
using Zeph.Engine.Resources;

namespace MyGame.Tests.Content;

/// <summary>
/// Measures a search scene as the level shows it on the 1920x1080 reference screen at full zoom-out: for every
/// placement its size (drawn pixels and share of the scene seen between the bands), how much of it the foreground
/// pieces drawn with it cover, how much could be covered at worst in any level, and how far its colour lies from
/// the background around it.
/// </summary>
internal sealed class SceneDensity
{
    /// <summary>A pixel counts as drawn from this alpha on.</summary>
    private const byte Drawn = 128;

    /// <summary>The ring of background around an object whose colour it is compared with, in pixels.</summary>
    private const int Ring = 14;

    private static readonly Dictionary<string, SceneDensity> Measured = new(StringComparer.Ordinal);

    private SceneDensity(string scene)
    {
        Scene = scene;
        var resources = new ResourceStore(ResourceStore.DefaultRoot);
        Settings = resources.Load<HoSettings>(HoSettings.PathFor(scene)) ?? throw new Xunit.Sdk.XunitException($"{scene}Settings is missing or unreadable");
        var record = resources.Load<HoScenesDb>(DatabaseController.HoScenesPath)?.Scenes.Single(s => s.Id == scene)
            ?? throw new Xunit.Sdk.XunitException("Databases/HoScenes is missing or unreadable");
        var pixels = new ScenePixels(resources.RootDirectory);
        TopBand = pixels.Size(SearchArt.TopBand).Height;
        BottomBand = pixels.Size(SearchArt.BottomBand).Height;
        VisibleScene = ScenePixels.Width * (ScenePixels.Height - TopBand - BottomBand);
        Props = ReadProps(resources.RootDirectory, scene);

        var placements = Settings.Items.SelectMany(item => item.OverridedItems.Select((p, i) => ($"{item.Id}/{i}", p)))
            .Append(("quest item", Settings.QuestItem)).ToList();
        var masks = placements.ToDictionary(p => p.Item1, p => pixels.Mask(p.Item2));
        var overlapMasks = Settings.Overlaps.ToDictionary(o => o.Id, o => pixels.Mask(o));
        var back = pixels.Colours(record.Back!);
        foreach (var (name, data) in placements)
        {
            var own = masks[name];
            // Drawn with it in every level: its own foreground piece and the pieces every level draws.
            var tucking = Settings.Overlaps
                .Where(o => o.OrderInLayer > data.OrderInLayer && (o.IsAlwaysInstantiate || o.Id == data.OverlapId))
                .Select(o => overlapMasks[o.Id]).ToList();
            // At worst, in some level: also every placement of another object drawn at its order or above.
            var others = placements.Where(p => p.Item2.OverridedId != data.OverridedId && p.Item2.OrderInLayer >= data.OrderInLayer)
                .Select(p => masks[p.Item1]);
            Figures.Add(Measure(name, data, own, tucking, tucking.Concat(others).ToList(), pixels.Size(data.Icon!), back, pixels.Colours(data)));
        }
    }

    public string Scene { get; }

    public HoSettings Settings { get; }

    public float TopBand { get; }

    public float BottomBand { get; }

    /// <summary>Pixels of the scene seen between the bands at full zoom-out.</summary>
    public float VisibleScene { get; }

    /// <summary>The props the generator reports drawing into the scene's back picture.</summary>
    public IReadOnlyList<string> Props { get; }

    public List<PlacementFigures> Figures { get; } = [];

    public static SceneDensity Of(string scene)
    {
        lock (Measured)
        {
            if (!Measured.TryGetValue(scene, out var density))
                Measured[scene] = density = new SceneDensity(scene);
            return density;
        }
    }

    /// <summary>One line per placement, for the test's output.</summary>
    public IEnumerable<string> Report()
    {
        yield return $"{Scene}: {Props.Count} props; bands {TopBand:0} + {BottomBand:0} px of {ScenePixels.Height} " +
                     $"({(TopBand + BottomBand) / ScenePixels.Height:P1}); visible scene {VisibleScene:0} px";
        yield return $"{"placement",-14} {"w x h",-9} {"drawn px",9} {"% scene",8} {"tucked",7} {"worst",6} {"dE",5}  overlap";
        foreach (var f in Figures)
            yield return $"{f.Name,-14} {$"{f.Width:0}x{f.Height:0}",-9} {f.DrawnPixels,9} {f.DrawnPixels / VisibleScene,8:P2} " +
                         $"{f.Tucked,7:P0} {f.WorstCovered,6:P0} {f.ColourDistance,5:0.0}  {f.OverlapId}";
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

    private static List<string> ReadProps(string root, string scene)
    {
        var path = Path.Combine(root, "art", "scenes", scene, "props.json");
        if (!File.Exists(path))
            return [];
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.GetProperty("Props").EnumerateArray().Select(p => p.GetString() ?? "").ToList();
    }

    internal sealed record PlacementFigures(string Name, string OverlapId, float Width, float Height, long DrawnPixels,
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
