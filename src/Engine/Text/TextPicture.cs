using System.Numerics;
using SkiaSharp;

namespace Zeph.Engine.Text;

/// <summary>
/// Laid-out text drawn into a bitmap (RGBA, straight alpha) at a screen's pixel size. The layout area sits
/// <see cref="Padding"/> pixels in from every edge, leaving room for outlines, shadows and overhanging glyphs.
/// Each picture has its own <see cref="Id"/>, so a backend knows when to upload a new one.
/// </summary>
public sealed class TextPicture : IDisposable
{
    private static long _nextId;

    internal TextPicture(SKBitmap bitmap, float pixelScale, int padding, Vector2 areaSize)
    {
        Bitmap = bitmap;
        PixelScale = pixelScale;
        Padding = padding;
        AreaSize = areaSize;
        Id = Interlocked.Increment(ref _nextId);
    }

    public long Id { get; }

    public SKBitmap Bitmap { get; }

    public int PixelWidth => Bitmap.Width;

    public int PixelHeight => Bitmap.Height;

    /// <summary>Screen pixels per reference pixel.</summary>
    public float PixelScale { get; }

    public int Padding { get; }

    /// <summary>The layout area in reference pixels.</summary>
    public Vector2 AreaSize { get; }

    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        Bitmap.Dispose();
    }
}
