using Zeph.Benchmarks;
using Zeph.Engine.Hosting;

namespace Zeph.Bench;

/// <summary>Runs frames on a headless host and reports the median and 99th percentile CPU time per frame.</summary>
public static class FrameHarness
{
    public static void Measure(string label, HeadlessHost host, int warmupFrames = 120, int frames = 2000)
    {
        warmupFrames = Smoke.Cap(warmupFrames);
        frames = Smoke.Cap(frames);
        host.Step(warmupFrames);
        host.Loop.FrameStats.Reset();
        host.Step(frames);
        var stats = host.Loop.FrameStats;
        Console.WriteLine($"{label}: median {stats.MedianMicroseconds:F1} us/frame, p99 {stats.P99Microseconds:F1} us/frame over {frames} frames");
    }
}
