/*
 * Measures how long the hall takes to appear and what its frames cost, using a real window. Run
 * starts this same program again through RunChild, once or twice over one save folder, and each
 * process enters at Child. Child steps the game frame by frame, noting the swap to the hall, the
 * first frame with it built, a batch of idle frames and then one renovation that it starts itself.
 * It prints one line beginning with "hub", which the parent picks out of the child's output and
 * repeats.
 */
using Zeph.Benchmarks;
using System.Diagnostics;
using System.Runtime.InteropServices;
using MyGame;
using MyGame.Debug;
using MyGame.Hub.Ui;
using MyGame.Platform;
using MyGame.Scenes;
using Zeph.Engine.Desktop;

namespace Zeph.Bench;

/// <summary>
/// The bakery hall in the window on a throw-away save with one item done: the time from its scene swap to the first
/// frame drawn with the hall built, with the picture cache cold and then warm (each in a fresh process), and the
/// main thread's CPU time per frame while the hall idles and while a renovation plays. Needs a display.
/// </summary>
public static partial class HubBench
{
    public const string ChildCommand = "hub-child";
    private static int IdleFrames => Smoke.Cap(300);

    public static void Run()
    {
        var saveDir = Directory.CreateTempSubdirectory("bakery-hub-bench-").FullName;
        try
        {
            // Both children get the same folder, so the second finds what the first left there;
            // swapping or separating them would lose the cold and warm cases. A smoke run stops
            // after the first.
            RunChild(saveDir, "cold cache");
            if (!Smoke.IsOn)
                RunChild(saveDir, "warm cache");
        }
        finally
        {
            Directory.Delete(saveDir, recursive: true);
        }
    }

    /// <summary>
    /// Returns 0 after a measurement and also when no window can be opened, so a machine without a
    /// display counts as skipped; 2 means the start name is unknown.
    /// </summary>
    public static int Child(string saveDir, string label)
    {
        var options = new LaunchOptions { SaveDir = saveDir, Seed = 5, Start = "hub:1" };
        IGameHost host;
        try
        {
            host = new WindowGameHost(options);
        }
        catch (WindowUnavailableException e)
        {
            Console.WriteLine($"hub ({label}): skipped ({e.Message})");
            return 0;
        }
        using var disposeHost = host;
        using var platform = GamePlatform.Install(host.Loop, options, () => host.QuitRequested = true);
        GameSetup.Configure(host.Loop);
        if (!DevelopmentStarts.TryGet(options.Start!, out var start))
            return 2;
        start(host.Loop);

        var loop = host.Loop;
        var wall = Stopwatch.StartNew();
        // NaN stands for "not happened yet", and each value is set once, on the first frame that
        // meets its condition.
        double loadStart = double.NaN, builtMs = double.NaN;
        var idle = new List<double>();
        var renovating = new List<double>();
        // The frame limit ends the run even if the hall never appears or no renovation can be
        // started; the lists then stay short or empty and Stats copes with that.
        for (var frame = 0; frame < Smoke.Cap(20_000, 240) && !host.QuitRequested; frame++)
        {
            var frameStart = wall.Elapsed.TotalMilliseconds;
            var sceneBefore = loop.Scenes.ActiveSceneName;
            var cpuStart = ThreadMilliseconds();
            host.Run(1);
            var cpuMs = ThreadMilliseconds() - cpuStart;
            // The swap is seen by comparing the scene name before and after the step. The time
            // taken is the start of that frame, so the work done in the swapping frame counts
            // towards the load.
            if (double.IsNaN(loadStart) && sceneBefore != SceneNames.Hub && loop.Scenes.ActiveSceneName == SceneNames.Hub)
                loadStart = frameStart;
            var view = loop.Scenes.ActiveSceneName == SceneNames.Hub ? loop.Scenes.FindFirst<HubView>() : null;
            // The story's dialog that greets the hall is closed, as a player in a hurry would skip it, so the hall's
            // interface comes up and a renovation can be measured.
            if (view is not null && frame % 30 == 0 && loop.Scenes.FindFirst<MyGame.Narrative.DialogsWindow>() is { } dialog)
                dialog.Close(null);
            // Reads as "no view, or interface hidden with nothing upgrading". A frame with the
            // interface hidden during a renovation therefore still counts.
            if (view is null || !view.IsUiShown && view.Upgrading.Length == 0)
                continue;
            if (double.IsNaN(builtMs))
                builtMs = wall.Elapsed.TotalMilliseconds - loadStart;
            // The first samples all go to the idle list, and no renovation is started from here
            // until it is full.
            if (idle.Count < IdleFrames)
            {
                idle.Add(cpuMs);
                continue;
            }
            // Three stages in turn: while an item is upgrading its frames are sampled; before any
            // sample exists, the first item that is ready gets started; once samples exist and
            // nothing is upgrading, the renovation is over and the loop ends.
            if (view.Upgrading.Length > 0)
                renovating.Add(cpuMs);
            else if (renovating.Count == 0 && view.Buttons.FirstOrDefault(b => Game.Hub.IsReadyToComplete(b.Id)) is { } ready)
                view.SetHubItem(ready.Id);
            else if (renovating.Count > 0)
                break;
        }

        Console.WriteLine($"hub ({label}): {builtMs:F0} ms from the scene swap to the first frame drawn with the hall built; "
            + $"CPU per frame idle {Stats(idle)}, renovating {Stats(renovating)}");
        return 0;
    }

    private static string Stats(List<double> values)
    {
        if (values.Count == 0)
            return "n/a";
        // Sorts the caller's list in place, so the frame order is lost. With 300 values the median
        // is index 150 and the p99 index 297.
        values.Sort();
        return $"median {values[values.Count / 2]:F2} ms, p99 {values[(int)(values.Count * 0.99)]:F2} ms over {values.Count} frames";
    }

    private static void RunChild(string saveDir, string label)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Started through the dotnet host, the process path is the host and not this program, so
        // the assembly has to come first among the arguments.
        if (self.EndsWith("dotnet", StringComparison.Ordinal))
            info.ArgumentList.Add(typeof(HubBench).Assembly.Location);
        info.ArgumentList.Add(ChildCommand);
        info.ArgumentList.Add(saveDir);
        info.ArgumentList.Add(label);
        using var child = Process.Start(info)!;
        // The output is read to its end before waiting for the exit; the other way round, a child
        // that filled the pipe would block and neither process would finish.
        foreach (var line in child.StandardOutput.ReadToEnd().Split('\n'))
            if (line.StartsWith("hub", StringComparison.Ordinal))
                Console.WriteLine(line);
        child.WaitForExit();
        Smoke.Check("hub (" + label + ")", child.ExitCode);
    }

    /// <summary>
    /// Gives milliseconds that only make sense as a difference between two calls: 2 s and 500,000
    /// ns become 2000.5. Outside Linux it returns 0, so the CPU columns there read 0.00.
    /// </summary>
    private static double ThreadMilliseconds()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        clock_gettime(3, out var t);
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }

    /// <summary>
    /// Native code fills this struct, so the order and width of the two fields must stay as they
    /// are.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
