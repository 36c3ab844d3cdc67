using System.Numerics;
using Zeph.Engine.Core;

namespace Zeph.Engine.Tweening;

/// <summary>Tweens of a transform. Each is linked to the transform's object and dies silently with it.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> TweenWorldPosition(this Transform transform, Vector3 to, float duration) =>
        Play(transform, new ValueTween<Vector3>(
            () => transform.WorldPosition, v => transform.WorldPosition = v, to, duration, Vector3.Lerp));

    /// <summary>Moves in the plane, keeping the world Z the object has when the tween starts.</summary>
    public static ValueTween<Vector2> TweenWorldPosition(this Transform transform, Vector2 to, float duration) =>
        Play(transform, new ValueTween<Vector2>(
            () => Flat(transform.WorldPosition),
            v => transform.WorldPosition = new Vector3(v, transform.WorldPosition.Z),
            to, duration, Vector2.Lerp));

    public static ValueTween<Vector3> TweenLocalScale(this Transform transform, Vector3 to, float duration) =>
        Play(transform, new ValueTween<Vector3>(
            () => transform.LocalScale, v => transform.LocalScale = v, to, duration, Vector3.Lerp));

    /// <summary>Scales X and Y, keeping Z.</summary>
    public static ValueTween<Vector2> TweenLocalScale(this Transform transform, Vector2 to, float duration) =>
        Play(transform, new ValueTween<Vector2>(
            () => Flat(transform.LocalScale),
            v => transform.LocalScale = new Vector3(v, transform.LocalScale.Z),
            to, duration, Vector2.Lerp));

    /// <summary>
    /// Turns the local Z angle by interpolating the raw number of degrees: no shortest path, so 0 to -1080 is three
    /// full turns. With <paramref name="normaliseStart"/> the angle found at the start is first wrapped into
    /// [0, 360), so an angle that grew over many turns does not unwind them all.
    /// </summary>
    public static ValueTween<float> TweenEulerZ(this Transform transform, float toDegrees, float duration,
        bool normaliseStart = false) =>
        Play(transform, new ValueTween<float>(
            () =>
            {
                var start = transform.LocalRotationZ;
                return normaliseStart ? Wrap360(start) : start;
            },
            v => transform.LocalRotationZ = v,
            toDegrees, duration, Tweens.Lerp.Float));

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static float Wrap360(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped < 0 ? wrapped + 360f : wrapped;
    }

    private static T Play<T>(Transform transform, T tween) where T : Tween
    {
        var owner = transform.Owner;
        tween.LinkTo(owner);
        return TweenSystem.For(owner.Loop).Play(tween);
    }
}
