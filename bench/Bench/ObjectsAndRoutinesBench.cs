/*
 * Loads a headless scene with 1,000 spinning objects and lets FrameHarness time its frames, so the
 * result covers component updates and waiting routines together.
 */
using System.Collections;
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Routines;

namespace Zeph.Bench;

/// <summary>1,000 objects, each with a component that works every frame and a routine that waits and loops.</summary>
public static class ObjectsAndRoutinesBench
{
    public static void Run()
    {
        var host = new HeadlessHost(new HeadlessOptions { RethrowExceptions = true });
        // The objects are never handed to the host, so it has to be created before them.
        for (var i = 0; i < 1000; i++)
            new SceneObject($"object {i}").Add<Spinner>();
        FrameHarness.Measure("1000 objects with a component and a routine", host);
    }

    private sealed class Spinner : Component
    {
        private int _ticks;

        protected override void Created() => StartRoutine(Pulse());

        /// <summary>
        /// Scaled by the frame's time, which makes it 90 units a second at any frame rate.
        /// </summary>
        protected override void Update() => Transform.LocalRotationZ += Clock.DeltaTime * 90f;

        private IEnumerator Pulse()
        {
            // Never ends by itself; the wait inside hands control back on each pass, and without
            // it the first pass would hang the frame.
            while (true)
            {
                yield return Wait.Seconds(0.25);
                _ticks++;
            }
        }
    }
}
