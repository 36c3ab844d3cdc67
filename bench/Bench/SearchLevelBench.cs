using Zeph.Benchmarks;
using System.Diagnostics;
using System.Runtime.InteropServices;
using MyGame;
using MyGame.Databases;
using MyGame.Debug;
using MyGame.Debug.Ho;
using MyGame.Ho.Ui;
using MyGame.Platform;
using MyGame.Scenes;
using Zeph.Engine.Desktop;
using Zeph.Engine.Input;
using Zeph.Main.Scenes;

namespace Zeph.Bench;

/// <summary>
/// The kitchen level (and the garden's) in the window, autoplayed: the time from its scene change to the first frame that takes taps
/// with the picture cache cold and then warm (each in a fresh process), the frames between a tap and the object
/// leaving the scene, and over every frame from the first tap to the win the main thread's CPU time per frame (median,
/// 99th and 99.9th percentiles, worst), missed vsyncs, collections, allocations and peak RSS, at 1920x1080. Needs a
/// display (xvfb-run on a server).
/// </summary>
public static partial class SearchLevelBench
{
    public const string ChildCommand = "level-child";
    private const double VsyncMs = 1000.0 / 60.0;
    private const int Width = 1920;
    private const int Height = 1080;
    private const string StillLabel = "warm cache, still scene";
    private const string GardenPrefix = "garden, ";

    public static void Run()
    {
        var saveDir = Directory.CreateTempSubdirectory("bakery-level-bench-").FullName;
        try
        {
            RunChild(saveDir, "cold cache");
            if (Smoke.IsOn)
            {
                RunChild(saveDir, GardenPrefix + StillLabel);
                return;
            }
            RunChild(saveDir, "warm cache");
            // The same level with the scene's ambient life left out: the baseline for what the fire, the cat, the
            // light, the dust and the curtain cost a frame.
            RunChild(saveDir, StillLabel);
            // The garden, whose leaves, bees, light and pollen are its own ambient life, beside its still self. Its
            // first run fills the cache with its own pictures (the kitchen's runs only held the shared ones), so the
            // run after it is warm.
            RunChild(saveDir, GardenPrefix + "cold cache");
            RunChild(saveDir, GardenPrefix + "warm cache");
            RunChild(saveDir, GardenPrefix + StillLabel);
        }
        finally
        {
            Directory.Delete(saveDir, recursive: true);
        }
    }

