using System.Numerics;
using Zeph.Engine.Mathematics;

namespace Zeph.Engine.HitTesting;

/// <summary>One piece of a tap area, in its object's local units, shifted by <see cref="Offset"/>.</summary>
public abstract class HitShape
{
    protected HitShape(Vector2 offset) => Offset = offset;

    public Vector2 Offset { get; }

    /// <summary>Whether the local point lies within the shape widened by <paramref name="margin"/> local units.</summary>
    public abstract bool Contains(Vector2 local, float margin);

    /// <summary>The shape's rectangle widened by the margin, for a cheap first test.</summary>
    public abstract RectF Bounds(float margin);
}

/// <summary>An axis-aligned box around its offset.</summary>
public sealed class BoxShape(Vector2 size, Vector2 offset) : HitShape(offset)
{
    public Vector2 Size { get; } = size;

    public override bool Contains(Vector2 local, float margin) => Bounds(margin).Contains(local);

    public override RectF Bounds(float margin) =>
        new(Offset.X - Size.X / 2 - margin, Offset.Y - Size.Y / 2 - margin, Size.X + 2 * margin, Size.Y + 2 * margin);
}

/// <summary>A picture's filled outline, placed as a sprite with that pivot, pixels-per-unit and flips would draw it.</summary>
public sealed class OutlineShape(HitMaskSource source, Vector2 pivot, float pixelsPerUnit, Vector2 offset,
    bool flipX = false, bool flipY = false) : HitShape(offset)
{
    public HitMaskSource Source { get; } = source;

    public bool FlipX => flipX;

    public bool FlipY => flipY;

    public Vector2 Pivot => pivot;

    public float PixelsPerUnit => pixelsPerUnit;

    public override bool Contains(Vector2 local, float margin)
    {
        var mask = Source.MaskWithMargin(margin * pixelsPerUnit);
        var p = local - Offset;
        // A flipped sprite mirrors its picture about the pivot.
        p = new Vector2(flipX ? -p.X : p.X, flipY ? -p.Y : p.Y);
        var x = p.X * pixelsPerUnit + pivot.X * Source.Width;
        var yFromBottom = p.Y * pixelsPerUnit + pivot.Y * Source.Height;
        return mask.Contains(x, Source.Height - yFromBottom);
    }

    public override RectF Bounds(float margin)
    {
        var w = Source.Width / pixelsPerUnit;
        var h = Source.Height / pixelsPerUnit;
        var left = flipX ? (pivot.X - 1) * w : -pivot.X * w;
        var bottom = flipY ? (pivot.Y - 1) * h : -pivot.Y * h;
        return new RectF(Offset.X + left - margin, Offset.Y + bottom - margin, w + 2 * margin, h + 2 * margin);
    }
}
