namespace Zeph.Benchmarks;

/// <summary>The short mode CI runs: every measurement goes through its real code for a few frames, so a broken
/// benchmark fails the build; no figure it prints means anything. Child processes inherit it through the
/// environment.</summary>
public static class Smoke
{
    public const string Argument = "--smoke";
    private const string Variable = "SEASIDE_BENCH_SMOKE";

    public static bool IsOn => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>Takes <see cref="Argument"/> out of <paramref name="args"/> and, when it was there, turns the mode on
    /// for this process and its children.</summary>
    public static string[] Consume(string[] args)
    {
        if (!args.Contains(Argument))
            return args;
        Environment.SetEnvironmentVariable(Variable, "1");
        return args.Where(a => a != Argument).ToArray();
    }

    /// <summary><paramref name="full"/> normally; at most <paramref name="smoke"/> in the short mode.</summary>
    public static int Cap(int full, int smoke = 3) => IsOn ? Math.Min(full, smoke) : full;

    /// <summary>A child process's exit code: ignored in a measuring run (it printed what it could), fatal in the
    /// short mode, whose whole point is to notice a benchmark that no longer runs.</summary>
    public static void Check(string what, int exitCode)
    {
        if (exitCode != 0)
        {
            Console.Error.WriteLine($"{what}: the child process exited with {exitCode}");
            if (IsOn)
                Environment.Exit(1);
        }
    }
}