    /// <summary>One measured level in this process; the parent starts it so each run begins with empty memory.</summary>
    public static int Child(string saveDir, string label)
    {
        var (scene, quest) = label.StartsWith(GardenPrefix, StringComparison.Ordinal) ? ("garden", "quest_3") : ("kitchen", "quest_1");
        var options = new LaunchOptions
        {
            SaveDir = saveDir, Seed = 5, Start = $"ho:{scene}:{quest}", Autoplay = true,
            WindowWidth = Width, WindowHeight = Height, WindowSizeFixed = true,
        };
        IGameHost host;
        try
        {
            host = new WindowGameHost(options);
        }
        catch (WindowUnavailableException e)
        {
            Console.WriteLine($"search level ({label}): skipped ({e.Message})");
            return 0;
        }
        using var disposeHost = host;
        using var platform = GamePlatform.Install(host.Loop, options, () => host.QuitRequested = true);
        GameSetup.Configure(host.Loop);
        if (!DevelopmentStarts.TryGet(options.Start!, out var start))
            return 2;
        if (label.EndsWith(StillLabel, StringComparison.Ordinal))
            (host.Loop.Resources as Zeph.Engine.Resources.ResourceStore)?.Add(SceneAmbience.PathFor(scene), new SceneAmbience());
        start(host.Loop);
        Autoplayer.Create(host.Loop, host.Taps);

        var loop = host.Loop;
        using var breakdown = FrameBreakdown.StartIfOn(loop);
        var desktop = host.Window as DesktopHost;
        Stopwatch? entry = null;
        double entryMs = double.NaN, builtMs = double.NaN;
        var cpu = new List<double>();
        var tapLags = new List<long>();
        long? tapFrame = null;
        var missed = 0;
        int gcBefore = 0, worstAt = 0;
        double worstMs = 0;
        var worstWindows = "";
        long allocatedBefore = 0;
        var wall = Stopwatch.StartNew();
        var lastWall = 0.0;
        var loadStart = double.NaN;
        double floorRssMb = double.NaN, levelPeakRssMb = 0;
        double closingSeconds = 0, openingSeconds = 0;
        double levelHighRssMb = 0;
        string firstTapMemory = "", levelHighMemory = "";
        for (var frame = 0; frame < Smoke.Cap(20_000, 240) && !host.QuitRequested; frame++)
        {
            var activeBefore = ActiveItems(loop);
            var frameStart = wall.Elapsed.TotalMilliseconds;
            var sceneBefore = loop.Scenes.ActiveSceneName;
            breakdown?.BeforeFrame();
            var cpuStart = ThreadMilliseconds();
            host.Run(1);
            var cpuMs = ThreadMilliseconds() - cpuStart;
            // What the process holds after its first frame, before any scene's pictures: runtime, window, GL driver.
            if (double.IsNaN(floorRssMb))
                floorRssMb = RssMb(peak: false);
            var now = wall.Elapsed.TotalMilliseconds;
            var interval = now - lastWall;
            lastWall = now;

            var search = loop.Scenes.ActiveSceneName == SceneNames.Ho ? loop.Scenes.FindFirst<HoSceneView>() : null;
            if (entry is null && Game.HasComponents && SceneLoaderManager.Instance is { IsTransition: true } && Game.Ho.CurrentData is not null)
                entry = Stopwatch.StartNew();
            // From the frame that swaps the scene in (the curtain is closed) to the end of the first frame drawn
            // with the level built: what the player waits for beyond the curtain's fixed animations.
            if (double.IsNaN(loadStart) && sceneBefore != SceneNames.Ho && loop.Scenes.ActiveSceneName == SceneNames.Ho)
                loadStart = frameStart;
            if (!double.IsNaN(loadStart) && double.IsNaN(builtMs) && search is { Items.Count: > 0 })
                builtMs = now - loadStart;
            if (entry is not null && double.IsNaN(entryMs) && search is { _view.IsLocked: false })
                entryMs = entry.Elapsed.TotalMilliseconds;
            // The curtain's own animation, in its own time: how long closing and opening take when nothing waits.
            if (double.IsNaN(entryMs) && (SceneLoaderManager.Instance as SceneLoaderManager)?.Curtain?.Get<Zeph.Engine.Animation.AnimationPlayer>() is { } curtain)
            {
                if (curtain.CurrentState == SceneLoaderObject.ShowState)
                    closingSeconds = Math.Max(closingSeconds, curtain.StateTime);
                else if (curtain.CurrentState == SceneLoaderObject.HideState)
                    openingSeconds = Math.Max(openingSeconds, curtain.StateTime);
            }
            // Every frame from the first that takes taps until the level's scene is gone: finds, windows, the win.
            if (double.IsNaN(entryMs) || loop.Scenes.ActiveSceneName != SceneNames.Ho)
                continue;
            if (cpu.Count == 0)
            {
                firstTapMemory = MemoryNow();
                gcBefore = GC.CollectionCount(0);
                allocatedBefore = loop.AllocatedBytes;
            }
            if (cpu.Count == 0 || cpuMs > worstMs)
                (worstMs, worstAt, worstWindows) = (cpuMs, cpu.Count, string.Join("+", RunReport.OpenWindowNames()));
            breakdown?.AfterFrame(cpu.Count, cpuMs, string.Join("+", RunReport.OpenWindowNames()), desktop?.TexturesAdded ?? 0);
            cpu.Add(cpuMs);
            levelPeakRssMb = RssMb(peak: true);
            if (RssMb(peak: false) >= levelHighRssMb)
                (levelHighRssMb, levelHighMemory) = (RssMb(peak: false), MemoryNow());
            if (interval > VsyncMs * 1.5)
                missed++;
            if (search is null || search._view.IsLocked)
                continue;
            if (loop.Input.TouchCount == 1 && loop.Input.Touches[0].Phase == TouchPhase.Ended)
                tapFrame = loop.Clock.Frame;
            if (tapFrame is { } tapped && ActiveItems(loop) < activeBefore)
            {
                tapLags.Add(loop.Clock.Frame - tapped);
                tapFrame = null;
            }
        }

        // What the player waits beyond the curtain's animation: its closing, the fixed hold before it opens, its opening.
        var curtainMs = (closingSeconds + SceneLoaderManager.LOADING_DELAY + openingSeconds) * 1000;
        Console.WriteLine($"search level ({label}): {builtMs:F0} ms from the scene swap to the first frame drawn with the level "
            + $"built; {entryMs:F0} ms from the scene change's start to the first frame taking taps (curtain closing and opening included); "
            + $"waited {Math.Max(0, entryMs - curtainMs):F0} ms beyond the curtain's own {curtainMs:F0} ms (closing {closingSeconds * 1000:F0}, "
            + $"hold {SceneLoaderManager.LOADING_DELAY * 1000:F0}, opening {openingSeconds * 1000:F0})");
        if (cpu.Count > 0)
        {
            var collections = GC.CollectionCount(0) - gcBefore;
            var allocatedPerFrame = (loop.AllocatedBytes - allocatedBefore) / (double)cpu.Count;
            cpu.Sort();
            Console.WriteLine($"search level ({label}): tap to object gone {Median(tapLags)} frames (median of {tapLags.Count}); "
                + $"main-thread CPU per frame at {Width}x{Height} median {cpu[cpu.Count / 2]:F2} ms, p99 {Percentile(cpu, 0.99):F2} ms, "
                + $"p99.9 {Percentile(cpu, 0.999):F2} ms, worst {cpu[^1]:F2} ms (frame {worstAt}, windows: "
                + $"{(worstWindows.Length == 0 ? "none" : worstWindows)}) over {cpu.Count} frames (the win included); "
                + $"{missed} frames missed their vsync; {collections} gen-0 collections, {allocatedPerFrame / 1024:F1} KB allocated "
                + $"a frame by the main thread in the frames; highest RSS in the level {levelHighRssMb:F0} MB (the process's peak "
                + $"{levelPeakRssMb:F0} MB, while loading; {floorRssMb:F0} MB after the first frame, before any scene)");
            Console.WriteLine($"search level ({label}): memory at the first tap {firstTapMemory}; at the level's highest {levelHighMemory}");
            foreach (var line in breakdown?.Report($"search level ({label})") ?? [])
                Console.WriteLine(line);
        }
        return 0;
    }

