using MyGame.Databases;
using SkiaSharp;
using Svg.Skia;

namespace MyGame.Ho.Editor;

/// <summary>
/// Rasterises a search scene's pictures where a level puts them on the 1920x1080 reference screen: 100 px per
/// world unit, origin at the centre, y up, rotations counter-clockwise, each picture centred on its position.
/// Gives alpha masks (one byte per screen pixel) and picture sizes.
/// </summary>
public sealed class ScenePixels(string resourcesRoot)
{
    public const int Width = 1920;
    public const int Height = 1080;
    private const float PixelsPerUnit = 100f;

    private const int MaskCacheSize = 400;

    private readonly Dictionary<string, SKPicture> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, float, float, float, float), byte[]> _masks = [];

    /// <summary>The picture's natural size in pixels (its size in the scene at scale 1).</summary>
    public SKSize Size(string relative)
    {
        var rect = Picture(relative).CullRect;
        return new SKSize(rect.Width, rect.Height);
    }

    /// <summary>The screen-space box a placed picture covers (axis-aligned around its rotated outline).</summary>
    public SKRect Box(string relative, float x, float y, float degrees, float scale)
    {
        var size = Size(relative);
        var (w, h) = (size.Width * scale, size.Height * scale);
        var radians = degrees * MathF.PI / 180f;
        var (cos, sin) = (MathF.Abs(MathF.Cos(radians)), MathF.Abs(MathF.Sin(radians)));
        var (bw, bh) = (w * cos + h * sin, w * sin + h * cos);
        var (cx, cy) = ToScreen(x, y);
        return new SKRect(cx - bw / 2, cy - bh / 2, cx + bw / 2, cy + bh / 2);
    }

    public byte[] Mask(HoSettings.OverridedItemData placement) =>
        Mask(placement.Icon!, placement.Position.x, placement.Position.y, placement.Rotation.z, placement.Scale);

    public byte[] Mask(HoSettings.OverlapData overlap) => Mask(overlap.Icon!, overlap.Position.x, overlap.Position.y, 0, 1);

    public byte[] Mask(string relative, float x, float y, float degrees, float scale)
    {
        var key = (relative, x, y, degrees, scale);
        lock (_masks)
            if (_masks.TryGetValue(key, out var cached))
                return cached;
        using var bitmap = Render(relative, x, y, degrees, scale, SKColorType.Alpha8);
        var mask = bitmap.GetPixelSpan().ToArray();
        lock (_masks)
        {
            // Bounded: a long editing session keeps only the latest masks.
            if (_masks.Count > MaskCacheSize)
                _masks.Clear();
            _masks[key] = mask;
        }
        return mask;
    }

    /// <summary>The placed picture in colour on a transparent screen (unpremultiplied RGBA, 4 bytes a pixel).</summary>
    public byte[] Colours(HoSettings.OverridedItemData placement)
    {
        using var bitmap = Render(placement.Icon!, placement.Position.x, placement.Position.y, placement.Rotation.z, placement.Scale,
            SKColorType.Rgba8888);
        return bitmap.GetPixelSpan().ToArray();
    }

    /// <summary>A full-screen picture (a background) in colour, drawn at the screen's origin.</summary>
    public byte[] Colours(string relative)
    {
        using var bitmap = Render(relative, 0, 0, 0, 1, SKColorType.Rgba8888);
        return bitmap.GetPixelSpan().ToArray();
    }

    private SKBitmap Render(string relative, float x, float y, float degrees, float scale, SKColorType type)
    {
        var picture = Picture(relative);
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, type, type == SKColorType.Alpha8 ? SKAlphaType.Premul : SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var (cx, cy) = ToScreen(x, y);
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(-degrees);
        canvas.Scale(scale);
        canvas.Translate(-picture.CullRect.MidX, -picture.CullRect.MidY);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    private static (float X, float Y) ToScreen(float x, float y) => (Width / 2f + x * PixelsPerUnit, Height / 2f - y * PixelsPerUnit);

    private SKPicture Picture(string relative)
    {
        lock (_pictures)
            return LoadPicture(relative);
    }

    private SKPicture LoadPicture(string relative)
    {
        if (!_pictures.TryGetValue(relative, out var picture))
        {
            var svg = new SKSvg();
            picture = svg.Load(Path.Combine(resourcesRoot, relative))
                ?? throw new InvalidDataException($"{relative} does not parse");
            _pictures[relative] = picture;
        }
        return picture;
    }
}
