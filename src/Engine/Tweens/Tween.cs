using Zeph.Engine.Core;

namespace Zeph.Engine.Tweening;

/// <summary>
/// Something that changes over time once it is played: a value tween or a sequence. It waits out its delay, then
/// runs for its duration, calling its update callback after each application and its completion callback once.
/// Killing it stops it where it is and never runs a callback.
/// </summary>
public abstract class Tween
{
    private double _elapsed;

    internal Action? UpdateCallback;
    internal Action? CompleteCallback;
    internal SceneObject? Link;
    internal float DelaySeconds;
    internal bool RealTime;
    internal TweenSequence? Parent;
    internal bool IsRegistered;
    internal long CreatedFrame;

    /// <summary>Seconds waited before the tween starts.</summary>
    public float Delay => DelaySeconds;

    /// <summary>Seconds the tween runs once started, not counting its delay.</summary>
    public abstract float Duration { get; }

    /// <summary>Runs on unscaled (real) time rather than game time.</summary>
    public bool UsesRealTime => RealTime;

    /// <summary>True once the delay is over and the start value has been read.</summary>
    public bool HasStarted { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Time this tween has been advanced by, delay included.</summary>
    internal double Elapsed => _elapsed;

    /// <summary>Stops the tween where it is; no update or completion callback runs after this.</summary>
    public void Kill()
    {
        if (!IsActive)
            return;
        IsKilled = true;
        Killed();
    }

    /// <summary>True when an object this tween is linked to has been destroyed.</summary>
    internal virtual bool HasDeadLink() => Link is { IsAlive: false };

    /// <summary>Advances by <paramref name="delta"/> seconds; true once the tween has finished.</summary>
    internal bool Step(double delta)
    {
        if (!IsActive)
            return true;
        _elapsed += delta;
        if (_elapsed < DelaySeconds)
            return false;
        if (!HasStarted)
        {
            HasStarted = true;
            Begin();
        }
        double duration = Duration;
        var local = _elapsed - DelaySeconds;
        var done = local >= duration;
        Apply(done ? duration : local);
        if (IsKilled)
            return true;
        UpdateCallback?.Invoke();
        if (IsKilled)
            return true;
        if (!done)
            return false;
        IsComplete = true;
        CompleteCallback?.Invoke();
        return true;
    }

    /// <summary>Called once when the delay is over, before the first application: read start values here.</summary>
    protected abstract void Begin();

    /// <summary>Applies the state at <paramref name="localTime"/> seconds after the start (0..Duration).</summary>
    protected abstract void Apply(double localTime);

    protected virtual void Killed() { }

    /// <summary>Fails when the tween can no longer be configured because it has already run.</summary>
    internal void EnsureNotStarted()
    {
        if (HasStarted || _elapsed > 0)
            throw new InvalidOperationException("A tween cannot be changed once it has started running.");
    }
}
