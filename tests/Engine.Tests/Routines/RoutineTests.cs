/*
 * Checks when routines start, resume and end, measured in host frames. The host advances a fixed
 * sixtieth of a second per step, so waits in seconds become exact frame counts. Routines run on an
 * owner component and write to a shared log, usually with the frame number, and the tests compare
 * that log after stepping. A routine runs at once to its first wait and resumes during later
 * steps.
 */
using System.Collections;
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Routines;
using Zeph.Engine.Tests.Support;

namespace Zeph.Engine.Tests.Routines;

public class RoutineTests
{
    private readonly HeadlessHost _host = new(new HeadlessOptions { FixedDelta = 1f / 60f });
    private readonly RoutineOwner _owner;
    private readonly List<string> _log = [];

    /// <summary>
    /// The host field is initialised before this body runs, so the owner is created with a host
    /// already in place.
    /// </summary>
    public RoutineTests() => _owner = new SceneObject("owner").Add<RoutineOwner>();

    /// <summary>
    /// The wait is a function so that it is built when the routine reaches its yield, not when the
    /// test sets it up.
    /// </summary>
    private IEnumerator Steps(Func<object?> wait)
    {
        _log.Add($"start@{_host.Frame}");
        yield return wait();
        _log.Add($"resumed@{_host.Frame}");
    }

    [Fact]
    public void Starting_a_routine_runs_it_to_its_first_wait_at_once()
    {
        _host.Step(3);
        _owner.Run(Steps(() => Wait.Seconds(10)));
        Assert.Equal(["start@3"], _log);
    }

    /// <summary>
    /// The number is how many frames after the start the routine resumes. Zero waits and a
    /// condition that already holds still cost one frame.
    /// </summary>
    public static TheoryData<string, Func<object?>, int> NextFrameWaits => new()
    {
        { "null", () => null, 1 },
        { "zero seconds", () => Wait.Seconds(0), 1 },
        { "zero frames", () => Wait.Frames(0), 1 },
        { "three frames", () => Wait.Frames(3), 3 },
        { "condition already true", () => Wait.Until(() => true), 1 },
    };

    [Theory]
    [MemberData(nameof(NextFrameWaits))]
    public void A_routine_never_resumes_in_the_frame_it_yielded(string name, Func<object?> wait, int frames)
    {
        _ = name;
        _host.Step();
        _owner.Run(Steps(wait));
        // The routine starts in frame 1, so "three frames" must resume in frame 4. The extra step
        // goes past that point, and the logged frame proves the exact moment.
        _host.Step(frames + 1);
        Assert.Equal(["start@1", $"resumed@{1 + frames}"], _log);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(2f, 30)]
    [InlineData(0.5f, 120)]
    public void Scaled_waits_follow_the_time_scale_and_real_waits_do_not(float scale, int expectedFrames)
    {
        _host.Loop.Clock.Scale = scale;
        // The value -1 marks a wait that has not finished.
        long scaledDone = -1, realDone = -1;
        _owner.Run(Mark(Wait.Seconds(1), f => scaledDone = f));
        _owner.Run(Mark(Wait.RealSeconds(1), f => realDone = f));

        // 130 steps cover the slowest case: at scale 0.5 one scaled second takes 120 frames. At
        // scale 2 it takes 30, while the real wait stays at 60.
        _host.Step(130);

        Assert.Equal(expectedFrames, scaledDone);
        Assert.Equal(60, realDone);

        IEnumerator Mark(Wait wait, Action<long> done)
        {
            yield return wait;
            done(_host.Frame);
        }
    }

    [Fact]
    public void A_routine_dies_silently_when_its_object_is_deactivated_and_does_not_come_back()
    {
        // Half a second is 30 frames. The object goes inactive after 5, and both 60-frame
        // stretches are long enough for a surviving routine to have resumed.
        _owner.Run(Steps(() => Wait.Seconds(0.5)));
        _host.Step(5);
        _owner.Owner.SetActive(false);
        _host.Step(60);
        _owner.Owner.SetActive(true);
        _host.Step(60);
        Assert.Equal(["start@0"], _log);
    }

    [Fact]
    public void A_routine_dies_silently_when_its_object_is_destroyed()
    {
        _owner.Run(Steps(() => null));
        // The routine is already waiting for the next frame here, so a resume would show in the
        // log within the three steps.
        _owner.Owner.Destroy();
        _host.Step(3);
        Assert.Equal(["start@0"], _log);
    }

    [Fact]
    public void Nested_routines_run_inline_and_a_stopped_routine_goes_no_further()
    {
        IEnumerator Inner()
        {
            _log.Add("inner");
            yield return null;
            _log.Add("inner done");
        }

        IEnumerator Outer()
        {
            yield return Inner();
            _log.Add("outer done");
            yield return Wait.Seconds(1);
            _log.Add("never");
        }

        var handle = _owner.Run(Outer());
        // Inner has run to its own first wait without a frame passing. The next step finishes it
        // and carries Outer on to its one-second wait in that same frame.
        Assert.Equal(["inner"], _log);
        _host.Step();
        Assert.Equal(["inner", "inner done", "outer done"], _log);
        handle.Stop();
        // 120 frames are two seconds, well past the one-second wait, so "never" would have been
        // logged had the routine gone on.
        _host.Step(120);
        Assert.False(handle.IsRunning);
        Assert.Equal(3, _log.Count);
    }

    [Fact]
    public void Waiting_on_another_routine_resumes_after_it_ends()
    {
        var first = _owner.Run(Steps(() => Wait.Frames(2)));
        IEnumerator Follower()
        {
            yield return first;
            _log.Add($"follower@{_host.Frame}");
        }

        _owner.Run(Follower());
        _host.Step(4);
        // The follower resumes in the same frame in which the routine it waits for ends, with no
        // extra frame between them.
        Assert.Equal(["start@0", "resumed@2", "follower@2"], _log);
    }
}
