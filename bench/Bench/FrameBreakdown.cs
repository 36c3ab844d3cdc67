using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime;
using System.Text;
using Zeph.Engine.Core;

namespace Zeph.Bench;

/// <summary>
/// The opt-in account of a benchmark's slowest frames (<c>--breakdown</c>, inherited by child processes): for each,
/// its index, the windows open, and where the main thread's time went — the loop's phases, code compiled on the main
/// thread (time, methods and the costliest names), collections and their pauses, text pictures drawn, textures
/// uploaded. Off, it costs the measured frames nothing.
/// </summary>
public sealed class FrameBreakdown : IDisposable
{
    public const string Argument = "--breakdown";
    private const string Variable = "SEASIDE_BENCH_BREAKDOWN";

    private readonly EngineLoop _loop;
    private readonly FrameProfile _profile = new();
    private readonly List<Frame> _frames = [];
    private readonly CompiledMethods _compiled = new();
    private Before _before;
    // SEASIDE_BENCH_BREAKDOWN=all names every method a slow frame compiled, not only the first dozen.
    private readonly int _namesShown = Environment.GetEnvironmentVariable(Variable) == "all" ? int.MaxValue : 12;

    public FrameBreakdown(EngineLoop loop)
    {
        _loop = loop;
        loop.Profile = _profile;
    }

    public static bool IsOn => Environment.GetEnvironmentVariable(Variable) is "1" or "all";

    /// <summary>Takes <see cref="Argument"/> out of <paramref name="args"/> and, when it was there, turns the account
    /// on for this process and its children.</summary>
    public static string[] Consume(string[] args)
    {
        if (!args.Contains(Argument))
            return args;
        Environment.SetEnvironmentVariable(Variable, "1");
        return args.Where(a => a != Argument).ToArray();
    }

    /// <summary>Null when the account is off.</summary>
    public static FrameBreakdown? StartIfOn(EngineLoop loop) => IsOn ? new FrameBreakdown(loop) : null;

