using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Tweening;

namespace Zeph.Engine.Interface;

/// <summary>
/// Where an interface element sits in its parent's rectangle, in canvas units (reference pixels of the 1920-wide
/// canvas): anchors (0..1 of the parent, from its bottom left), a pivot (0..1 of itself), a size difference from
/// the anchors' span and a position of the pivot from the anchors. Scale and rotation are the object's transform.
/// The layout pass (after the frame's updates) turns these into the transform's local position, so the element
/// also has a world position in front of the canvas's camera.
/// </summary>
public sealed class UiRect : Component, IHasAnchoredPosition
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the point the anchors give it.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size minus the anchors' span of the parent; the size itself when both anchors are one point.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 LocalScale
    {
        get => new(Transform.LocalScale.X, Transform.LocalScale.Y);
        set => Transform.LocalScale = new Vector3(value, Transform.LocalScale.Z);
    }

    /// <summary>Degrees counter-clockwise about the pivot.</summary>
    public float LocalRotation
    {
        get => Transform.LocalRotationZ;
        set => Transform.LocalRotationZ = value;
    }

    public UiRect? ParentRect => Owner.Parent?.Get<UiRect>();

    /// <summary>The canvas this element is drawn on: the nearest one on it or above it.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var o = Owner; o is not null; o = o.Parent)
                if (o.Get<Canvas>() is { } canvas)
                    return canvas;
            return null;
        }
    }

    /// <summary>The size in canvas units.</summary>
    public Vector2 Size => IsCanvasRoot(out var canvas) ? canvas.Size : SizeIn(ParentRect?.Size ?? Vector2.Zero);

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The rectangle in its own local units: the pivot is the origin.</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            return new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The world position of the pivot, which follows the canvas's camera.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            Canvas?.RootCanvas.SyncToCamera();
            return Transform.WorldPosition;
        }
        set
        {
            Canvas?.RootCanvas.SyncToCamera();
            Transform.WorldPosition = value;
            if (ParentRect is { } parent)
            {
                var local = Transform.LocalPosition;
                AnchoredPosition = new Vector2(local.X, local.Y) - AnchorReference(parent.Size, parent.Pivot);
            }
        }
    }

    /// <summary>Sets the size, keeping the anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - (AnchorMax - AnchorMin) * ParentSize;

    public void SetWidth(float width) => SetSize(new Vector2(width, Size.Y));

    public void SetHeight(float height) => SetSize(new Vector2(Size.X, height));

    /// <summary>Anchors at one point of the parent (0..1 from its bottom left), the pivot there too, at a size.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by the given canvas units on each side.</summary>
    public UiRect Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>Maps local units to screen pixels (origin bottom left) as last laid out.</summary>
    public Matrix3x2 ScreenMatrix
    {
        get
        {
            var m = Matrix3x2.Identity;
            for (var o = Owner; o is not null; o = o.Parent)
            {
                if (o.Get<Canvas>() is { IsRoot: true } root)
                    return m * root.CanvasToScreenMatrix;
                m *= o.Transform.LocalMatrix;
            }
            return m;
        }
    }

    /// <summary>The corners on the screen: bottom left, bottom right, top right, top left.</summary>
    public Vector2[] ScreenCorners()
    {
        var r = Rect;
        var m = ScreenMatrix;
        return
        [
            Vector2.Transform(new Vector2(r.X, r.Y), m), Vector2.Transform(new Vector2(r.XMax, r.Y), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMax), m), Vector2.Transform(new Vector2(r.X, r.YMax), m),
        ];
    }

    /// <summary>The smallest screen rectangle (pixels, origin bottom left) holding the element.</summary>
    public RectF ScreenRect => UiMath.Bounds(ScreenCorners());

    /// <summary>A screen point (pixels, origin bottom left) in this element's local units.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        Matrix3x2.Invert(ScreenMatrix, out var inverse);
        return Vector2.Transform(screen, inverse);
    }

    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, ScreenMatrix);

    /// <summary>True when a screen point is inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(ScreenToLocal(screen));

    internal Vector2 ParentSize => ParentRect?.Size ?? Vector2.Zero;

    internal Vector2 SizeIn(Vector2 parentSize) => (AnchorMax - AnchorMin) * parentSize + SizeDelta;

    /// <summary>Where the anchors put the pivot before the anchored position, in the parent's local units.</summary>
    internal Vector2 AnchorReference(Vector2 parentSize, Vector2 parentPivot) =>
        (AnchorMin + (AnchorMax - AnchorMin) * Pivot - parentPivot) * parentSize;

    internal void ApplyPosition(Vector2 parentSize, Vector2 parentPivot)
    {
        var p = AnchorReference(parentSize, parentPivot) + AnchoredPosition;
        var z = Transform.LocalPosition.Z;
        Transform.LocalPosition = new Vector3(p, z);
    }

    internal bool IsCanvasRoot(out Canvas canvas)
    {
        if (Owner.Get<Canvas>() is { IsRoot: true } c)
        {
            canvas = c;
            return true;
        }
        canvas = null!;
        return false;
    }
}
