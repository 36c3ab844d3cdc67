/*
 * Measures what saving preferences costs the frame, apart from what it costs the disk. Run fills a
 * file store in a temporary folder with twelve sample States, then repeatedly changes one and
 * flushes. Each round takes three timestamps around EndFrame and WaitForWrites, and Median sums up
 * the two resulting series.
 */
using Zeph.Benchmarks;
using System.Diagnostics;
using Zeph.Engine.Persistence;
using Zeph.Engine.Serialization;

namespace Zeph.Bench;

/// <summary>
/// Times one preferences flush of a store holding a dozen States of a few KB each: the part on the main thread
/// (end of frame: copy the values, hand them to a writer) and the whole write to disk.
/// </summary>
public static class PreferenceFlushBench
{
    private const int Keys = 12;
    private static int Warmup => Smoke.Cap(20);
    private static int Runs => Smoke.Cap(200);

    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zeph-bench-prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = new FilePreferenceStore(folder);
            var bytes = 0;
            for (var k = 0; k < Keys; k++)
            {
                var json = FieldJson.ToJson(SampleState.Make(k));
                // Counts characters; the sample texts are plain ASCII, so this serves as the size
                // in bytes.
                bytes += json.Length;
                store.SetString($"State{k}", json);
            }
            // Writes all the keys first, so the timed rounds update a full store and do not create
            // it.
            store.FlushNow();

            var mainThread = new double[Runs];
            var whole = new double[Runs];
            // Negative runs are the warm-up: they do the full work but have no slot in the arrays.
            // Adding Warmup below keeps the key index from going negative, so run -20 with a
            // warm-up of 20 uses State0.
            for (var run = -Warmup; run < Runs; run++)
            {
                // A save changes one State, as finding an object does.
                var key = $"State{(run + Warmup) % Keys}";
                // The offset keeps these seeds clear of the 0 to 11 used for filling, so the value
                // stored really changes.
                store.SetString(key, FieldJson.ToJson(SampleState.Make(run + 1000)));
                // Called before the clock starts; the timed main-thread part is EndFrame alone.
                store.Flush();
                var started = Stopwatch.GetTimestamp();
                store.EndFrame();
                var handedOff = Stopwatch.GetTimestamp();
                // Blocks until the writer is done, which also keeps one round's write from running
                // into the next.
                store.WaitForWrites();
                var written = Stopwatch.GetTimestamp();
                if (run < 0)
                    continue;
                mainThread[run] = Stopwatch.GetElapsedTime(started, handedOff).TotalMilliseconds;
                // Measured from the same start as the main-thread part, so it includes that part.
                whole[run] = Stopwatch.GetElapsedTime(started, written).TotalMilliseconds;
            }

            Console.WriteLine(
                $"prefs flush: median {Median(mainThread):F3} ms over {Runs} runs on the main thread " +
                $"({Keys} keys, {bytes / 1024} KB); whole write to disk median {Median(whole):F3} ms");
        }
        finally
        {
            // The folder may be missing if the store failed before creating it, and deleting it
            // then would hide the first error.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    private static double Median(double[] values)
    {
        // Sorts a copy. An even count gives the mean of the two middle values, for 200 runs those
        // at 99 and 100.
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1
            ? sorted[sorted.Length / 2]
            : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>Shaped like a game's progress State: counters, flags, and lists of small records.</summary>
    public sealed class SampleState
    {
        public int Version = 3;
        public long LastSeen;
        public string Location = "";
        public List<int> Counters = [];
        public List<bool> Flags = [];
        public List<SampleEntry> Entries = [];

        /// <summary>
        /// The content depends on the seed alone, so every launch writes the same data. For seed 3,
        /// the counter at i = 2 is (93 + 34) % 1000 = 127, and the entry at i = 50 has Amount 150 %
        /// 97 = 53.
        /// </summary>
        public static SampleState Make(int seed)
        {
            var state = new SampleState { LastSeen = 638_000_000_000_000_000L + seed, Location = $"scene-{seed % 7}" };
            for (var i = 0; i < 40; i++)
            {
                state.Counters.Add((seed * 31 + i * 17) % 1000);
                state.Flags.Add((seed + i) % 3 == 0);
            }
            for (var i = 0; i < 60; i++)
                state.Entries.Add(new SampleEntry { Id = $"item_{seed % 50}_{i}", Amount = i * seed % 97, Stage = i % 4, Done = i % 2 == 0 });
            return state;
        }
    }

    public sealed class SampleEntry
    {
        public string Id = "";
        public int Amount;
        public int Stage;
        public bool Done;
    }
}
