/*
 * Loads an SVG, draws it into a new bitmap and encodes bitmaps as PNG. Render hands its bitmap to
 * the caller, who must dispose it. No state is kept between calls.
 */
using SkiaSharp;
using Svg.Skia;

namespace Zeph.Tools.ArtPreview;

/// <summary>Rasterises one SVG file at a scale of its natural size.</summary>
internal static class SvgRaster
{
    public static SKBitmap Render(string path, float scale, SKColor background)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(path) ?? throw new InvalidDataException($"{path}: not a picture");
        var bounds = picture.CullRect;
        // Rounding up keeps a fractional edge, so 10.2 becomes 11 pixels at scale 1.
        var width = Math.Max(1, (int)Math.Ceiling(bounds.Width * scale));
        var height = Math.Max(1, (int)Math.Ceiling(bounds.Height * scale));
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background);
        // Scaling first keeps the shift in picture units: with Left 10 and scale 2, x = 10 lands
        // on pixel 0.
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        // The full path gives even a bare file name a directory.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>
    /// Eight digits put alpha first, so 80FF0000 is half-transparent red.
    /// </summary>
    public static SKColor ParseColor(string hex) => SKColor.Parse(hex.StartsWith('#') ? hex : "#" + hex);
}
