using System.Numerics;
using Zeph.Engine.Mathematics;

namespace MyGame.ZephCamera;

/// <summary>
/// The zoom limits and the region allowed for the camera's centre, for one screen shape and one picture. Sizes are
/// orthographic half-heights in world units.
/// </summary>
/// <remarks>
/// The search scenes are painted for 16:9 at a half-height of 5.4 with side pieces for wider screens. Narrower
/// screens keep the picture width of a 16:9 screen at full zoom-in; at full zoom-out the view may be no taller and no
/// wider than the picture, so a 4:3 screen pans sideways instead of showing bands above and below the picture.
/// </remarks>
public readonly record struct CameraLimits(float MaxSize, float MinSize, RectF Region)
{
    public const float MaxSizeDefault = 5.4f;
    public const float MinSizeDefault = 3.2f;
    public const float Wide = 16f / 9f;

    /// <param name="aspect">Screen width over height.</param>
    /// <param name="picture">The painted region in world units; null when the scene has no picture.</param>
    public static CameraLimits For(float aspect, RectF? picture)
    {
        aspect = aspect > 0 ? aspect : Wide;
        var factor = aspect < Wide ? Wide / aspect : 1f;
        var max = MaxSizeDefault * factor;
        var min = MinSizeDefault * factor;
        // The region the full zoom-out shows, kept inside the picture.
        var region = new RectF(-max * aspect, -max, 2 * max * aspect, 2 * max);
        if (picture is { Width: > 0, Height: > 0 } p)
        {
            region = Intersect(region, p);
            max = MathF.Min(max, MathF.Min(region.Height / 2, region.Width / (2 * aspect)));
            min = MathF.Min(min, max);
        }
        return new CameraLimits(max, min, region);
    }

    /// <summary>Where the camera's centre may be at this size: the view never leaves the region.</summary>
    public RectF CentreBounds(float size, float aspect)
    {
        var halfWidth = MathF.Max(0, Region.Width / 2 - size * aspect);
        var halfHeight = MathF.Max(0, Region.Height / 2 - size);
        var c = Region.Center;
        return new RectF(c.X - halfWidth, c.Y - halfHeight, 2 * halfWidth, 2 * halfHeight);
    }

    public float ClampSize(float size) => Math.Clamp(size, MinSize, MaxSize);

    public Vector2 ClampCentre(Vector2 centre, float size, float aspect)
    {
        var b = CentreBounds(size, aspect);
        return new Vector2(Math.Clamp(centre.X, b.X, b.X + b.Width), Math.Clamp(centre.Y, b.Y, b.Y + b.Height));
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.X + a.Width, b.X + b.Width);
        var y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
