using Zeph.Components;
using Zeph.Engine.Time;
using EngineLog = Zeph.Engine.Logging.Log;

namespace Zeph.Main.Time;

/// <summary>
/// Keeps the game's named timers and advances them on the root's periodic tick. Wall-clock (Global) timers move by
/// the real time measured between ticks and catch up with the wall clock across closed or background periods;
/// game-time timers move by the nominal tick period and only while the game has focus.
/// </summary>
/// <remarks>
/// The stored lists are rebuilt from the live saveable timers at every write, stamped with the moment their values
/// were exact, so a killed game keeps timers registered during the run and a later start never catches up twice.
/// Lookups skip timers that are waiting to be removed, so an id unregistered and registered again addresses the
/// new timer.
/// </remarks>
public sealed class TimeManager : SaveComponent<TimeState>, ITimeManager
{
    private readonly IWallClock _wallClock;
    private readonly Func<double> _realSeconds;
    private List<TimeData> _events = [];
    private List<TimeData> _watches = [];
    private GameCore? _root;
    private bool _ticking;
    private double _lastTickRealSeconds;
    private DateTime _valuesAsOf;

    /// <param name="wallClock">Local date and time, for catching up across periods without focus.</param>
    /// <param name="realSeconds">A monotonic count of real seconds, for the time between two ticks.</param>
    public TimeManager(IWallClock wallClock, Func<double> realSeconds)
    {
        _wallClock = wallClock;
        _realSeconds = realSeconds;
        _valuesAsOf = wallClock.Now;
    }

    public event Action<string>? OnEventEnd;

    public override string ComponentName => SaveKeys.Time;

    /// <summary>The live events, in registration order.</summary>
    public IReadOnlyList<TimeData> Events => _events;

    public IReadOnlyList<TimeData> Watches => _watches;

    /// <summary>Loads the stored timers and lets the wall-clock ones catch up with the time the game was closed.</summary>
    public void Init()
    {
        Initialize();
        _events = FromStored(State.Events);
        _watches = FromStored(State.Watches);
        var now = _wallClock.Now;
        if (State.SaveTimestamp >= 0 && State.SaveTimestamp <= DateTime.MaxValue.Ticks)
            CatchUp((now - new DateTime(State.SaveTimestamp)).TotalSeconds);
        else
            // A stamp no date can have: the timers keep their stored values and count on from now.
            EngineLog.Error($"The stored timers' time stamp {State.SaveTimestamp} is not a date; they resume from now without catching up.");
        _valuesAsOf = now;
    }

    public void Start()
    {
        _root = GameCore.Instance;
        if (_root is not null)
        {
            _root.OnFocusLost += OnFocusLost;
            _root.OnFocusRecieve += OnFocusRecieve;
        }
        StartTicking();
    }

    /// <summary>The periodic tick; <paramref name="time"/> is the root's nominal period in game seconds.</summary>
    public void CheckTime(float time)
    {
        var real = _realSeconds();
        var realDelta = real - _lastTickRealSeconds;
        _lastTickRealSeconds = real;
        Advance(time, realDelta);
    }

    /// <summary>Stops the timers and writes them, flushed, while the game is about to go to the background.</summary>
    public void OnFocusLost()
    {
        StopTicking();
        Save(true);
    }

    /// <summary>Wall-clock timers catch up with the time spent without focus, then ticking resumes.</summary>
    public void OnFocusRecieve()
    {
        if (_ticking)
            return;
        var now = _wallClock.Now;
        CatchUp((now - _valuesAsOf).TotalSeconds);
        _valuesAsOf = now;
        StartTicking();
    }

    public bool RegisterEvent(string ID, long seconds, bool isGlobalTime, bool isSave)
    {
        if (IsExistEvent(ID))
            return false;
        _events.Add(NewTimer(ID, seconds, isGlobalTime, isSave));
        return true;
    }

    public void UnRegisterEvent(string ID, bool isForceRemove)
    {
        if (isForceRemove)
        {
            _events.RemoveAll(e => e.ID == ID);
            return;
        }
        if (FindEvent(ID) is { } timer)
            timer.State = TimeDataState.ReadyToRemove;
    }

    public bool IsExistEvent(string ID) => FindEvent(ID) is not null;

    public long GetRemainingTimeEvent(string ID) => FindEvent(ID) is { } timer ? (long)Math.Truncate(timer.Time) : -1;

    public bool SetPauseEvent(string ID, bool isPause)
    {
        if (FindEvent(ID) is not { } timer || timer.State == TimeDataState.Completed)
            return false;
        SetPause(timer, isPause);
        return true;
    }

    public bool IsPauseEvent(string ID) => FindEvent(ID)?.IsPaused ?? false;

