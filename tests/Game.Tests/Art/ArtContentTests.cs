/*
 * Checks the SVG pictures and nine-slice border files under resources/art. ArtFiles supplies the
 * relative picture paths, and the two theories run one case per path, so a failure names its
 * picture. The drawing check takes the whole list, while the colour check leaves out the dev/
 * pictures. For colours, SvgColours.Declared pulls the values out of the SVG text and PaletteSpace
 * decides whether each is near enough to the palette. The slice check is a single fact that
 * gathers its problems across files before it asserts.
 */
using System.Text.Json;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace MyGame.Tests.Art;

/// <summary>Every committed picture parses, draws something, and keeps to the palette.</summary>
public sealed class ArtContentTests
{
    /// <summary>
    /// Loaded on first use and then shared by the theory cases, so the palette file is read once
    /// and answers cached by Allows carry over from picture to picture.
    /// </summary>
    private static readonly Lazy<PaletteSpace> Palette = new(PaletteSpace.Load);

    public static TheoryData<string> Pictures() => new(ArtFiles.AllSvg());

    public static TheoryData<string> PalettePictures() => new(ArtFiles.AllSvg().Where(p => !ArtFiles.IsDevelopmentPicture(p)));

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Picture_parses_and_draws_something(string relative)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(ArtFiles.Full(relative));
        Assert.True(picture != null, $"{relative} does not parse");
        var bounds = picture!.CullRect;
        Assert.True(bounds.Width > 0 && bounds.Height > 0, $"{relative} has no size");

        // Shrinks large pictures so the longer side is at most 512 pixels, and never enlarges:
        // 1024x256 gets scale 0.5 and becomes 512x128. The floor of 1 below keeps a very thin
        // picture from rounding down to an empty bitmap.
        var scale = Math.Min(1f, 512f / Math.Max(bounds.Width, bounds.Height));
        var info = new SKImageInfo(Math.Max(1, (int)(bounds.Width * scale)), Math.Max(1, (int)(bounds.Height * scale)),
            SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            // Applied to the picture before the scale above, so the offset is in unscaled units.
            // Without it, a picture whose bounds don't start at 0,0 could fall outside the bitmap.
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        Assert.True(bitmap.Pixels.Any(p => p.Alpha > 0), $"{relative} draws nothing (every pixel transparent)");
    }

    [Theory]
    [MemberData(nameof(PalettePictures))]
    public void Picture_declares_only_palette_colours(string relative)
    {
        var offPalette = new List<string>();
        foreach (var (where, value) in SvgColours.Declared(File.ReadAllText(ArtFiles.Full(relative))))
        {
            // Names such as red stop here, because PaletteSpace.Parse reads only hex digits and
            // would throw.
            if (!value.StartsWith('#'))
            {
                offPalette.Add($"{where}={value} (write palette colours as #rrggbb)");
            }
            else if (!Palette.Value.Allows(value))
            {
                offPalette.Add($"{where}={value} is {Palette.Value.Distance(PaletteSpace.Parse(value)):0.0} from the palette");
            }
        }
        Assert.True(offPalette.Count == 0, $"{relative}: " + string.Join("; ", offPalette.Distinct()));
    }

    [Fact]
    public void Nine_slice_borders_name_existing_pictures_and_leave_a_middle()
    {
        var problems = new List<string>();
        foreach (var file in Directory.EnumerateFiles(ArtFiles.ArtRoot, "slices.json", SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                var picture = ArtFiles.Full(entry.Name);
                if (!File.Exists(picture))
                {
                    problems.Add($"{entry.Name}: no such picture");
                    continue;
                }
                var root = XDocument.Load(picture).Root!;
                // Invariant culture keeps the decimal point independent of the machine. The
                // attribute must be a plain number; a unit suffix such as 64px throws.
                var width = double.Parse(root.Attribute("width")!.Value, System.Globalization.CultureInfo.InvariantCulture);
                var height = double.Parse(root.Attribute("height")!.Value, System.Globalization.CultureInfo.InvariantCulture);
                var b = entry.Value;
                // Equality counts as a problem too: borders of 40 and 40 in a width of 80 leave a
                // middle of zero.
                if (b.GetProperty("left").GetDouble() + b.GetProperty("right").GetDouble() >= width
                    || b.GetProperty("top").GetDouble() + b.GetProperty("bottom").GetDouble() >= height)
                {
                    problems.Add($"{entry.Name}: borders leave no middle in {width}x{height}");
                }
            }
        }
        Assert.Empty(problems);
    }
}
