using Zeph.Benchmarks;
using Zeph.Bench;

// Usage: dotnet run -c Release --project bench/Bench [-- [--smoke] NAME ...]; with no names every measurement runs;
// --breakdown lists the slowest frames of the level runs with where their time went; --smoke runs each for a few frames only (CI), so a broken benchmark fails without timing anything.
args = Smoke.Consume(args);
args = FrameBreakdown.Consume(args);
if (args is [StartupBench.ChildArgument])
    return StartupBench.Child();
if (args is [SearchLevelBench.ChildCommand, var saveDir, var label])
    return SearchLevelBench.Child(saveDir, label);
if (args is [HubBench.ChildCommand, var hubSaveDir, var hubLabel])
    return HubBench.Child(hubSaveDir, hubLabel);

var benches = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["frame"] = ObjectsAndRoutinesBench.Run,
    ["prefs"] = PreferenceFlushBench.Run,
    ["tweens"] = TweenBench.Run,
    ["save"] = SaveBench.Run,
    ["taps"] = PointCastBench.Run,
    ["text"] = TextBench.Run,
    ["ui"] = ScrollViewBench.Run,
    ["startup"] = StartupBench.Run,
    ["level"] = SearchLevelBench.Run,
    ["hub"] = HubBench.Run,
    ["console"] = DebugConsoleBench.Run,
    ["story"] = StoryPicturesBench.Run,
};

var chosen = args.Length == 0 ? benches.Keys.ToList() : args.ToList();
foreach (var name in chosen)
{
    if (!benches.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine($"Unknown measurement '{name}'. Known: {string.Join(", ", benches.Keys)}.");
        return 2;
    }
    run();
}
return 0;
