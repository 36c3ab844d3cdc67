using System.Numerics;
using MyGame.Databases;
using Zeph.Common;
using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Particles;
using Zeph.Engine.Rendering;
using Zeph.Engine.Tweening;

namespace MyGame.Ho.Ui;

/// <summary>
/// A found object flying from where it lay to its list slot: it appears, waits for its appearing animation's
/// first action, glides with a sparkle trail that fades out near the slot, then plays "Hiding" and reports.
/// Positions are interface units from the screen's bottom left.
/// </summary>
public sealed class HoItemFly : Component
{
    public const float DefaultFadeDistance = 400f;
    public const string HidingState = "Hiding";

    public UiImage _icon = null!;
    public AnimationPlayer _animator = null!;

    /// <summary>Interface units per second, before the 0.75 factor of the flight's duration.</summary>
    public float _speed = 1800f;

    public ParticleEmitter _effect = null!;
    public ParticleEmitter _effect1 = null!;
    public AnimStopAction _anim = null!;

    private Vector2 _target;
    private Action? _onComplete;
    private ColorF _effectColour;
    private ColorF _effect1Colour;
    private bool _started;

    /// <summary>The flight's own rectangle (anchored at the container's bottom left).</summary>
    public UiRect Rect => Owner.Get<UiRect>()!;

    /// <summary>How much larger than its picture the object is drawn on screen, in interface units: the camera's zoom
    /// (1 fully out at 16:9), so the flight starts at the size the object had in the scene at any zoom and shape.</summary>
    public float CameraZoom =>
        Rect.Canvas?.RootCanvas is { WorldPerUnit: > 0 } canvas ? 1f / (canvas.WorldPerUnit * Sprite.DefaultUnitsToPixels) : 1f;

    public void Init(Vector3 targetPos, HoSettings.OverridedItemData data, Action onComplete)
    {
        _onComplete = onComplete;
        if (!string.IsNullOrEmpty(data.Icon))
        {
            _icon.Sprite = Loop.Pictures.LoadSprite(data.Icon);
            _icon.SetNativeSize();
        }
        var scale = data.Scale * CameraZoom;
        Rect.LocalScale = new Vector2(scale);
        Transform.LocalEuler = data.Rotation.ToVector3();
        var target = WorldToScreenPoint(targetPos);
        _target = new Vector2(target.X, target.Y);
        _effectColour = _effect.StartColour;
        _effect1Colour = _effect1.StartColour;
        _anim.OnAction1 += StartFlight;
        _anim.OnComplete += Finish;
    }

    /// <summary>World point → screen pixel of the main camera → interface units of the main canvas.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        if (Camera.MainOf(Loop) is not { } camera)
            return position;
        var screen = camera.WorldToScreen(position);
        var factor = Rect.Canvas?.RootCanvas.ScaleFactor ?? 1f;
        return new Vector3(screen / (factor > 0 ? factor : 1f), 0);
    }

    protected override void Update()
    {
        // The trail is drawn in the world, so it follows the flight's world point.
        var at = Rect.WorldPosition;
        _effect.Transform.WorldPosition = at with { Z = 0 };
        _effect1.Transform.WorldPosition = at with { Z = 0 };
    }

    protected override void Destroyed()
    {
        _anim.OnAction1 -= StartFlight;
        _anim.OnComplete -= Finish;
        foreach (var effect in new[] { _effect, _effect1 })
        {
            if (effect is not { IsAlive: true })
                continue;
            effect.Stop();
            effect.DestroyWhenDone = true;
        }
    }

    private void StartFlight()
    {
        if (_started)
            return;
        _started = true;
        var distance = Vector2.Distance(Rect.AnchoredPosition, _target);
        var duration = distance > 0 && _speed > 0 ? distance * 0.75f / _speed : 0f;
        var fade = MathF.Min(distance, DefaultFadeDistance);
        _effect.Play();
        _effect1.Play();
        Rect.TweenAnchoredPosition(_target, duration)
            .OnUpdate(() => FadeTrail(fade))
            .OnComplete(() => _animator.Play(HidingState))
            .LinkTo(Owner);
    }

    private void FadeTrail(float fade)
    {
        var left = Vector2.Distance(Rect.AnchoredPosition, _target);
        if (left > DefaultFadeDistance)
            return;
        // A flight that starts on its slot has nothing to fade over.
        var alpha = fade > 0 ? left / fade : 0f;
        _effect.StartColour = _effectColour with { A = _effectColour.A * alpha };
        _effect1.StartColour = _effect1Colour with { A = _effect1Colour.A * alpha };
    }

    private void Finish()
    {
        var done = _onComplete;
        _onComplete = null;
        done?.Invoke();
        Owner.Destroy();
    }
}
