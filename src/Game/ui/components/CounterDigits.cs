using System.Globalization;
using Zeph.Common;
using Zeph.Engine.Interface;

namespace Zeph.Main.Components;

/// <summary>
/// A number that counts to its new value over <see cref="duration"/> real seconds, whatever the frame rate: each
/// frame shows the share of the way that time has covered, so a slow frame jumps further and a fast one less, and
/// the count always ends on time and on the exact value. Counting down works the same way; a count to the number
/// already shown ends at once. A new count while one runs goes on from the number on screen, and the earlier
/// count's callback runs then, so no callback is lost or run twice.
/// </summary>
public sealed class CounterDigits : ZephBehaviour
{
    /// <summary>Seconds a whole count takes.</summary>
    public float duration = 0.6f;

    /// <summary>Kept from the authored component; the counters here make no sound of their own.</summary>
    public string sound = "";

    public UiText? textComponent;

    private long _from;
    private long _to;
    private float _elapsed;
    private bool _running;
    private Action? _onComplete;

    /// <summary>The number on screen now.</summary>
    public long Shown { get; private set; }

    public bool IsCounting => _running;

    /// <summary>Shows a number at once, ending any count without its callback.</summary>
    public void Show(long value)
    {
        _running = false;
        _onComplete = null;
        SetShown(value);
    }

    /// <summary>Counts from <paramref name="currentCount"/> (or, while a count runs, from the number on screen) to
    /// <paramref name="endCount"/>, then runs <paramref name="onComplete"/>.</summary>
    public void Execute(int currentCount, int endCount, Action? onComplete)
    {
        var previous = _onComplete;
        _onComplete = onComplete;
        _from = _running ? Shown : currentCount;
        _to = endCount;
        _elapsed = 0;
        _running = true;
        previous?.Invoke();
        SetShown(_from);
        if (_from == _to || duration <= 0)
            Finish();
    }

    protected override void Update()
    {
        if (!_running)
            return;
        _elapsed += Clock.UnscaledDeltaTime;
        if (_elapsed >= duration)
        {
            Finish();
            return;
        }
        var share = _elapsed / duration;
        var step = (long)Math.Floor((_to - _from) * (double)share);
        SetShown(_from + step);
    }

    private void Finish()
    {
        _running = false;
        SetShown(_to);
        var done = _onComplete;
        _onComplete = null;
        done?.Invoke();
    }

    private void SetShown(long value)
    {
        Shown = value;
        if (textComponent is not null)
            textComponent.Text = Format(value);
    }

    /// <summary>Plain digits, with a minus sign below zero.</summary>
    public static string Format(long value) => value switch
    {
        < 0 => "-" + Format(-value),
        <= int.MaxValue => ZephUtilities.GetGivenValue((int)value, ""),
        _ => value.ToString(CultureInfo.InvariantCulture),
    };
}
