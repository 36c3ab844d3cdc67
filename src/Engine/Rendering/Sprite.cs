using System.Numerics;
using Zeph.Engine.Pictures;

namespace Zeph.Engine.Rendering;

/// <summary>
/// A picture as the world draws it: its pivot and how many nominal pixels make one world unit (100, so a 1920 x
/// 1080 background is 19.2 x 10.8 units, what the default camera shows on a 16:9 screen).
/// </summary>
public sealed class Sprite
{
    public const float DefaultUnitsToPixels = 100f;

    public Sprite(Picture picture)
    {
        Picture = picture;
    }

    public Picture Picture { get; }

    /// <summary>The point the sprite turns and scales about, from (0, 0) at its bottom left to (1, 1) at its top
    /// right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Nominal pixels per world unit.</summary>
    public float UnitsToPixels { get; init; } = DefaultUnitsToPixels;

    /// <summary>Edges kept unstretched when the picture is drawn nine-sliced.</summary>
    public SpriteBorder Border { get; init; }

    /// <summary>Size in world units at a scale of 1.</summary>
    public Vector2 WorldSize => Picture.NominalSize / UnitsToPixels;

    public override string ToString() => Picture.Path;
}
