using Zeph.Benchmarks;
using System.Diagnostics;
using Zeph.Components;
using Zeph.Engine.Hosting;
using MyGame.Platform;
using Zeph.Engine.Persistence;
using Zeph.Engine.Platform;
using Zeph.Main;

namespace Zeph.Bench;

/// <summary>
/// One forced global save, <c>GameCore.Save(true, false)</c>, with States the size a player has after a few hours:
/// the time manager with its timers and stand-ins for every other persisted component, over the file store.
/// </summary>
public static class SaveBench
{
    private static int Warmup => Smoke.Cap(50);
    private static int Runs => Smoke.Cap(500);

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("bakery-save-bench-").FullName;
        try
        {
            Measure(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(string folder)
    {
        var host = new HeadlessHost(new HeadlessOptions { RethrowExceptions = true });
        var store = new FilePreferenceStore(folder, host.WallClock);
        store.AttachTo(host.Loop);
        // Points the save layer at the temporary store before the core exists, so loading and
        // saving both go there.
        SaveDB.Use(store, folder, host.WallClock);
        // The services the runner sets at start-up, as the real game has them.
        GameServices.Application = new FakeApplication();
        // The analytics log goes into the same temporary folder and is deleted with it.
        GameServices.Analytics = new JsonLinesAnalytics(Path.Combine(folder, JsonLinesAnalytics.FileName), host.WallClock);
        GameServices.Notifications = new RecordingLocalNotifications();
        // The template is registered before Create, and one frame runs before Instance is read.
        GameCoreTemplate.Register(host.Loop.Templates);
        GameCore.Create();
        host.Step();
        var core = GameCore.Instance!;
        core.LoadComponents();
        FillTimers();
        // The list is needed because the source is an iterator: enumerating it again would build
        // new components that were never initialised.
        var components = RealisticComponents().ToList();
        foreach (var component in components)
            component.Initialize();
        // The player component is the first one yielded, so moving it in RealisticComponents would
        // change which State the loop edits. Its Numbers[0] starts at 1200.
        var player = components[0].State;

        var save = new List<double>(Runs);
        var write = new List<double>(Runs);
        var watch = new Stopwatch();
        for (var i = 0; i < Warmup + Runs; i++)
        {
            // A changed coin count, so every save has something new to write.
            player.Numbers[0]++;
            // Save and write are timed apart: the watch is read and restarted between them, so the
            // file write is not part of the figure compared with the goal.
            watch.Restart();
            core.Save(true, false);
            var saved = watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            store.FlushNow();
            var written = watch.Elapsed.TotalMilliseconds;
            // Warm-up rounds save and write like the rest, and only their times are dropped.
            if (i < Warmup)
                continue;
            save.Add(saved);
            write.Add(written);
        }
        // Read after the last flush, so it is the size of the file with every component in it.
        var bytes = new FileInfo(store.FilePath).Length;
        Console.WriteLine($"GameCore.Save(true, false): median {Median(save):F3} ms, p99 {Percentile(save, 0.99):F3} ms over {Runs} saves (goal: under 5 ms)");
        Console.WriteLine($"  then the preference file write ({bytes / 1024.0:F1} KiB): median {Median(write):F3} ms, p99 {Percentile(write, 0.99):F3} ms");
    }

    /// <summary>
    /// Registers timers of both kinds: those with isSave true are meant to add to the saved State,
    /// while the last two only add to the timers held in memory. "EnergyRecover" is registered both
    /// as an event and as a watch.
    /// </summary>
    private static void FillTimers()
    {
        var time = BaseLoaderComponents.Time;
        time.RegisterEvent("EnergyRecover", 240, isGlobalTime: true, isSave: true);
        time.RegisterWatch("EnergyRecover", isGlobalTime: true, isSave: true);
        time.RegisterEvent("bakery", 900, isGlobalTime: true, isSave: true);
        time.RegisterEvent("TimeSkipAdvertise", 600, isGlobalTime: true, isSave: true);
        for (var i = 0; i < 10; i++)
            time.RegisterEvent($"hub_item_{i}", 300 + i, isGlobalTime: true, isSave: true);
        time.RegisterEvent("HoTimer", 180, isGlobalTime: false, isSave: false);
        time.RegisterEvent("Combo", 3, isGlobalTime: false, isSave: false);
    }

    private static IEnumerable<SaveComponent<BenchState>> RealisticComponents()
    {
        string[] scenes = ["kitchen", "garden", "cellar", "bakery"];
        yield return Component(SaveKeys.Player, s => s.Numbers.AddRange([1200, 17, 20, 42]));
        yield return Component(SaveKeys.Items, s => s.Entries.AddRange(Enumerable.Range(0, 23).Select(i => Entry($"item_{i}", i))));
        // The heaviest entries: four scenes with 14 sub-ids each, 56 strings in all.
        yield return Component(SaveKeys.Ho, s => s.Entries.AddRange(scenes.Select((id, i) => Entry(id, i * 1000, 14))));
        yield return Component(SaveKeys.Quests, s =>
        {
            s.Ids.AddRange(Enumerable.Range(0, 30).Select(i => $"quest_{i}"));
            s.Entries.AddRange(Enumerable.Range(0, 3).Select(i => Entry($"side_{i}", i, 3)));
        });
        yield return Component(SaveKeys.Hub, s => s.Entries.AddRange(Enumerable.Range(0, 10).Select(i => Entry($"hub_item_{i}", i % 3))));
        yield return Component(SaveKeys.Character, s => s.Entries.AddRange(new[] { "emma", "leo", "grandma" }.Select(id => Entry(id, 1, 4))));
        yield return Component(SaveKeys.Tutorial, s => s.Entries.AddRange(Enumerable.Range(0, 18).Select(i => Entry($"lesson_{i}", i))));
        // Eight small States of three numbers each, there for the cost of having many components
        // and not for their size.
        foreach (var key in new[] { SaveKeys.Bank, SaveKeys.Daily, SaveKeys.Advertise, SaveKeys.Settings, SaveKeys.Strings, SaveKeys.Gdpr, SaveKeys.RateUs, SaveKeys.Version })
            yield return Component(key, s => s.Numbers.AddRange([1, 0, 3]));
    }

    /// <summary>
    /// Builds an entry from its arguments alone: Entry("garden", 1000, 14) gets Flag true, as 1000
    /// is even, and the sub-ids garden_object_0 to garden_object_13. With subIds left at 0 the list
    /// is empty, not null.
    /// </summary>
    private static BenchEntry Entry(string id, int value, int subIds = 0) => new()
    {
        Id = id,
        Value = value,
        Flag = value % 2 == 0,
        SubIds = Enumerable.Range(0, subIds).Select(i => $"{id}_object_{i}").ToList(),
    };

    private static BenchComponent Component(string key, Action<BenchState> fill) => new(key, fill);

    private static double Median(List<double> values) => Percentile(values, 0.5);

    /// <summary>
    /// Sorts a copy and picks an existing value without interpolating: with 500 values, q = 0.5
    /// gives index 250 and 0.99 gives 495. The upper bound matters for q = 1, which would otherwise
    /// point one past the end. The list must not be empty.
    /// </summary>
    private static double Percentile(List<double> values, double q)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
    }

    public sealed class BenchState
    {
        public List<int> Numbers = [];
        public List<string> Ids = [];
        public List<BenchEntry> Entries = [];
        public long Timestamp = 638_000_000_000_000_000;
    }

    public sealed class BenchEntry
    {
        public string Id = "";
        public int Value;
        public bool Flag;
        public List<string> SubIds = [];
    }

    private sealed class BenchComponent(string key, Action<BenchState> fill) : SaveComponent<BenchState>
    {
        public override string ComponentName => key;

        protected override BenchState CreateDefaultState()
        {
            var state = new BenchState();
            fill(state);
            return state;
        }
    }
}
