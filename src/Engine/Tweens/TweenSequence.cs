namespace Zeph.Engine.Tweening;

/// <summary>
/// A timeline of tweens, pauses and callbacks. <see cref="Append"/> places a step after everything so far,
/// <see cref="Join"/> alongside the last step placed. Each step's start value is read when each step starts, so a step
/// continues from where the one before it left the value. Within one pass, steps are visited in the order they
/// were added. The steps' own time settings are ignored: the sequence's clock drives them.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Entry> _steps = [];
    private double _duration;
    private bool _laidOut;

    public override float Duration
    {
        get
        {
            if (!_laidOut)
                LayOut();
            return (float)_duration;
        }
    }

    public int StepCount => _steps.Count;

    /// <summary>Adds a tween after everything placed so far.</summary>
    public TweenSequence Append(Tween tween) => Add(StepKind.Append, Adopt(tween), null, 0);

    /// <summary>Adds a tween that starts together with the last step placed.</summary>
    public TweenSequence Join(Tween tween) => Add(StepKind.Join, Adopt(tween), null, 0);

    /// <summary>Adds a tween at <paramref name="atSeconds"/> from the sequence's start, whatever else is there.</summary>
    public TweenSequence Insert(float atSeconds, Tween tween) => Add(StepKind.Insert, Adopt(tween), null, atSeconds);

    /// <summary>Adds a pause after everything placed so far.</summary>
    public TweenSequence AppendInterval(float seconds) => Add(StepKind.Interval, null, null, seconds);

    /// <summary>Adds a callback that runs once the sequence reaches the end of everything placed so far.</summary>
    public TweenSequence AppendCallback(Action callback) => Add(StepKind.Callback, null, callback, 0);

    internal override bool HasDeadLink()
    {
        if (base.HasDeadLink())
            return true;
        foreach (var step in _steps)
            if (step.Tween is { } tween && tween.HasDeadLink())
                return true;
        return false;
    }

    protected override void Begin()
    {
        if (!_laidOut)
            LayOut();
    }

    protected override void Apply(double localTime)
    {
        for (var i = 0; i < _steps.Count; i++)
        {
            var step = _steps[i];
            if (step.Start > localTime)
                continue;
            if (step.Callback is { } callback)
            {
                if (step.Fired)
                    continue;
                step.Fired = true;
                callback();
            }
            else if (step.Tween is { IsActive: true } tween)
                tween.Step(localTime - step.Start - tween.Elapsed);
            if (IsKilled)
                return;
        }
    }

    protected override void Killed()
    {
        foreach (var step in _steps)
            step.Tween?.Kill();
    }

    private Tween Adopt(Tween tween)
    {
        if (ReferenceEquals(tween, this))
            throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (tween.Parent is not null)
            throw new InvalidOperationException("The tween already belongs to a sequence.");
        tween.EnsureNotStarted();
        return tween;
    }

    private TweenSequence Add(StepKind kind, Tween? tween, Action? callback, float seconds)
    {
        EnsureNotStarted();
        if (tween is not null)
            tween.Parent = this;
        _steps.Add(new Entry(kind, tween, callback, float.IsNaN(seconds) || seconds < 0 ? 0 : seconds));
        _laidOut = false;
        return this;
    }

    // Placed when first needed rather than when added, so delays set on steps after adding still count.
    private void LayOut()
    {
        double end = 0, lastStart = 0;
        foreach (var step in _steps)
        {
            var span = step.Tween is { } t ? t.Delay + t.Duration : 0;
            switch (step.Kind)
            {
                case StepKind.Append:
                    step.Start = end;
                    end += span;
                    break;
                case StepKind.Join:
                    step.Start = lastStart;
                    end = Math.Max(end, step.Start + span);
                    break;
                case StepKind.Insert:
                    step.Start = step.Seconds;
                    end = Math.Max(end, step.Start + span);
                    break;
                case StepKind.Interval:
                    step.Start = end;
                    end += step.Seconds;
                    break;
                case StepKind.Callback:
                    step.Start = end;
                    break;
            }
            if (step.Kind != StepKind.Join)
                lastStart = step.Start;
        }
        _duration = end;
        _laidOut = true;
    }

    private enum StepKind
    {
        Append,
        Join,
        Insert,
        Interval,
        Callback,
    }

    private sealed class Entry(StepKind kind, Tween? tween, Action? callback, float seconds)
    {
        public StepKind Kind { get; } = kind;

        public Tween? Tween { get; } = tween;

        public Action? Callback { get; } = callback;

        public float Seconds { get; } = seconds;

        public double Start { get; set; }

        public bool Fired { get; set; }
    }
}
