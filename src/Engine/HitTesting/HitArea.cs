using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.HitTesting;

/// <summary>
/// Where a tap finds its object: one or more shapes (picture outlines or boxes, each shifted by its offset) merged
/// into one area and widened by <see cref="OffsetDistance"/>. Only enabled areas on active objects are hit.
/// </summary>
public sealed class HitArea : Component
{
    private readonly List<HitShape> _shapes = [];

    /// <summary>How far beyond its shapes the area reaches, in world units.</summary>
    public float OffsetDistance { get; set; }

    /// <summary>Tolerance of an outline's simplification. The outline is tested pixel by pixel against the
    /// picture's mask, so nothing is simplified; the value is kept for the data that carries it.</summary>
    public float VertexDistance { get; set; }

    public IReadOnlyList<HitShape> Shapes => _shapes;

    public HitArea AddShape(HitShape shape)
    {
        _shapes.Add(shape);
        return this;
    }

    public HitArea AddBox(Vector2 size, Vector2 offset = default) => AddShape(new BoxShape(size, offset));

    public HitArea AddOutline(HitMaskSource source, Vector2 offset = default, Vector2? pivot = null, float pixelsPerUnit = 100f) =>
        AddShape(new OutlineShape(source, pivot ?? new Vector2(0.5f), pixelsPerUnit, offset));

    /// <summary>Adds the filled outline of the sprite's picture, placed as the sprite draws it; false (nothing added)
    /// when the picture has no readable mask.</summary>
    public bool AddOutline(Sprite sprite, Vector2 offset = default, bool flipX = false, bool flipY = false)
    {
        if (HitMasks.Load(Loop.Resources, sprite.Picture.Path) is not { } source)
            return false;
        AddShape(new OutlineShape(source, sprite.Pivot, sprite.UnitsToPixels, offset, flipX, flipY));
        return true;
    }

    /// <summary>Adds the outline of what a sprite renderer shows, flips included.</summary>
    public bool AddOutline(SpriteRenderer renderer, Vector2 offset = default) =>
        renderer.Sprite is { } sprite && AddOutline(sprite, offset, renderer.FlipX, renderer.FlipY);

    /// <summary>Builds now the widened masks the first tap would otherwise build, so that tap costs no more than
    /// any other. Call it while the scene is still hidden, once the object has its final scale.</summary>
    public void PrepareMasks()
    {
        var margin = LocalMargin();
        foreach (var shape in _shapes)
            if (shape is OutlineShape outline)
                outline.Source.MaskWithMargin(margin * outline.PixelsPerUnit);
    }

    /// <summary>Whether a world point falls in the area.</summary>
    public bool Contains(Vector2 world)
    {
        if (_shapes.Count == 0)
            return false;
        var local = Transform.InverseTransformPoint(world);
        var margin = LocalMargin();
        foreach (var shape in _shapes)
            if (shape.Bounds(margin).Contains(local) && shape.Contains(local, margin))
                return true;
        return false;
    }

    protected internal override void Enabled() => HitWorld.For(Loop).Register(this);

    protected internal override void Disabled() => HitWorld.For(Loop).Unregister(this);

    /// <summary>The world margin expressed in this object's local units, so a scaled object keeps the same reach.</summary>
    internal float LocalMargin()
    {
        if (OffsetDistance <= 0)
            return 0;
        var scale = Transform.LossyScale;
        var s = (MathF.Abs(scale.X) + MathF.Abs(scale.Y)) / 2;
        return s > 0 ? OffsetDistance / s : OffsetDistance;
    }
}
