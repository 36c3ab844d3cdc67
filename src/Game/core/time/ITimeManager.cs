namespace Zeph.Main.Time;

/// <summary>
/// Named countdowns (events) and stopwatches (watches) in wall-clock or game time. Unknown ids are harmless:
/// registration is refused with false when an id is taken, queries give −1 or false, unregistering does nothing.
/// </summary>
public interface ITimeManager
{
    /// <summary>Raised with the id of every completed event on every tick until the event is unregistered.</summary>
    event Action<string>? OnEventEnd;

    bool RegisterEvent(string ID, long seconds, bool isGlobalTime, bool isSave);

    /// <summary>Forced: every record with the id goes at once. Otherwise the event is marked and goes at the next
    /// tick.</summary>
    void UnRegisterEvent(string ID, bool isForceRemove);

    bool IsExistEvent(string ID);

    /// <summary>Whole seconds left, truncated toward zero; −1 when there is no such event.</summary>
    long GetRemainingTimeEvent(string ID);

    bool SetPauseEvent(string ID, bool isPause);

    bool IsPauseEvent(string ID);

    bool RegisterWatch(string ID, bool isGlobalTime, bool isSave);

    void UnRegisterWatch(string ID);

    bool IsExistWatch(string ID);

    /// <summary>Whole seconds elapsed, truncated toward zero; −1 when there is no such watch.</summary>
    long GetLastTimeWatch(string ID);

    bool SetPauseWatch(string ID, bool isPause);

    bool IsPauseWatch(string ID);
}
