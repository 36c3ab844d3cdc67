using System.Numerics;
using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Pictures;

/// <summary>
/// A picture rasterised for this screen: straight-alpha RGBA pixels, top row first, at <see cref="PixelWidth"/> x
/// <see cref="PixelHeight"/>, for a nominal size in pixels of the 1920 x 1080 reference screen.
/// </summary>
public sealed class Picture
{
    private static int _nextId;

    private readonly Func<byte[]?>? _reload;
    private byte[]? _pixels;

    internal Picture(string path, float nominalWidth, float nominalHeight, int pixelWidth, int pixelHeight, byte[] pixels,
        Func<byte[]?>? reload = null)
    {
        if (pixels.Length != pixelWidth * pixelHeight * 4)
            throw new ArgumentException("Pixel data does not match the picture's size.", nameof(pixels));
        Path = path;
        NominalWidth = nominalWidth;
        NominalHeight = nominalHeight;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        _pixels = pixels;
        _reload = reload;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>Unique per rasterised picture; backends key their textures by it.</summary>
    public int Id { get; }

    /// <summary>The resource path it was loaded from, such as "art/dev/star.svg".</summary>
    public string Path { get; }

    /// <summary>Width in pixels of the 1920 x 1080 reference screen (the SVG's width).</summary>
    public float NominalWidth { get; }

    public float NominalHeight { get; }

    public Vector2 NominalSize => new(NominalWidth, NominalHeight);

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>RGBA bytes, straight alpha, rows top to bottom. Fully transparent pixels carry the colour of their
    /// nearest drawn neighbours so that filtering never darkens an edge.</summary>
    public byte[] Pixels => _pixels ??= ReloadPixels();

    /// <summary>Whether the pixels are held in memory now (they are read again on demand after
    /// <see cref="DropPixels"/>).</summary>
    public bool HoldsPixels => _pixels is not null;

    /// <summary>Lets the pixels go once the GPU holds them, when they can be read again (from the disk cache); a
    /// later use of <see cref="Pixels"/> reads them back. Pictures with no such source keep theirs.</summary>
    public void DropPixels()
    {
        if (_reload is not null)
            _pixels = null;
    }

    private byte[] ReloadPixels()
    {
        var pixels = _reload?.Invoke();
        if (pixels is not null && pixels.Length == PixelWidth * PixelHeight * 4)
            return pixels;
        Logging.Log.WarningOnce("picture-reload:" + Path, $"Picture '{Path}' could not be read again; it is drawn clear.");
        return new byte[PixelWidth * PixelHeight * 4];
    }

    /// <summary>Straight-alpha colour at a point in nominal pixels, origin top left, nearest pixel; clear outside.</summary>
    public ColorF ColorAtNominal(float x, float y)
    {
        var px = (int)MathF.Floor(x * PixelWidth / NominalWidth);
        var py = (int)MathF.Floor(y * PixelHeight / NominalHeight);
        if (px < 0 || py < 0 || px >= PixelWidth || py >= PixelHeight)
            return ColorF.Clear;
        var i = (py * PixelWidth + px) * 4;
        return new ColorF(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>Opacity (0..1) at a point in nominal pixels, origin top left; 0 outside the picture.</summary>
    public float AlphaAtNominal(float x, float y) => ColorAtNominal(x, y).A;

    public override string ToString() => $"{Path} ({PixelWidth}x{PixelHeight})";
}
