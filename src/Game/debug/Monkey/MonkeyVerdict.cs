/*
 * Turns a finished random-input run into a pass or fail verdict with a printable report. Judge
 * gathers failures from three sources, the player's own watch, the log and the save folder, and
 * stores them beside a summary of what the run did. The verdict passes only when that list is
 * empty, and Text joins both halves for output.
 */
using System.Globalization;
using System.Text;

namespace MyGame.Debug.Monkey;

/// <summary>The end of a random-input run: what it saw, and every reason it fails.</summary>
public sealed record MonkeyVerdict(string Summary, IReadOnlyList<string> Failures)
{
    public bool Passed => Failures.Count == 0;

    public static MonkeyVerdict Judge(MonkeyPlayer monkey, MonkeyLogWatch log, string saveFolder, IReadOnlyList<string> damagedBefore)
    {
        var failures = new List<string>();
        // A stuck screen takes precedence, so a run cut short by a soft lock is reported once, not
        // also as ended early. In the other branch the planned length is played plus left: 12.0 s
        // played with 48.0 s left reads "before its 60.0 s".
        if (monkey.Watch.StuckState is { } stuck)
            failures.Add($"soft lock: {monkey.Watch.StuckCause}; the screen stayed '{stuck}' for over {monkey.Watch.LimitSeconds:0} s of random input, stuck on {StuckName(stuck)}");
        else if (!monkey.IsOver)
            failures.Add($"the run ended after {monkey.SecondsPlayed:0.0} s of game time, before its {monkey.SecondsPlayed + monkey.SecondsLeft:0.0} s");
        failures.AddRange(log.Failures.Select(f => "log: " + f));
        failures.AddRange(SaveReadBack.Problems(saveFolder).Select(p => "save: " + p));
        // Only copies that appeared during the run count. The caller has to list the folder with
        // DamagedCopies before the run, since the comparison is by bare file name.
        failures.AddRange(SaveReadBack.DamagedCopies(saveFolder).Except(damagedBefore)
            .Select(f => $"save: a damaged record was kept aside as '{f}'"));
        return new MonkeyVerdict(Summarise(monkey), failures);
    }

    /// <summary>The top window of a screen state ("Hub > Settings" names "Settings"), else the whole state.</summary>
    public static string StuckName(string state)
    {
        var parts = state.Split(" > ");
        return parts.Length > 1 ? $"window '{parts[^1]}'" : $"screen '{state}'";
    }

    public string Text()
    {
        // Summary already ends with a line break, so the result line starts on a line of its own.
        var text = new StringBuilder(Summary);
        text.AppendLine(Passed ? "Random input: passed." : $"Random input: FAILED ({Failures.Count} problems):");
        foreach (var failure in Failures)
            text.AppendLine("  " + failure);
        return text.ToString();
    }

    private static string Summarise(MonkeyPlayer monkey)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Random input: {monkey.SecondsPlayed:0.0} s of game time, {monkey.Actions.Values.Sum()} actions, {monkey.QuitsAsked} quits asked and refused.");
        text.AppendLine("  actions: " + Counts(monkey.Actions));
        text.AppendLine("  screens: " + Counts(monkey.Screens));
        text.AppendLine("  windows: " + (monkey.WindowsSeen.Count > 0 ? Counts(monkey.WindowsSeen) : "none"));
        text.AppendLine(CultureInfo.InvariantCulture, $"  longest stretch with nothing changed: {monkey.Watch.LongestQuiet:0.0} s on '{monkey.Watch.LongestQuietState}'");
        return text.ToString();
    }

    /// <summary>
    /// Highest count first, ties in ordinal name order, so equal counts print the same way every
    /// time: b=2, a=2, c=5 gives "c 5, a 2, b 2".
    /// </summary>
    private static string Counts(IReadOnlyDictionary<string, int> counts) =>
        string.Join(", ", counts.OrderByDescending(c => c.Value).ThenBy(c => c.Key, StringComparer.Ordinal).Select(c => $"{c.Key} {c.Value}"));
}
