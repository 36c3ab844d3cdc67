using System.Numerics;
using Zeph.Engine.Pictures;

namespace Zeph.Engine.Text;

/// <summary>
/// Laid-out text drawn at a screen's pixel size, as a <see cref="Pictures.Picture"/> (straight-alpha RGBA) that
/// backends upload and draw like any sprite's. The layout area sits <see cref="Padding"/> pixels in from every
/// edge, leaving room for outlines, shadows and overhanging glyphs.
/// </summary>
public sealed class TextPicture
{
    internal TextPicture(Picture picture, float pixelScale, int padding, Vector2 areaSize)
    {
        Picture = picture;
        PixelScale = pixelScale;
        Padding = padding;
        AreaSize = areaSize;
    }

    public Picture Picture { get; }

    public int PixelWidth => Picture.PixelWidth;

    public int PixelHeight => Picture.PixelHeight;

    /// <summary>Screen pixels per reference pixel.</summary>
    public float PixelScale { get; }

    public int Padding { get; }

    /// <summary>The layout area in reference pixels.</summary>
    public Vector2 AreaSize { get; }

    /// <summary>True once a newer picture replaced this one or its owner went; its texture may be gone.</summary>
    public bool IsReleased { get; internal set; }

    /// <summary>Where a point given from the area's bottom left (0..1 across it) is in the whole picture, 0..1 from its bottom left.</summary>
    public Vector2 PivotOf(Vector2 areaPivot) => new(
        (Padding + areaPivot.X * AreaSize.X * PixelScale) / PixelWidth,
        (Padding + areaPivot.Y * AreaSize.Y * PixelScale) / PixelHeight);
}
