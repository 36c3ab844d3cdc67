using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Tweening;

/// <summary>Starts tweens on the current loop. Every helper returns a tween that is already playing.</summary>
public static class Tweens
{
    /// <summary>The ease every tween uses unless told otherwise.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    public static ValueTween<float> Float(Func<float> getter, Action<float> setter, float to, float duration) =>
        Play(new ValueTween<float>(getter, setter, to, duration, Lerp.Float));

    public static ValueTween<Vector2> Vector2(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Play(new ValueTween<Vector2>(getter, setter, to, duration, System.Numerics.Vector2.Lerp));

    public static ValueTween<Vector3> Vector3(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Play(new ValueTween<Vector3>(getter, setter, to, duration, System.Numerics.Vector3.Lerp));

    public static ValueTween<ColorF> Color(Func<ColorF> getter, Action<ColorF> setter, ColorF to, float duration) =>
        Play(new ValueTween<ColorF>(getter, setter, to, duration, ColorF.Lerp));

    /// <summary>An empty sequence, already playing; fill it in the same frame.</summary>
    public static TweenSequence Sequence() => Play(new TweenSequence());

    /// <summary>Plays a tween on the current loop's tween system.</summary>
    public static T Play<T>(T tween) where T : Tween => TweenSystem.For(EngineLoop.Current).Play(tween);

    internal static class Lerp
    {
        public static float Float(float a, float b, float t) => a + (b - a) * t;
    }
}
