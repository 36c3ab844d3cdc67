/*
 * Compares the frame time of two headless loops, one without tweens and one with 1,000, each built
 * in its own host by the same method. The empty run creates no item objects either, so the gap
 * between the medians covers the items as well as their tweens.
 */
using Zeph.Benchmarks;
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Tweening;

namespace Zeph.Bench;

/// <summary>Frame time of a headless loop running 1,000 tweens at once: moves, scales and plain floats.</summary>
public static class TweenBench
{
    private const int TweenCount = 1000;
    private static int WarmUpFrames => Smoke.Cap(120);
    private static int MeasuredFrames => Smoke.Cap(1200);

    public static void Run()
    {
        var empty = MedianFrame(tweens: 0);
        var busy = MedianFrame(TweenCount);
        Console.WriteLine($"tweens: {TweenCount} running, median {busy.Median:F1} us/frame (p99 {busy.P99:F1} us); " +
            $"same loop without tweens {empty.Median:F1} us/frame; over {MeasuredFrames} frames");
    }

    private static (double Median, double P99) MedianFrame(int tweens)
    {
        var host = new HeadlessHost(new HeadlessOptions { RethrowExceptions = true });
        var root = new SceneObject("Bench");
        var values = new float[tweens];
        // Long enough that every tween is still running when the measurement ends.
        const float duration = 3600f;
        for (var i = 0; i < tweens; i++)
        {
            var obj = new SceneObject($"Item{i}", root);
            // The remainder spreads the kinds evenly: 1000 tweens give 334 moves, 333 scales and
            // 333 floats.
            switch (i % 3)
            {
                case 0:
                    obj.Transform.TweenWorldPosition(new Vector3(i, 100, 0), duration);
                    break;
                case 1:
                    obj.Transform.TweenLocalScale(new Vector2(2, 2), duration).SetEase(Ease.OutBack);
                    break;
                default:
                    // The lambdas need their own copy: a captured loop variable would have reached
                    // the tween count by the time they run, past the end of the array.
                    var index = i;
                    Tweens.Float(() => values[index], v => values[index] = v, 1, duration).LinkTo(obj);
                    break;
            }
        }

        host.Step(WarmUpFrames);
        host.Loop.FrameStats.Reset();
        host.Step(MeasuredFrames);

        // Confirms the load lasted: a tween that ended early would make the median too low, so a
        // mismatch is printed beside the result.
        var running = TweenSystem.For(host.Loop).ActiveCount;
        if (running != tweens)
            Console.WriteLine($"tweens: expected {tweens} running at the end, found {running}");
        return (host.Loop.FrameStats.MedianMicroseconds, host.Loop.FrameStats.P99Microseconds);
    }
}
