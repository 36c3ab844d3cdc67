using Zeph.Main;
using Zeph.Main.Time;

namespace MyGame.Ho.Ui;

/// <summary>
/// The two game-time countdowns of a level, the clock and the combo window, read through the time manager with the
/// precision the level needs: an ended countdown is not a running one, and the seconds left keep their fraction.
/// </summary>
public static class LevelTimers
{
    public const string Clock = "HoTimer";
    public const string Combo = "Combo";

    /// <summary>The countdown exists and has not run out (paused counts as running).</summary>
    public static bool IsRunning(string id) =>
        Find(id) is { State: TimeDataState.Active or TimeDataState.Paused };

    /// <summary>Seconds left with their fraction; 0 once ended; −1 without such a countdown.</summary>
    public static double Remaining(string id) => Find(id) is { } timer ? Math.Max(0, timer.Time) : -1;

    /// <summary>Replaces the countdown with a fresh one of the given length.</summary>
    public static void Restart(string id, double seconds)
    {
        var time = BaseLoaderComponents.Time;
        time.UnRegisterEvent(id, true);
        time.RegisterEvent(id, (long)Math.Ceiling(seconds), false, false);
        // The time manager takes whole seconds; the record is set to the exact value so nothing is lost.
        if (Find(id) is { } timer)
            timer.Time = seconds;
    }

    /// <summary>Adds seconds to what the countdown shows, leaving it paused or running as it was.</summary>
    public static void Add(string id, double seconds)
    {
        if (Find(id) is { } timer)
            timer.Time = Math.Max(0, timer.Time) + seconds;
    }

    public static void Stop(string id) => BaseLoaderComponents.Time.UnRegisterEvent(id, true);

    public static void SetPaused(string id, bool paused) => BaseLoaderComponents.Time.SetPauseEvent(id, paused);

    private static TimeData? Find(string id) =>
        BaseLoaderComponents.TimeManager?.Events.FirstOrDefault(e => e.ID == id && e.State != TimeDataState.ReadyToRemove);
}
