using System.Numerics;

namespace Zeph.Engine.Interface;

/// <summary>
/// A value between a minimum and a maximum shown by a fill rectangle (stretched from the start to the value) and a
/// handle (placed at the value). While interactable, pressing or dragging on it sets the value from the pointer;
/// a progress bar is a slider that is not.
/// </summary>
public sealed class UiSlider : UiSelectable, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    /// <summary>Runs bottom to top instead of left to right.</summary>
    public bool Vertical { get; set; }

    /// <summary>Runs right to left (or top to bottom).</summary>
    public bool Reversed { get; set; }

    public UiRect? FillRect { get; set; }

    public UiRect? HandleRect { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0 : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    public void SetWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(UiPointerEvent e)
    {
        base.OnPointerDown(e);
        Follow(e.Position);
    }

    public void OnDrag(UiPointerEvent e) => Follow(e.Position);

    protected internal override void Enabled()
    {
        base.Enabled();
        ShowValue();
    }

    private void Follow(Vector2 screen)
    {
        if (!IsInteractable)
            return;
        var rect = Owner.Get<UiRect>();
        if (rect is null)
            return;
        var local = rect.ScreenToLocal(screen);
        var r = rect.Rect;
        var t = Vertical ? (local.Y - r.Y) / Math.Max(1e-3f, r.Height) : (local.X - r.X) / Math.Max(1e-3f, r.Width);
        if (Reversed)
            t = 1 - t;
        NormalizedValue = Math.Clamp(t, 0, 1);
    }

    private void Set(float value, bool notify)
    {
        var low = Math.Min(MinValue, MaxValue);
        var high = Math.Max(MinValue, MaxValue);
        value = Math.Clamp(value, low, high);
        if (WholeNumbers)
            value = MathF.Round(value);
        var changed = value != _value;
        _value = value;
        ShowValue();
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowValue()
    {
        var t = Math.Clamp(NormalizedValue, 0, 1);
        var axis = Vertical ? 1 : 0;
        if (FillRect is { } fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed)
                min[axis] = 1 - t;
            else
                max[axis] = t;
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { } handle)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = Reversed ? 1 - t : t;
            min[axis] = at;
            max[axis] = at;
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }
}
