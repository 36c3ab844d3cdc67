using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Interface;

/// <summary>
/// Moves a content rectangle inside a viewport (its own rectangle unless given; a mask on it clips the content)
/// by dragging and the wheel, along the axes switched on. Let go, the content keeps moving and slows down
/// (inertia), and past an edge it springs back (elastic) or never goes (clamped). Positions are the content's
/// anchored position; the content is a direct, unrotated child of the viewport.
/// </summary>
public class UiScrollView : Component, IDragBeginHandler, IDragHandler, IDragEndHandler, IScrollHandler, IPointerDownHandler
{
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private Vector2 _previousPosition;
    private bool _dragging;
    private Vector2 _lastNormalized = new(float.NaN);

    public UiRect? Content { get; set; }

    public UiRect? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public UiMovement Movement { get; set; } = UiMovement.Elastic;

    /// <summary>Seconds the content takes (about) to spring back inside.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the content keeps after one second of free movement.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units one wheel step moves the content.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Also sends drags and the wheel to the next handler above, after moving itself (a list inside a
    /// list that scrolls the other way).</summary>
    public bool PassEventsToParent { get; set; }

    public UiScrollbar? HorizontalScrollbar { get; set; }

    public UiScrollbar? VerticalScrollbar { get; set; }

    /// <summary>Canvas units per second the content is moving by itself.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// <summary>The normalised position, after each change.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public UiRect ViewRect => Viewport ?? Owner.Get<UiRect>()!;

