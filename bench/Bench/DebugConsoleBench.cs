/*
 * Boots one headless game at the kitchen level with the debug tools on and takes five timings in a
 * row on that same host. Run settles the level for 600 frames, then calls Measure once per case;
 * Measure drives Frame, which logs the messages and steps the loop, and prints the loop's own
 * frame statistics. The cases share the host, its log and the console, so their order matters: the
 * two shut cases come before the key press, and the idle case comes last.
 */
using Zeph.Benchmarks;
using MyGame;
using MyGame.Debug;
using MyGame.Debug.Tools;
using MyGame.Platform;
using Zeph.Engine.Input;
using Zeph.Engine.Logging;

namespace Zeph.Bench;

/// <summary>
/// The kitchen level headless with the debug tools on: the frame's CPU time with the console shut and nothing
/// logged (the baseline), shut while the game logs 20 messages a frame, open over the same flood, and open idle
/// with a full list.
/// </summary>
public static class DebugConsoleBench
{
    private static int Frames => Smoke.Cap(1000);
    private const int MessagesPerFrame = 20;

    public static void Run()
    {
        var saveDir = Directory.CreateTempSubdirectory("bakery-console-bench-").FullName;
        try
        {
            var options = new LaunchOptions { Headless = true, SaveDir = saveDir, Seed = 5, Start = "ho:kitchen", Debug = true, WindowWidth = 1920, WindowHeight = 1080 };
            using var host = new HeadlessGameHost(options);
            using var platform = GamePlatform.Install(host.Loop, options, () => host.QuitRequested = true);
            GameSetup.Configure(host.Loop);
            if (!DevelopmentStarts.TryGet(options.Start!, out var start))
                throw new InvalidOperationException("No level start.");
            start(host.Loop);
            host.Run(600);
            // Looked up before any timing, so a level that came up without a console stops the
            // run.
            var console = host.Loop.Scenes.FindFirst<DebugConsole>() ?? throw new InvalidOperationException("No console.");

            Measure("shut, nothing logged (baseline)", host, 0);
            Measure($"shut, {MessagesPerFrame} messages a frame", host, MessagesPerFrame);
            // The two frames let the key press be handled before the open cases start.
            host.Taps.PressKey(Key.BackQuote);
            host.Run(2);
            Measure("open, 1 message a frame", host, 1);
            Measure($"open, {MessagesPerFrame} messages a frame", host, MessagesPerFrame);
            // The entry count is read while the label is built, before this case runs; with 0
            // messages a frame the case adds none itself.
            Measure($"open, idle with {console.Log.Entries.Count} entries", host, 0);
        }
        finally
        {
            Directory.Delete(saveDir, recursive: true);
        }
    }

    private static void Measure(string label, HeadlessGameHost host, int perFrame)
    {
        // Numbers the messages through warm-up and timed frames alike, so no two within a case
        // have the same text.
        var n = 0;
        for (var warm = 0; warm < Smoke.Cap(60); warm++)
            Frame(host, perFrame, ref n);
        // Drops the warm-up frames, and those of the case before, from the median and p99.
        host.Loop.FrameStats.Reset();
        for (var i = 0; i < Frames; i++)
            Frame(host, perFrame, ref n);
        var stats = host.Loop.FrameStats;
        Console.WriteLine($"console: {label}: median {stats.MedianMicroseconds:F1} us/frame, p99 {stats.P99Microseconds:F1} us/frame over {Frames} frames");
    }

    private static void Frame(HeadlessGameHost host, int perFrame, ref int n)
    {
        // Logged before the step, so the frame that follows carries the cost of these messages.
        for (var m = 0; m < perFrame; m++)
            Log.Info($"bench message {n++}");
        host.Run(1);
    }
}
