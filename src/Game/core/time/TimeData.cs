namespace Zeph.Main.Time;

/// <summary>One timer: a countdown event or a stopwatch. Also its stored form.</summary>
public sealed class TimeData
{
    /// <summary>Caller-chosen name; unique among live events and, separately, among watches.</summary>
    public string ID = "";

    /// <summary>Event: seconds remaining. Watch: seconds elapsed.</summary>
    public double Time;

    public bool IsPaused;

    public TimeType TimeType;

    /// <summary>Whether the timer is written to the stored state.</summary>
    public bool IsSave;

    public TimeDataState State;

    public TimeData Copy() => new()
    {
        ID = ID,
        Time = Time,
        IsPaused = IsPaused,
        TimeType = TimeType,
        IsSave = IsSave,
        State = State,
    };
}