    public void BeforeFrame() => _before = new Before(
        System.Runtime.JitInfo.GetCompilationTime(currentThread: true),
        System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true),
        GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2),
        GC.GetTotalPauseDuration(),
        DateTime.UtcNow);

    /// <summary>Keeps the frame just run as measured frame <paramref name="index"/>.</summary>
    public void AfterFrame(int index, double cpuMs, string windows, int texturesAdded)
    {
        var phases = new (string, double, long)[_profile.Count];
        for (var i = 0; i < phases.Length; i++)
            phases[i] = (_profile.NameAt(i), _profile.CpuMicrosecondsAt(i) / 1000, _profile.AllocatedBytesAt(i));
        _frames.Add(new Frame(
            index, cpuMs, windows, phases,
            (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - _before.Jit).TotalMilliseconds,
            System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - _before.Methods,
            GC.CollectionCount(0) - _before.Gen0, GC.CollectionCount(1) - _before.Gen1, GC.CollectionCount(2) - _before.Gen2,
            (GC.GetTotalPauseDuration() - _before.Pause).TotalMilliseconds,
            _loop.TextBudget.SpentThisFrame.TotalMilliseconds,
            texturesAdded,
            _before.Utc, DateTime.UtcNow));
    }

    /// <summary>The slowest frames (the top 1%, at least <paramref name="atLeast"/>), slowest first, each line
    /// beginning with <paramref name="prefix"/>.</summary>
    public IEnumerable<string> Report(string prefix, int atLeast = 8)
    {
        // Compilation events arrive on the listener's thread a little after the fact.
        Thread.Sleep(500);
        var count = Math.Min(_frames.Count, Math.Max(atLeast, (int)Math.Ceiling(_frames.Count * 0.01)));
        var totalJit = _frames.Sum(f => f.JitMs);
        var totalGen0 = _frames.Sum(f => f.Gen0);
        yield return $"{prefix} breakdown: over {_frames.Count} frames {totalJit:F1} ms compiling on the main thread "
            + $"({_frames.Sum(f => f.Methods)} methods), {totalGen0} gen-0 / {_frames.Sum(f => f.Gen1)} gen-1 / "
            + $"{_frames.Sum(f => f.Gen2)} gen-2 collections ({_frames.Sum(f => f.PauseMs):F1} ms paused), "
            + $"{_frames.Sum(f => f.TextMs):F1} ms drawing text pictures; {CodeWarmUp.Compiled} methods compiled ahead by the warm-up "
            + $"({(CodeWarmUp.IsDone ? $"done in {CodeWarmUp.Took.TotalSeconds:F1} s" : "still going at the end")}); the {count} slowest frames:";
        var phases = _frames.SelectMany(f => f.Phases).GroupBy(p => p.Name)
            .Select(g => (Name: g.Key, Ms: g.Sum(p => p.Ms) / _frames.Count, Kb: g.Sum(p => p.Bytes) / 1024.0 / _frames.Count))
            .Where(p => p.Ms >= 0.05 || p.Kb >= 1);
        yield return $"{prefix} breakdown: a frame's mean by phase: {string.Join(", ", phases.Select(p => $"{p.Name} {p.Ms:F2} ms/{p.Kb:F1} KB"))}";
        foreach (var f in _frames.OrderByDescending(f => f.CpuMs).Take(count))
        {
            var line = new StringBuilder();
            line.Append($"{prefix}   frame {f.Index} {f.CpuMs:F2} ms (windows: {(f.Windows.Length == 0 ? "none" : f.Windows)}): ");
            line.Append($"JIT {f.JitMs:F2} ms / {f.Methods} methods; ");
            line.Append($"GC {f.Gen0}/{f.Gen1}/{f.Gen2} paused {f.PauseMs:F2} ms; text {f.TextMs:F2} ms; textures {f.TexturesAdded:+0;-0;0}; ");
            line.Append(string.Join(", ", f.Phases.Where(p => p.Ms >= 0.2 || p.Bytes >= 16 * 1024)
                .Select(p => $"{p.Name} {p.Ms:F2} ms/{p.Bytes / 1024.0:F0} KB")));
            var names = _compiled.Between(f.StartUtc, f.EndUtc);
            if (names.Count > 0)
                line.Append($"; compiled: {string.Join(" ", names.Take(_namesShown))}{(names.Count > _namesShown ? $" … (+{names.Count - _namesShown})" : "")}");
            yield return line.ToString();
        }
    }

    public void Dispose()
    {
        _loop.Profile = null;
        _compiled.Dispose();
    }

    private readonly record struct Before(TimeSpan Jit, long Methods, int Gen0, int Gen1, int Gen2, TimeSpan Pause, DateTime Utc);

    private sealed record Frame(
        int Index, double CpuMs, string Windows, (string Name, double Ms, long Bytes)[] Phases,
        double JitMs, long Methods, int Gen0, int Gen1, int Gen2, double PauseMs, double TextMs, int TexturesAdded,
        DateTime StartUtc, DateTime EndUtc);

    /// <summary>The names of methods the runtime compiles, with when, from its own event source.</summary>
    private sealed class CompiledMethods : EventListener
    {
        private const EventKeywords JitKeyword = (EventKeywords)0x10;
        private const int MethodLoadVerbose = 143;
        private readonly ConcurrentQueue<(DateTime At, string Name)> _compiled = new();
        // Only what the main thread compiles holds up a frame; the tiered compiler's rework runs on its own thread.
        private readonly long _mainThread = OperatingSystem.IsLinux() ? gettid() : -1;

        [System.Runtime.InteropServices.DllImport("libc")]
        private static extern int gettid();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, JitKeyword);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventId != MethodLoadVerbose || (_mainThread >= 0 && e.OSThreadId != _mainThread) || e.Payload is not { Count: >= 8 } payload || e.PayloadNames is not { } names)
                return;
            string Field(string name) => names.IndexOf(name) is var i and >= 0 ? payload[i]?.ToString() ?? "" : "";
            var type = Field("MethodNamespace");
            _compiled.Enqueue((e.TimeStamp.ToUniversalTime(), $"{Shorter(type)}.{Field("MethodName")}"));
        }

        // "System.Collections.Generic.List`1[Zeph.Engine.Mathematics.ColorF]" reads "List`1[ColorF]".
        private static string Shorter(string type) => System.Text.RegularExpressions.Regex.Replace(type, @"[\w]+\.", "");

        public List<string> Between(DateTime start, DateTime end) =>
            _compiled.Where(c => c.At >= start && c.At <= end).Select(c => c.Name).ToList();
    }
}
