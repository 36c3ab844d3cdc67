/*
 * Turns one SVG into one PNG, either at a multiple of its natural size or as a square icon. Both
 * entry points read the source and target paths from the first two positionals and leave
 * rasterising and encoding to SvgRaster. They return 0 once the file is written.
 */
using SkiaSharp;

namespace Zeph.Tools.ArtPreview;

internal static class SinglePicture
{
    public static int Run(CommandLine options)
    {
        var background = SvgRaster.ParseColor(options.Text("bg", "00000000"));
        using var bitmap = SvgRaster.Render(options.Positional[0], options.Number("scale", 1f), background);
        SvgRaster.SavePng(bitmap, options.Positional[1]);
        return 0;
    }

    /// <summary>A square icon at an exact size, whatever the picture's own size.</summary>
    public static int RunIcon(CommandLine options)
    {
        var size = int.Parse(options.Positional[2], System.Globalization.CultureInfo.InvariantCulture);
        // Rendered at scale 1 only to be measured: a 40x20 picture with size 64 gives 64 / 40 =
        // 1.6, so the longer side fills the square.
        using var natural = SvgRaster.Render(options.Positional[0], 1f, SKColors.Transparent);
        var scale = size / (float)Math.Max(natural.Width, natural.Height);
        using var bitmap = SvgRaster.Render(options.Positional[0], scale, SKColors.Transparent);
        using var square = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(square))
        {
            canvas.Clear(SKColors.Transparent);
            using var image = SKImage.FromBitmap(bitmap);
            // Centres the shorter side; 64x32 in a 64 square is drawn at 0, 16.
            canvas.DrawImage(image, (size - bitmap.Width) / 2f, (size - bitmap.Height) / 2f, new SKSamplingOptions(SKFilterMode.Linear), null);
        }
        SvgRaster.SavePng(square, options.Positional[1]);
        return 0;
    }
}
