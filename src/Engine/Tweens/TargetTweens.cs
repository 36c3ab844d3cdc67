using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Tweening;

/// <summary>
/// Tweens of pictures, texts, interface rectangles and cameras, through the small interfaces they implement.
/// A target that is a component links its tween to its object, so the tween dies silently with it.
/// </summary>
public static class TargetTweens
{
    public static ValueTween<float> TweenAlpha(this IHasAlpha target, float to, float duration) =>
        Play(target, new ValueTween<float>(() => target.Alpha, v => target.Alpha = v, to, duration, Tweens.Lerp.Float));

    public static ValueTween<ColorF> TweenColor(this IHasColor target, ColorF to, float duration) =>
        Play(target, new ValueTween<ColorF>(() => target.Color, v => target.Color = v, to, duration, ColorF.Lerp));

    public static ValueTween<Vector2> TweenAnchoredPosition(this IHasAnchoredPosition target, Vector2 to, float duration) =>
        Play(target, new ValueTween<Vector2>(
            () => target.AnchoredPosition, v => target.AnchoredPosition = v, to, duration, Vector2.Lerp));

    /// <summary>Moves only the anchored X, leaving Y to whatever else sets it.</summary>
    public static ValueTween<float> TweenAnchoredX(this IHasAnchoredPosition target, float to, float duration) =>
        Play(target, new ValueTween<float>(
            () => target.AnchoredPosition.X,
            v => target.AnchoredPosition = target.AnchoredPosition with { X = v },
            to, duration, Tweens.Lerp.Float));

    public static ValueTween<float> TweenOrthographicSize(this IHasOrthographicSize target, float to, float duration) =>
        Play(target, new ValueTween<float>(
            () => target.OrthographicSize, v => target.OrthographicSize = v, to, duration, Tweens.Lerp.Float));

    private static T Play<T>(object target, T tween) where T : Tween
    {
        if (target is Component component)
        {
            tween.LinkTo(component.Owner);
            return TweenSystem.For(component.Loop).Play(tween);
        }
        return Tweens.Play(tween);
    }
}
