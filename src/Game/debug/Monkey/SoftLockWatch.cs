namespace MyGame.Debug.Monkey;

/// <summary>
/// Judges whether the screen still answers input. A quiet screen is not a stuck one: a level without a clock whose
/// picture does not change while random clicks miss is healthy. The watch therefore tells three cases apart once
/// the screen's effects (scene, curtain, windows, what was found, where the camera looks, what is typed) have not
/// changed for <see cref="LimitSeconds"/> of game time:
/// <list type="bullet">
/// <item>a curtain stayed up all along: it never rose, whatever was tried;</item>
/// <item>an action that should take effect (the back key where it is answered, a button that took the click, a
/// listed object tapped) was tried and the limit passed after it with no effect: no input takes effect;</item>
/// <item>nothing on screen offered input all along (no button that can be clicked, back refused, no object to
/// tap): the player has no way on.</item>
/// </list>
/// Otherwise the screen only had nothing to animate, and the watch keeps looking.
/// </summary>
public sealed class SoftLockWatch(float limitSeconds)
{
    private const int NamesKept = 3;

    private readonly List<string> _tried = [];
    private string _effects = "";
    private string _state = "";
    private float _unchanged;
    private float? _firstTriedAt;
    private int _tries;
    private bool _offered;
    private bool _curtainAll = true;

    public float LimitSeconds { get; } = limitSeconds;

    /// <summary>The screen's state that stayed put too long, once found; later frames do not replace it.</summary>
    public string? StuckState { get; private set; }

    /// <summary>The longest stretch of game seconds in which nothing input can change did change, and the state it
    /// was on: how close a run came to the limit.</summary>
    public float LongestQuiet { get; private set; }

    public string LongestQuietState { get; private set; } = "";

    /// <summary>Why the state counts as stuck, in words for the failure message.</summary>
    public string? StuckCause { get; private set; }

    /// <summary>An action that should change something on this screen was made.</summary>
    public void Tried(string what)
    {
        _tries++;
        _firstTriedAt ??= _unchanged;
        if (_tried.Count < NamesKept && !_tried.Contains(what))
            _tried.Add(what);
    }

    /// <summary>Feeds one frame: the screen's state, everything input can change on it (the state included),
    /// whether anything on it offers input, whether a curtain is up, and the game seconds the frame took.</summary>
    public void Observe(string state, string effects, bool offersInput, bool curtain, float deltaSeconds)
    {
        if (effects != _effects || state != _state)
        {
            _effects = effects;
            _state = state;
            _unchanged = 0;
            _firstTriedAt = null;
            _tries = 0;
            _tried.Clear();
            _offered = offersInput;
            _curtainAll = curtain;
            return;
        }
        _unchanged += deltaSeconds;
        if (_unchanged > LongestQuiet)
        {
            LongestQuiet = _unchanged;
            LongestQuietState = state;
        }
        _offered |= offersInput;
        _curtainAll &= curtain;
        if (StuckState is not null || _unchanged <= LimitSeconds)
            return;
        if (_curtainAll)
            StuckCause = "a curtain never rose";
        else if (!_offered)
            StuckCause = "nothing on screen took input (no button to click, the back key refused, no object to tap)";
        else if (_firstTriedAt is { } at && _unchanged - at > LimitSeconds)
            StuckCause = $"no input took effect ({_tries} tries of {string.Join(", ", _tried)})";
        else
            return;
        StuckState = state;
    }
}
