namespace Zeph.Engine.Pictures;

/// <summary>
/// How many raster pixels a picture gets per nominal pixel on this screen. Pictures are authored for a 1920 pixel
/// wide reference; the canvas follows the screen's width, and the camera may zoom in by up to 5.4 / 3.2, so a
/// picture is rasterised that much finer to stay sharp at full zoom.
/// </summary>
public static class PictureScale
{
    public const float ReferenceWidth = 1920f;

    public const float ReferenceHeight = 1080f;

    /// <summary>The furthest the game's camera zooms in: orthographic size 5.4 down to 3.2.</summary>
    public const float MaxCameraZoom = 1.69f;

    /// <summary>Raster pixels per nominal pixel; the quality factor is never below <see cref="MaxCameraZoom"/>.</summary>
    public static float For(int screenWidth, float quality = MaxCameraZoom) =>
        Math.Max(1, screenWidth) / ReferenceWidth * Math.Max(quality, MaxCameraZoom);

    /// <summary>Raster pixels per nominal pixel for a picture that is never zoomed (the interface, which follows the
    /// screen's width): one to one on the widest screen the window can take, so it stays sharp in full screen too.</summary>
    public static float ForInterface(int widestScreenWidth) => Math.Max(1, widestScreenWidth) / ReferenceWidth;

    /// <summary>The share of the interface's scale a <see cref="PictureDetail.Smooth"/> picture gets: its gradients
    /// come back the same when the small raster is stretched.</summary>
    public const float SmoothFraction = 0.125f;

    /// <summary>The longest side a raster may have: what every desktop GPU accepts as a texture.</summary>
    public const int MaxPixelSide = 8192;

    /// <summary>The raster size of a nominal size at a scale: at least one pixel a side, and shrunk as a whole when
    /// a side would pass <see cref="MaxPixelSide"/>.</summary>
    public static (int Width, int Height) Fit(float nominalWidth, float nominalHeight, float scale)
    {
        var longest = Math.Max(nominalWidth, nominalHeight) * scale;
        if (longest > MaxPixelSide)
            scale *= MaxPixelSide / longest;
        return (Math.Clamp((int)MathF.Round(nominalWidth * scale, MidpointRounding.AwayFromZero), 1, MaxPixelSide),
            Math.Clamp((int)MathF.Round(nominalHeight * scale, MidpointRounding.AwayFromZero), 1, MaxPixelSide));
    }
}
