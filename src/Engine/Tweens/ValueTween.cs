namespace Zeph.Engine.Tweening;

/// <summary>
/// Moves one value from where it is when the tween starts to a target, through a getter and a setter, so any
/// property of any object can be tweened without the library knowing its type.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly float _duration;
    private T _from = default!;
    private bool _hasExplicitStart;

    internal Ease EaseKind = Tweens.DefaultEase;

    public ValueTween(Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        EndValue = to;
        _duration = float.IsNaN(duration) || duration < 0 ? 0 : duration;
    }

    public override float Duration => _duration;

    public Ease Ease => EaseKind;

    public T EndValue { get; }

    /// <summary>The value the tween started from; read when the delay ended unless given with <see cref="From"/>.</summary>
    public T StartValue => _from;

    /// <summary>Starts from this value instead of the one found when the tween starts.</summary>
    public ValueTween<T> From(T start)
    {
        EnsureNotStarted();
        _from = start;
        _hasExplicitStart = true;
        return this;
    }

    protected override void Begin()
    {
        if (!_hasExplicitStart)
            _from = _getter();
    }

    protected override void Apply(double localTime)
    {
        if (localTime >= _duration)
        {
            _setter(EndValue);
            return;
        }
        var t = Easing.Evaluate(EaseKind, (float)(localTime / _duration));
        _setter(_lerp(_from, EndValue, t));
    }
}
