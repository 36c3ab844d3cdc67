/*
 * Keeps a list of handles, each with a stack of enumerators whose top is the body now running.
 * Start runs a new body at once up to its first wait, and Step later resumes those whose wait is
 * over; both go through Advance, which notes what was yielded and when. Stopping only clears a
 * flag on the handle, and the next Step drops it from the list.
 */
using System.Collections;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;

namespace Zeph.Engine.Routines;

/// <summary>Steps resumable routines once per frame, after the update pass.</summary>
public sealed class RoutineScheduler
{
    private readonly EngineLoop _loop;
    private readonly List<RoutineHandle> _routines = [];

    internal RoutineScheduler(EngineLoop loop) => _loop = loop;

    public int RunningCount => _routines.Count(r => r.IsRunning);

    /// <summary>Runs the body up to its first wait now, then parks it.</summary>
    public RoutineHandle Start(Component owner, IEnumerator body)
    {
        var handle = new RoutineHandle(owner, body);
        if (!owner.IsAlive || !owner.Owner.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner.Owner.Name}' is inactive or destroyed.");
            handle.Stop();
            return handle;
        }
        _routines.Add(handle);
        Advance(handle);
        return handle;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner)
                r.Stop();
    }

    internal void Step()
    {
        var clock = _loop.Clock;
        // Routines started by a body during this pass land past this count; they have already run
        // to their first wait.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning)
                continue;
            if (!r.Owner.IsAlive || !r.Owner.Owner.ActiveInHierarchy)
            {
                r.Stop();
                continue;
            }
            // The frame test comes first, so an Until condition is not called in the frame that
            // yielded it.
            if (r.Start.Frame == clock.Frame || !IsWaitOver(r))
                continue;
            Advance(r);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private bool IsWaitOver(RoutineHandle r) => r.Waiting switch
    {
        null => true,
        Wait wait => wait.IsOver(_loop.Clock, r.Start),
        RoutineHandle other => !other.IsRunning,
        _ => true,
    };

    private void Advance(RoutineHandle r)
    {
        try
        {
            while (r.IsRunning)
            {
                var top = r.Stack.Peek();
                if (!top.MoveNext())
                {
                    r.Stack.Pop();
                    if (r.Stack.Count == 0)
                        r.Stop();
                    continue;
                }
                if (top.Current is IEnumerator nested)
                {
                    // The nested body starts in this same frame; once it ends it is popped and its
                    // parent goes on at once.
                    r.Stack.Push(nested);
                    continue;
                }
                var clock = _loop.Clock;
                r.Waiting = top.Current;
                r.Start = new Wait.WaitStart(clock.Frame, clock.Time, clock.UnscaledTime);
                return;
            }
        }
        catch (Exception e)
        {
            // Stopped before any rethrow, so a failed body is not resumed by a later Step.
            r.Stop();
            if (_loop.RethrowExceptions)
                throw;
            Log.Exception(e);
        }
    }
}
