using System.Numerics;

namespace Zeph.Engine.Interface;

/// <summary>
/// A track with a handle whose length shows how much of the content is in view and whose place shows where:
/// fed by its scroll view, and dragged by the player to scroll it.
/// </summary>
public sealed class UiScrollbar : UiSelectable, IDragHandler
{
    public UiRect? HandleRect { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>0..1: 0 at the left (bottom), 1 at the right (top).</summary>
    public float Value { get; private set; }

    /// <summary>0..1 of the track the handle covers.</summary>
    public float HandleSize { get; private set; } = 1f;

    public UiScrollView? ScrollView { get; set; }

    public override void OnPointerDown(UiPointerEvent e)
    {
        base.OnPointerDown(e);
        Follow(e.Position);
    }

    public void OnDrag(UiPointerEvent e) => Follow(e.Position);

    internal void Show(float value, float size)
    {
        Value = Math.Clamp(value, 0, 1);
        HandleSize = Math.Clamp(size, 0.05f, 1);
        if (HandleRect is not { } handle)
            return;
        var axis = Vertical ? 1 : 0;
        var start = Value * (1 - HandleSize);
        var min = Vector2.Zero;
        var max = Vector2.One;
        min[axis] = start;
        max[axis] = start + HandleSize;
        handle.AnchorMin = min;
        handle.AnchorMax = max;
        handle.SizeDelta = Vector2.Zero;
        handle.AnchoredPosition = Vector2.Zero;
    }

    private void Follow(Vector2 screen)
    {
        if (!IsInteractable || ScrollView is null || Owner.Get<UiRect>() is not { } track)
            return;
        var axis = Vertical ? 1 : 0;
        var r = track.Rect;
        var local = track.ScreenToLocal(screen);
        var length = (Vertical ? r.Height : r.Width) * (1 - HandleSize);
        if (length <= 0)
            return;
        var handleStart = (Vertical ? local.Y - r.Y : local.X - r.X) - (Vertical ? r.Height : r.Width) * HandleSize / 2;
        ScrollView.SetNormalizedFromScrollbar(axis, Math.Clamp(handleStart / length, 0, 1));
    }
}
