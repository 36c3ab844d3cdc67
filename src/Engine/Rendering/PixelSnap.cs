using System.Numerics;

namespace Zeph.Engine.Rendering;

/// <summary>
/// Moves an unturned picture drawn at exactly its texture's size onto whole pixels. Text pictures are drawn one
/// texel to one pixel; a position between pixels would let the texture filter blur every stroke by half a pixel.
/// </summary>
public static class PixelSnap
{
    private const float SizeTolerance = 0.01f;

    public static ScreenSprite Apply(ScreenSprite placed, int textureWidth, int textureHeight)
    {
        var unturned = MathF.Abs(placed.RotationDegrees % 360f) < 1e-3f;
        var oneToOne = MathF.Abs(placed.Size.X - textureWidth) < SizeTolerance && MathF.Abs(placed.Size.Y - textureHeight) < SizeTolerance;
        if (!unturned || !oneToOne)
            return placed;
        var topLeft = placed.Position - placed.Origin;
        var snapped = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
        return placed with { Position = snapped + placed.Origin, Size = new Vector2(textureWidth, textureHeight) };
    }
}
