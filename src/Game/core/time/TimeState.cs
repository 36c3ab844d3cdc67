namespace Zeph.Main.Time;

/// <summary>The time manager's stored state, under the key "time".</summary>
public sealed class TimeState
{
    /// <summary>Local date and time at which the stored values were exact, in 100-nanosecond ticks since
    /// 0001-01-01.</summary>
    public long SaveTimestamp;

    public List<TimeData> Events = [];

    public List<TimeData> Watches = [];

    public static TimeState Default(DateTime now) => new() { SaveTimestamp = now.Ticks };
}
