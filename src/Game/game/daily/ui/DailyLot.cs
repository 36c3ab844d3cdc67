using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main.Components;

namespace MyGame.Daily.UI;

/// <summary>One prize on the wheel: its picture, and the glow and the gentle pulse of a won slot.</summary>
public sealed class DailyLot : Component
{
    private const float PulseSpeed = 5f;
    private const float PulseSize = 0.1f;

    public SceneObject? _effect;
    public UiImage? _icon;
    public UiText? _count;

    /// <summary>The prize's seat, kept upright on the screen while the wheel turns, so its count always reads.</summary>
    public UiRect? _upright;

    private bool _pulsing;
    private float _time;

    public bool IsHighlighted => _effect?.ActiveSelf == true;

    /// <summary>Shows the slot's prize picture and, for a single prize, how many; without the won look.</summary>
    public void Init(string? icon, int count)
    {
        if (_icon is not null && !string.IsNullOrEmpty(icon))
            _icon.Sprite = KitPictures.Load(Owner.Loop, icon);
        if (_count is not null)
            _count.Text = count > 0 ? "×" + count.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        _effect?.SetActive(false);
        _pulsing = false;
        SetIconScale(1);
    }

    /// <summary>The won look: the glow over the wedge and the prize pulsing.</summary>
    public void SetEffect()
    {
        _effect?.SetActive(true);
        _pulsing = true;
        _time = 0;
    }

    protected override void Update()
    {
        if (_upright is not null && Owner.Get<UiRect>() is { } slot && slot.ParentRect is { } wheel)
            _upright.LocalRotation = -(slot.LocalRotation + wheel.LocalRotation);
        if (!_pulsing)
            return;
        _time += Owner.Loop.Clock.UnscaledDeltaTime;
        SetIconScale(1 + PulseSize * MathF.Sin(_time * PulseSpeed) * MathF.Sin(_time * PulseSpeed));
    }

    private void SetIconScale(float scale)
    {
        if (_icon?.Owner.Get<UiRect>() is { } rect)
            rect.LocalScale = new Vector2(scale);
    }
}
