using System.Numerics;

namespace Zeph.Engine.Rendering;

/// <summary>
/// A sprite placed on a screen whose origin is the top left, in the form a texture blit wants: the pivot's
/// position, the drawn size, the pivot's offset inside that rectangle, a clockwise rotation and mirroring.
/// </summary>
public readonly record struct ScreenSprite(
    Vector2 Position,
    Vector2 Size,
    Vector2 Origin,
    float RotationDegrees,
    bool MirrorX,
    bool MirrorY)
{
    /// <summary>Where a command lands through a camera on a screen <paramref name="screenHeight"/> pixels high;
    /// null when it is entirely off screen or has no area.</summary>
    public static ScreenSprite? Place(SpriteDrawCommand command, Camera camera, int screenWidth, int screenHeight)
    {
        var m = command.World;
        var axisX = new Vector2(m.M11, m.M12);
        var scaleX = axisX.Length();
        if (scaleX < 1e-12f)
            return null;
        var determinant = m.M11 * m.M22 - m.M12 * m.M21;
        var scaleY = determinant / scaleX;
        if (MathF.Abs(scaleY) < 1e-12f)
            return null;
        if (command.FlipX)
            scaleX = -scaleX;
        if (command.FlipY)
            scaleY = -scaleY;

        var ppu = camera.PixelsPerUnit;
        var sprite = command.Sprite;
        var worldSize = sprite.WorldSize;
        var size = new Vector2(worldSize.X * MathF.Abs(scaleX) * ppu, worldSize.Y * MathF.Abs(scaleY) * ppu);
        var pivotScreen = camera.WorldToScreen(new Vector2(m.M31, m.M32));
        var position = new Vector2(pivotScreen.X, screenHeight - pivotScreen.Y);

        // Cheap cull: the farthest corner from the pivot bounds the rotated rectangle.
        var reach = new Vector2(MathF.Max(sprite.Pivot.X, 1 - sprite.Pivot.X), MathF.Max(sprite.Pivot.Y, 1 - sprite.Pivot.Y)) * size;
        var radius = reach.Length();
        if (position.X + radius < 0 || position.Y + radius < 0 || position.X - radius > screenWidth || position.Y - radius > screenHeight)
            return null;

        var mirrorX = scaleX < 0;
        var mirrorY = scaleY < 0;
        // The pivot is measured from the picture's bottom left; the blit measures from its top left, mirrored
        // about the rectangle when flipped, so the pivot is mirrored too to stay on the same picture point.
        var origin = new Vector2(
            (mirrorX ? 1 - sprite.Pivot.X : sprite.Pivot.X) * size.X,
            (mirrorY ? sprite.Pivot.Y : 1 - sprite.Pivot.Y) * size.Y);
        var rotation = -MathF.Atan2(axisX.Y, axisX.X) * 180f / MathF.PI;
        return new ScreenSprite(position, size, origin, rotation, mirrorX, mirrorY);
    }
}
