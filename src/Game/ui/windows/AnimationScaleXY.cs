/*
 * Scales a window's X and Y through a two-step tween sequence, leaving Z alone. Show and Hide each
 * kill the sequence held in _running before starting their own, so two never drive the scale
 * together. The caller's callback comes last, and BaseWindow keeps its input blocker up until
 * then.
 */
using System.Numerics;
using Zeph.Engine.Tweening;

namespace Zeph.Main.Windows;

/// <summary>The window pops in from nothing past its size and back, and pops out the same way, in game time.</summary>
public sealed class AnimationScaleXY : AnimationEmpty
{
    public const float ScaleTime1 = 0.15f;
    public const float ScaleTime2 = 0.25f;
    /// <summary>
    /// A factor on StartScale, not an amount added: a start scale of 0.8 peaks at 0.92.
    /// </summary>
    public const float ScaleAddition = 1.15f;

    private Tween? _running;

    public override void Show(Action onShow)
    {
        if (Target is not { } target)
        {
            // With nothing to scale, report at once, or BaseWindow would stay in process.
            onShow();
            return;
        }
        _running?.Kill();
        var transform = target.Transform;
        transform.LocalScale = transform.LocalScale with { X = 0, Y = 0 };
        var start = new Vector2(StartScale.X, StartScale.Y);
        _running = Tweens.Sequence()
            .Append(ScaleTo(start * ScaleAddition, ScaleTime2))
            .Append(ScaleTo(start, ScaleTime1))
            // A window resized during the pop-in ends at the scale that fits the new size.
            .AppendCallback(() => transform.LocalScale = StartScale)
            .AppendCallback(onShow)
            .LinkTo(target);
    }

    public override void Hide(Action onHide)
    {
        if (Target is not { } target)
        {
            onHide();
            return;
        }
        _running?.Kill();
        var start = new Vector2(StartScale.X, StartScale.Y);
        // Show's steps mirrored: the short one near full size comes first, the long one ends at
        // zero.
        _running = Tweens.Sequence()
            .Append(ScaleTo(start * ScaleAddition, ScaleTime1))
            .Append(ScaleTo(Vector2.Zero, ScaleTime2))
            .AppendCallback(onHide)
            .LinkTo(target);
    }

    private ValueTween<Vector2> ScaleTo(Vector2 to, float duration)
    {
        // Both callers return early when Target is null.
        var transform = Target!.Transform;
        return new ValueTween<Vector2>(
            () => new Vector2(transform.LocalScale.X, transform.LocalScale.Y),
            v => transform.LocalScale = new Vector3(v, transform.LocalScale.Z),
            to, duration, Vector2.Lerp);
    }
}
