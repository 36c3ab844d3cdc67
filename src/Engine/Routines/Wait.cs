using Zeph.Engine.Time;

namespace Zeph.Engine.Routines;

/// <summary>
/// What a routine yields to pause. Yielding null waits one frame; yielding another <see cref="System.Collections.IEnumerator"/>
/// runs it as a nested routine; yielding a <see cref="RoutineHandle"/> waits until that routine ends.
/// A routine never resumes in the frame it yielded in, whatever it waits for.
/// </summary>
public abstract class Wait
{
    // Sums of frame deltas drift by a few ulps; a wait of exactly N frames' worth must still end on frame N.
    private const double Tolerance = 1e-6;

    /// <summary>Waits this many seconds of scaled game time.</summary>
    public static Wait Seconds(double seconds) => new SecondsWait(seconds, realTime: false);

    /// <summary>Waits this many real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new SecondsWait(seconds, realTime: true);

    /// <summary>Waits this many frames; 0 and 1 both mean the next frame.</summary>
    public static Wait Frames(int frames) => new FramesWait(Math.Max(1, frames));

    /// <summary>Waits until the condition holds, testing it once per frame from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal abstract bool IsOver(GameClock clock, in WaitStart start);

    internal readonly record struct WaitStart(long Frame, double GameTime, double RealTime);

    private sealed class SecondsWait(double seconds, bool realTime) : Wait
    {
        internal override bool IsOver(GameClock clock, in WaitStart start) =>
            (realTime ? clock.UnscaledTime - start.RealTime : clock.Time - start.GameTime) >= seconds - Tolerance;
    }

    private sealed class FramesWait(int frames) : Wait
    {
        internal override bool IsOver(GameClock clock, in WaitStart start) => clock.Frame - start.Frame >= frames;
    }

    private sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override bool IsOver(GameClock clock, in WaitStart start) => condition();
    }
}
