using Zeph.Engine.Core;

namespace Zeph.Engine.Tweening;

/// <summary>Chainable settings for tweens; each returns the tween it was called on.</summary>
public static class TweenSettings
{
    /// <summary>Waits this many seconds before starting; the start value is read when the wait is over.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.EnsureNotStarted();
        tween.DelaySeconds = float.IsNaN(seconds) || seconds < 0 ? 0 : seconds;
        return tween;
    }

    /// <summary>Runs on real time, unaffected by the time scale (ignored inside a sequence).</summary>
    public static T UseRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.RealTime = realTime;
        return tween;
    }

    /// <summary>Called after every application of the tween's value, the last one included.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.UpdateCallback += callback;
        return tween;
    }

    /// <summary>Called once when the tween reaches its end; never when it is killed.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback += callback;
        return tween;
    }

    /// <summary>Kills the tween silently, without callbacks, once <paramref name="target"/> is destroyed.</summary>
    public static T LinkTo<T>(this T tween, SceneObject target) where T : Tween
    {
        tween.Link = target;
        return tween;
    }

    public static ValueTween<TValue> SetEase<TValue>(this ValueTween<TValue> tween, Ease ease)
    {
        tween.EaseKind = ease;
        return tween;
    }
}
