/*
 * Renders SVG files to bitmaps, flows them into rows and writes them to one PNG with a caption
 * under each. Placing and drawing are separate passes, because the sheet's height is known only
 * once the last row is filled. The bitmaps therefore stay alive in a list until the sheet is
 * saved, and are then disposed by hand.
 */
using SkiaSharp;

namespace Zeph.Tools.ArtPreview;

/// <summary>Lays pictures out in rows with their file names underneath, to be looked at in one image.</summary>
internal static class ContactSheet
{
    private const int Gap = 16;
    private const int LabelHeight = 18;

    public static int Run(CommandLine options)
    {
        var output = options.Positional[0];
        var scale = options.Number("scale", 1f);
        var sheetWidth = (int)options.Number("width", 1920);
        var background = SvgRaster.ParseColor(options.Text("bg", "e9dcc3"));
        // The first positional argument is the output, so the inputs start at the second.
        var files = options.Positional.Skip(1).SelectMany(Expand).ToList();

        var tiles = new List<(string Name, SKBitmap Bitmap)>();
        foreach (var file in files)
        {
            // A picture that fails to render is reported and left out, so one bad file does not
            // cost the whole sheet.
            try
            {
                tiles.Add((Path.GetFileNameWithoutExtension(file), SvgRaster.Render(file, scale, SKColors.Transparent)));
            }
            catch (Exception error)
            {
                Console.Error.WriteLine($"{file}: {error.Message}");
            }
        }

        var placements = new List<(SKPoint At, int Index)>();
        float x = Gap, y = Gap, rowHeight = 0;
        for (var i = 0; i < tiles.Count; i++)
        {
            var bitmap = tiles[i].Bitmap;
            // The least width of 90 leaves room for the caption under a narrow picture.
            var tileWidth = Math.Max(bitmap.Width, 90);
            // At width 1920 and x 1500, a tile of 400 ends at 1916 with its gap and stays, while
            // one of 405 wraps. The second condition keeps a tile wider than the sheet from
            // leaving an empty row above it.
            if (x + tileWidth + Gap > sheetWidth && x > Gap)
            {
                x = Gap;
                y += rowHeight + LabelHeight + Gap;
                rowHeight = 0;
            }
            placements.Add((new SKPoint(x, y), i));
            x += tileWidth + Gap;
            rowHeight = Math.Max(rowHeight, bitmap.Height);
        }
        var height = (int)(y + rowHeight + LabelHeight + Gap);

        using var sheet = new SKBitmap(sheetWidth, Math.Max(height, 1));
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(background);
            using var font = new SKFont(SKTypeface.Default, 12);
            using var ink = new SKPaint { Color = new SKColor(0x4a, 0x34, 0x28), IsAntialias = true };
            using var frame = new SKPaint { Color = new SKColor(0, 0, 0, 40), Style = SKPaintStyle.Stroke };
            foreach (var (at, index) in placements)
            {
                var (name, bitmap) = tiles[index];
                canvas.DrawRect(at.X - 0.5f, at.Y - 0.5f, bitmap.Width + 1, bitmap.Height + 1, frame);
                using (var image = SKImage.FromBitmap(bitmap))
                {
                    canvas.DrawImage(image, at.X, at.Y, new SKSamplingOptions(SKFilterMode.Linear), null);
                }
                // Dividing by the scale gives the size at scale 1: a bitmap 200 wide at scale 2 is
                // captioned 100.
                canvas.DrawText($"{name} {bitmap.Width / scale:0}x{bitmap.Height / scale:0}", at.X, at.Y + bitmap.Height + 13, SKTextAlign.Left, font, ink);
            }
        }
        SvgRaster.SavePng(sheet, output);
        foreach (var tile in tiles)
        {
            tile.Bitmap.Dispose();
        }
        Console.WriteLine($"{output}: {tiles.Count} pictures, {sheetWidth}x{height}");
        return 0;
    }

    /// <summary>
    /// Sorted by ordinal comparison, so a folder gives the same order on each run.
    /// </summary>
    private static IEnumerable<string> Expand(string path) =>
        Directory.Exists(path)
            ? Directory.EnumerateFiles(path, "*.svg", SearchOption.AllDirectories).OrderBy(p => p, StringComparer.Ordinal)
            : [path];
}