    public bool RegisterWatch(string ID, bool isGlobalTime, bool isSave)
    {
        if (IsExistWatch(ID))
            return false;
        _watches.Add(NewTimer(ID, 0, isGlobalTime, isSave));
        return true;
    }

    public void UnRegisterWatch(string ID) => _watches.RemoveAll(w => w.ID == ID);

    public bool IsExistWatch(string ID) => FindWatch(ID) is not null;

    public long GetLastTimeWatch(string ID) => FindWatch(ID) is { } timer ? (long)Math.Truncate(timer.Time) : -1;

    public bool SetPauseWatch(string ID, bool isPause)
    {
        if (FindWatch(ID) is not { } timer)
            return false;
        SetPause(timer, isPause);
        return true;
    }

    public bool IsPauseWatch(string ID) => FindWatch(ID)?.IsPaused ?? false;

    protected override TimeState CreateDefaultState() => TimeState.Default(_wallClock.Now);

    protected override void PrepareForSave()
    {
        State.Events = _events.Where(e => e.IsSave && e.State != TimeDataState.ReadyToRemove).Select(e => e.Copy()).ToList();
        State.Watches = _watches.Where(w => w.IsSave).Select(w => w.Copy()).ToList();
        State.SaveTimestamp = _valuesAsOf.Ticks;
    }

    protected override void PrepareClearComponent()
    {
        StopTicking();
        if (_root is null)
            return;
        _root.OnFocusLost -= OnFocusLost;
        _root.OnFocusRecieve -= OnFocusRecieve;
        _root = null;
    }

    private void Advance(double gameDelta, double realDelta)
    {
        _events.RemoveAll(e => e.State == TimeDataState.ReadyToRemove);
        var ended = new List<string>();
        foreach (var timer in _events)
        {
            if (timer.State == TimeDataState.Active)
            {
                timer.Time -= timer.TimeType == TimeType.Global ? realDelta : gameDelta;
                if (timer.Time <= 0)
                {
                    timer.Time = 0;
                    timer.State = TimeDataState.Completed;
                }
            }
            if (timer.State == TimeDataState.Completed)
                ended.Add(timer.ID);
        }
        // Handlers run after the walk, so they may register, unregister or pause timers freely.
        foreach (var id in ended)
            OnEventEnd?.Invoke(id);

        foreach (var timer in _watches)
            if (timer.State == TimeDataState.Active)
                timer.Time += timer.TimeType == TimeType.Global ? realDelta : gameDelta;

        _valuesAsOf = _wallClock.Now;
    }

    private void CatchUp(double elapsedSeconds)
    {
        foreach (var timer in _events)
            if (timer is { TimeType: TimeType.Global, State: TimeDataState.Active })
                timer.Time -= elapsedSeconds;
        foreach (var timer in _watches)
            if (timer is { TimeType: TimeType.Global, State: TimeDataState.Active })
                timer.Time += elapsedSeconds;
    }

    private void StartTicking()
    {
        _lastTickRealSeconds = _realSeconds();
        if (_ticking)
            return;
        _ticking = true;
        if (_root is not null)
            _root.OnUpdateEachTime += CheckTime;
    }

    private void StopTicking()
    {
        if (!_ticking)
            return;
        _ticking = false;
        if (_root is not null)
            _root.OnUpdateEachTime -= CheckTime;
    }

    private TimeData? FindEvent(string id) => _events.Find(e => e.ID == id && e.State != TimeDataState.ReadyToRemove);

    private TimeData? FindWatch(string id) => _watches.Find(w => w.ID == id);

    private static void SetPause(TimeData timer, bool isPause)
    {
        timer.IsPaused = isPause;
        timer.State = isPause ? TimeDataState.Paused : TimeDataState.Active;
    }

    private static TimeData NewTimer(string id, long seconds, bool isGlobalTime, bool isSave) => new()
    {
        ID = id,
        Time = seconds,
        TimeType = isGlobalTime ? TimeType.Global : TimeType.Game,
        IsSave = isSave,
        State = TimeDataState.Active,
    };

    // A record stored while waiting for removal was already unregistered; it must not come back.
    private static List<TimeData> FromStored(List<TimeData>? stored) => (stored ?? [])
        .Where(t => t is not null && t.State != TimeDataState.ReadyToRemove)
        .Select(t => new TimeData
        {
            ID = t.ID ?? "",
            Time = double.IsFinite(t.Time) ? t.Time : 0,
            IsPaused = t.IsPaused,
            TimeType = t.TimeType,
            IsSave = true,
            State = t.IsPaused ? TimeDataState.Paused : TimeDataState.Active,
        })
        .ToList();
}
