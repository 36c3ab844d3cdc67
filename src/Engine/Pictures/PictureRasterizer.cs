using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Zeph.Engine.Pictures;

/// <summary>
/// Turns SVG or PNG file content into straight-alpha RGBA pixels. Thread-safe: every call has its own parser and
/// canvas, so a scene's pictures can be rasterised in parallel.
/// </summary>
internal static class PictureRasterizer
{
    public static bool IsPng(string path) => path.EndsWith(".png", StringComparison.OrdinalIgnoreCase);

    /// <summary>The nominal size and the raster size this content gets at a scale, when it can be told without
    /// rasterising; null when only the full parser can tell.</summary>
    public static (float NominalWidth, float NominalHeight, int Width, int Height)? PlannedSize(
        string path, byte[] content, float scale)
    {
        if (IsPng(path))
        {
            using var codec = SKCodec.Create(new MemoryStream(content, writable: false));
            if (codec is null)
                return null;
            // A PNG is drawn at its own resolution: resampling it up would only blur it.
            return (codec.Info.Width, codec.Info.Height, codec.Info.Width, codec.Info.Height);
        }
        if (SvgNominalSize.Read(content) is not var (w, h))
            return null;
        var (pw, ph) = PictureScale.Fit(w, h, scale);
        return (w, h, pw, ph);
    }

    public static RasterizedPicture Rasterize(string path, byte[] content, float scale) =>
        IsPng(path) ? DecodePng(path, content) : RasterizeSvg(path, content, scale);

    private static RasterizedPicture RasterizeSvg(string path, byte[] content, float scale)
    {
        using var svg = new SKSvg();
        using var stream = new MemoryStream(content, writable: false);
        var picture = svg.Load(stream) ?? throw new InvalidDataException($"'{path}' is not a readable SVG.");
        var cull = picture.CullRect;
        var (nominalWidth, nominalHeight) = SvgNominalSize.Read(content) ?? (cull.Width, cull.Height);
        if (nominalWidth <= 0 || nominalHeight <= 0)
            throw new InvalidDataException($"'{path}' has no size.");
        var (width, height) = PictureScale.Fit(nominalWidth, nominalHeight, scale);

        using var surface = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(surface))
        {
            canvas.Clear(SKColors.Transparent);
            // Map the drawing's own box onto the raster, whatever units its width and height were given in.
            canvas.Scale(width / Math.Max(cull.Width, 1e-3f), height / Math.Max(cull.Height, 1e-3f));
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
        }
        return new RasterizedPicture(nominalWidth, nominalHeight, width, height, Unpremultiplied(surface));
    }

    private static RasterizedPicture DecodePng(string path, byte[] content)
    {
        using var codec = SKCodec.Create(new MemoryStream(content, writable: false))
            ?? throw new InvalidDataException($"'{path}' is not a readable PNG.");
        // Decoded straight to straight alpha: a detour through premultiplied pixels would round colours off.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(info, handle.AddrOfPinnedObject());
            if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                throw new InvalidDataException($"'{path}' could not be decoded: {result}.");
        }
        finally
        {
            handle.Free();
        }
        EdgeBleed.Apply(pixels, info.Width, info.Height);
        return new RasterizedPicture(info.Width, info.Height, info.Width, info.Height, pixels);
    }

    /// <summary>Skia draws premultiplied; the textures and the pixels we hand out are straight alpha.</summary>
    private static byte[] Unpremultiplied(SKBitmap source)
    {
        var width = source.Width;
        var height = source.Height;
        var pixels = new byte[width * height * 4];
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = source.PeekPixels();
            if (pixmap is null || !pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), width * 4, 0, 0))
                throw new InvalidOperationException("Skia could not convert the picture to straight alpha.");
        }
        finally
        {
            handle.Free();
        }
        EdgeBleed.Apply(pixels, width, height);
        return pixels;
    }
}