    /// <summary>0..1 per axis: 0 shows the content's left (bottom) edge, 1 its right (top) edge.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null)
                return Vector2.Zero;
            var (view, content) = Bounds(Content.AnchoredPosition);
            var result = Vector2.Zero;
            for (var axis = 0; axis < 2; axis++)
            {
                var hidden = content.Size(axis) - view.Size(axis);
                result[axis] = hidden <= 0.001f ? (view.Min(axis) > content.Min(axis) + 0.001f ? 1 : 0)
                    : (view.Min(axis) - content.Min(axis)) / hidden;
            }
            return result;
        }
        set
        {
            if (Content is null)
                return;
            var position = Content.AnchoredPosition;
            var (view, content) = Bounds(position);
            for (var axis = 0; axis < 2; axis++)
            {
                var hidden = content.Size(axis) - view.Size(axis);
                if (hidden <= 0)
                    continue;
                var wantedMin = view.Min(axis) - value[axis] * hidden;
                position[axis] += wantedMin - content.Min(axis);
            }
            SetContentPosition(position);
            Velocity = Vector2.Zero;
        }
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    /// <summary>Stops the content where it is.</summary>
    public void StopInertia() => Velocity = Vector2.Zero;

    /// <summary>How far the content would have to move (in canvas units) to sit within the edges, at a position.</summary>
    public Vector2 OffsetToBounds(Vector2 contentPosition)
    {
        var (view, content) = Bounds(contentPosition);
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Moves(axis))
                continue;
            var toMin = view.Min(axis) - content.Min(axis);
            var toMax = view.Max(axis) - content.Max(axis);
            if (toMin < -0.001f)
                offset[axis] = toMin;
            else if (toMax > 0.001f)
                offset[axis] = toMax;
        }
        return offset;
    }

    /// <summary>Brings a descendant of the content to the middle of the viewport, as near as the edges allow, at
    /// once. Lays the canvas out first, so a child made this frame is where it will be.</summary>
    public void ScrollTo(UiRect child)
    {
        if (Content is null)
            return;
        ViewRect.Canvas?.ForceLayout();
        var view = ViewRect;
        var childCentre = view.ScreenToLocal(child.LocalToScreen(child.Rect.Center));
        var shift = view.Rect.Center - childCentre;
        var position = Content.AnchoredPosition;
        for (var axis = 0; axis < 2; axis++)
            if (Moves(axis))
                position[axis] += shift[axis];
        position += OffsetToBounds(position);
        SetContentPosition(position);
        Velocity = Vector2.Zero;
    }

    public void OnPointerDown(UiPointerEvent e) => Velocity = Vector2.Zero;

    public virtual void OnDragBegin(UiPointerEvent e)
    {
        if (Content is null)
            return;
        _dragging = true;
        Velocity = Vector2.Zero;
        // From where the press was, so the content stays under the finger rather than jumping by the threshold.
        _dragStartPointer = ViewRect.ScreenToLocal(e.PressPosition);
        _dragStartContent = Content.AnchoredPosition;
        Forward<IDragBeginHandler>(h => h.OnDragBegin(e));
    }

    public virtual void OnDrag(UiPointerEvent e)
    {
        if (Content is null || !_dragging)
            return;
        var pointer = ViewRect.ScreenToLocal(e.Position);
        var position = _dragStartContent + (pointer - _dragStartPointer) * Mask();
        var offset = OffsetToBounds(position);
        if (Movement == UiMovement.Clamped)
            position += offset;
        else if (Movement == UiMovement.Elastic)
        {
            var size = ViewRect.Size;
            for (var axis = 0; axis < 2; axis++)
                if (offset[axis] != 0)
                    position[axis] = position[axis] + offset[axis] - RubberDelta(offset[axis], size[axis]);
        }
        SetContentPosition(position);
        Forward<IDragHandler>(h => h.OnDrag(e));
    }

    public virtual void OnDragEnd(UiPointerEvent e)
    {
        _dragging = false;
        Forward<IDragEndHandler>(h => h.OnDragEnd(e));
    }

    public virtual void OnScroll(UiPointerEvent e)
    {
        if (Content is null)
            return;
        var delta = Vertical ? new Vector2(0, -e.Scroll) : new Vector2(e.Scroll, 0);
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (Movement == UiMovement.Clamped)
            position += OffsetToBounds(position);
        SetContentPosition(position);
        Forward<IScrollHandler>(h => h.OnScroll(e));
    }

    protected internal override void AfterUpdate()
    {
        if (Content is null)
            return;
        var dt = Clock.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        var offset = OffsetToBounds(position);
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero) && dt > 0)
        {
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                if (Movement == UiMovement.Elastic && offset[axis] != 0)
                {
                    var v = velocity[axis];
                    position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1)
                        v = 0;
                    velocity[axis] = v;
                }
                else if (Inertia)
                {
                    velocity[axis] *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(velocity[axis]) < 1)
                        velocity[axis] = 0;
                    position[axis] += velocity[axis] * dt;
                }
                else
                    velocity[axis] = 0;
            }
            Velocity = velocity;
            if (Movement == UiMovement.Clamped)
                position += OffsetToBounds(position);
            SetContentPosition(position);
        }
        if (_dragging && Inertia && dt > 0)
            Velocity = Vector2.Lerp(Velocity, (position - _previousPosition) / dt, Math.Min(1, dt * 10));
        _previousPosition = position;
        SyncScrollbars();
    }

    internal void SetNormalizedFromScrollbar(int axis, float value)
    {
        var normalized = NormalizedPosition;
        normalized[axis] = value;
        NormalizedPosition = normalized;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null || Content.AnchoredPosition == position)
            return;
        Content.AnchoredPosition = position;
        SyncScrollbars();
    }

    private void SyncScrollbars()
    {
        var normalized = NormalizedPosition;
        if (normalized == _lastNormalized)
            return;
        _lastNormalized = normalized;
        if (Content is not null)
        {
            var (view, content) = Bounds(Content.AnchoredPosition);
            HorizontalScrollbar?.Show(normalized.X, content.Size(0) <= 0 ? 1 : view.Size(0) / content.Size(0));
            VerticalScrollbar?.Show(normalized.Y, content.Size(1) <= 0 ? 1 : view.Size(1) / content.Size(1));
        }
        OnValueChanged.Invoke(normalized);
    }

    private bool Moves(int axis) => axis == 0 ? Horizontal : Vertical;

    private Vector2 Mask() => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private void Forward<T>(Action<T> send) where T : class
    {
        if (PassEventsToParent && UiPointerRouter.Find<T>(Owner.Parent) is { } parent)
            send(parent);
    }

    /// <summary>The viewport's rectangle and the content's (at a position), in the viewport's local units. Content
    /// smaller than the viewport counts as the viewport's size, grown about the content's pivot.</summary>
    private (Box View, Box Content) Bounds(Vector2 contentPosition)
    {
        var viewRect = ViewRect;
        var view = Box.Of(viewRect.Rect);
        var content = Content!;
        var pivotAt = content.AnchorReference(viewRect.Size, viewRect.Pivot) + contentPosition;
        var scale = content.LocalScale;
        var r = content.Rect;
        var box = new Box(pivotAt + new Vector2(r.X, r.Y) * scale, pivotAt + new Vector2(r.XMax, r.YMax) * scale);
        for (var axis = 0; axis < 2; axis++)
        {
            var excess = view.Size(axis) - box.Size(axis);
            if (excess > 0)
            {
                box.MinV[axis] -= excess * content.Pivot[axis];
                box.MaxV[axis] += excess * (1 - content.Pivot[axis]);
            }
        }
        return (view, box);
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / Math.Max(1, viewSize) + 1)) * viewSize * MathF.Sign(overStretching);

    // A critically damped spring towards the target, as game engines smooth a value.
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }

    private sealed class Box(Vector2 min, Vector2 max)
    {
        public Vector2 MinV = min;
        public Vector2 MaxV = max;

        public static Box Of(RectF r) => new(new Vector2(r.X, r.Y), new Vector2(r.XMax, r.YMax));

        public float Min(int axis) => MinV[axis];

        public float Max(int axis) => MaxV[axis];

        public float Size(int axis) => MaxV[axis] - MinV[axis];
    }
}