    private static void RunChild(string saveDir, string label)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (self.EndsWith("dotnet", StringComparison.Ordinal))
            info.ArgumentList.Add(typeof(SearchLevelBench).Assembly.Location);
        info.ArgumentList.Add(ChildCommand);
        info.ArgumentList.Add(saveDir);
        info.ArgumentList.Add(label);
        using var child = Process.Start(info)!;
        foreach (var line in child.StandardOutput.ReadToEnd().Split('\n'))
            if (line.StartsWith("search level", StringComparison.Ordinal))
                Console.WriteLine(line);
        child.WaitForExit();
        Smoke.Check("search level (" + label + ")", child.ExitCode);
    }

    private static int ActiveItems(Zeph.Engine.Core.EngineLoop loop) =>
        loop.Scenes.FindFirst<HoSceneView>()?.Items.Count(i => i.IsAlive && i.Owner.ActiveSelf) ?? 0;

    private static double Percentile(List<double> sorted, double fraction) =>
        sorted[(int)Math.Clamp(Math.Ceiling(fraction * sorted.Count) - 1, 0, sorted.Count - 1)];

    private static double RssMb(bool peak)
    {
        using var self = Process.GetCurrentProcess();
        return (peak ? self.PeakWorkingSet64 : self.WorkingSet64) / (1024.0 * 1024.0);
    }

    // The resident set split into the texture pixels a software GL driver keeps in the process (a hardware one
    // keeps them on the GPU), the managed heap, and the rest: runtime, native libraries, driver and window.
    private static string MemoryNow()
    {
        var rss = RssMb(peak: false);
        var textures = TextureMemory.HeldBytes / (1024.0 * 1024.0);
        var managed = GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0);
        return $"RSS {rss:F0} MB = textures {textures:F0} + managed heap {managed:F0} + the rest {rss - textures - managed:F0}";
    }

    private static long Median(List<long> values) => values.Count == 0 ? -1 : values.Order().ElementAt(values.Count / 2);

    private static double ThreadMilliseconds()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        clock_gettime(3, out var t);
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
