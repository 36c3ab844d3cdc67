using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Tweening;
using Zeph.Main.Audio;

namespace MyGame.Hub.Ui;

/// <summary>
/// One look of a hub item in the hall, with its three moves: standing there ("ShowStatic"), going away in a puff
/// of dust ("Hiding") and arriving with a pop and sparkles ("Show"), whose midpoint is the moment the upgrade is
/// performed.
/// </summary>
public sealed class HubLook : Component
{
    public const float HidingSeconds = 0.7f;
    public const float ShowSeconds = 0.9f;

    /// <summary>Into <see cref="Show"/>, when the new look is fully there and the upgrade happens.</summary>
    public const float ShowEventSeconds = 0.45f;

    public SpriteRenderer _renderer = null!;

    /// <summary>Picture size in world units, for the effects around it.</summary>
    public Vector2 Size => _renderer.Sprite?.WorldSize ?? Vector2.One;

    public string State { get; private set; } = "";

    public void ShowStatic()
    {
        State = "ShowStatic";
        Owner.Transform.LocalScale = Vector3.One;
        _renderer.Tint = ColorF.White;
    }

    /// <summary>Wobbles, sinks and fades; <paramref name="onEnd"/> runs once it is gone.</summary>
    public void Hiding(Action onEnd)
    {
        State = "Hiding";
        var t = Owner.Transform;
        var start = t.LocalPosition;
        HubEffects.Dust(Owner.Parent ?? Owner, start, Size, _renderer.OrderInLayer + 1);
        var sequence = Tweens.Sequence().LinkTo(Owner);
        sequence.Append(Tweens.Float(() => 0, a => t.LocalEuler = new Vector3(0, 0, a), 2.5f, 0.08f));
        sequence.Append(Tweens.Float(() => 2.5f, a => t.LocalEuler = new Vector3(0, 0, a), -2.5f, 0.12f));
        sequence.Append(Tweens.Float(() => -2.5f, a => t.LocalEuler = new Vector3(0, 0, a), 0, 0.08f));
        var fade = HidingSeconds - 0.28f;
        sequence.Append(Tweens.Float(() => 1f, k =>
        {
            t.LocalScale = new Vector3(1 + (1 - k) * 0.08f, k * 0.85f + 0.15f, 1);
            t.LocalPosition = start - new Vector3(0, (1 - k) * Size.Y * 0.42f, 0);
            _renderer.Tint = ColorF.White.WithAlpha(k);
        }, 0f, fade).SetEase(Ease.InQuad));
        sequence.AppendCallback(onEnd);
    }

    /// <summary>Pops in with sparkles; <paramref name="onEvent"/> runs at its midpoint.</summary>
    public void Show(Action onEvent)
    {
        State = "Show";
        var t = Owner.Transform;
        t.LocalScale = new Vector3(0.6f, 0.6f, 1);
        _renderer.Tint = ColorF.White.WithAlpha(0);
        HubEffects.Sparkles(Owner.Parent ?? Owner, t.LocalPosition, Size, _renderer.OrderInLayer + 1);
        GameSound.Play(Loop, SoundCueIds.HubSparkle);
        var sequence = Tweens.Sequence().LinkTo(Owner);
        sequence.Append(Tweens.Float(() => 0f, k =>
        {
            var s = 0.6f + 0.5f * k;
            t.LocalScale = new Vector3(s, s, 1);
            _renderer.Tint = ColorF.White.WithAlpha(Math.Min(1, k * 1.6f));
        }, 1f, ShowEventSeconds).SetEase(Ease.OutQuad));
        sequence.AppendCallback(onEvent);
        sequence.Append(Tweens.Float(() => 1.1f, s => t.LocalScale = new Vector3(s, s, 1), 1f, ShowSeconds - ShowEventSeconds).SetEase(Ease.OutBack));
    }
}
