/*
 * Runs the game in-process through GameRunner.Run with command-line switches and judges it by exit
 * code, report, save folder and error output. Accepted runs are headless and end after a fixed
 * number of frames, while refused ones must return the usage code. The game keeps static state, so
 * the class belongs to the game core collection, whose tests do not run in parallel with each
 * other, and the tests that may create the game reset that state afterwards.
 */
using System.Text.Json;
using MyGame.Platform;

namespace MyGame.Tests.Platform;

[Collection(MyGame.Tests.Support.GameCoreCollection.Name)]
public sealed class GameRunnerTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("bakery-run-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_headless_run_of_ten_frames_writes_its_report_and_exits_cleanly()
    {
        // The "out" folder is missing beforehand, so the run has to create it.
        var report = Path.Combine(_dir, "out", "report.json");

        var code = GameRunner.Run(["--headless", "--frames", "10", "--report", report, "--save-dir", _dir]);

        Assert.Equal(GameRunner.ExitOk, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal("Loader", root.GetProperty("scene").GetString());
        Assert.Equal(10, root.GetProperty("frames").GetInt64());
        Assert.Equal(JsonValueKind.Array, root.GetProperty("openWindows").ValueKind);
        Assert.True(root.GetProperty("p99FrameMs").GetDouble() >= root.GetProperty("medianFrameMs").GetDouble());
        // Exact times depend on the machine, so only their order is checked: median, then p99,
        // then worst.
        foreach (var (median, p99, worst) in new[] { ("medianCpuMs", "p99CpuMs", "worstCpuMs"), ("medianFrameIntervalMs", "p99FrameIntervalMs", "worstFrameIntervalMs") })
        {
            // A median of zero passes only where the thread CPU clock is unavailable.
            Assert.True(root.GetProperty(median).GetDouble() > 0 || !Zeph.Engine.Core.ThreadCpuClock.IsAvailable, median);
            Assert.True(root.GetProperty(p99).GetDouble() >= root.GetProperty(median).GetDouble(), p99);
            Assert.True(root.GetProperty(worst).GetDouble() >= root.GetProperty(p99).GetDouble(), worst);
        }
        Assert.True(root.GetProperty("missedVsyncs").GetInt64() >= 0);
        Assert.True(root.GetProperty("peakRssMb").GetDouble() > 10);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_headless_run_creates_the_game_and_leaves_its_save_and_log_in_the_save_folder(bool debug)
    {
        // Past the logo and consent (accepted by the development start), so every component has loaded.
        string[] args = ["--headless", "--frames", "400", "--start", "first-play:panel", "--save-dir", _dir, .. debug ? new[] { "--debug" } : []];

        var code = GameRunner.Run(args);

        Assert.Equal(GameRunner.ExitOk, code);
        // The switch is static, so it can still be read after Run has returned, and must follow
        // the argument both ways.
        Assert.Equal(debug, Zeph.Main.RunSwitches.DebugComponents);
        // Parsing proves that the save is complete JSON; the search in the raw text then finds
        // "time" at any depth.
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "prefs.json")));
        Assert.Contains("\"time\"", prefs.RootElement.GetRawText());
        Assert.True(File.Exists(Path.Combine(_dir, "log.txt")));
        Zeph.Main.GameStatics.ResetAll();
    }

    /// <summary>
    /// Blank paths are refused like unknown switches and starts. A frame count of 1 keeps a run
    /// short if such a case were accepted by mistake.
    /// </summary>
    [Theory]
    [InlineData("--nonsense")]
    [InlineData("--headless", "--start", "no-such-start", "--frames", "1")]
    [InlineData("--headless", "--frames", "1", "--save-dir", "")]
    [InlineData("--headless", "--frames", "1", "--save-dir", "  ")]
    [InlineData("--headless", "--frames", "1", "--report", "")]
    public void Usage_errors_exit_with_code_2(params string[] args)
    {
        Assert.Equal(GameRunner.ExitUsage, GameRunner.Run(args));
    }

    /// <summary>
    /// Each row holds a label, the extra switches and a part of the expected error. A static member
    /// cannot know the folder of the test instance, so {dir} is replaced when the arguments are
    /// built.
    /// </summary>
    public static TheoryData<string, string[], string> RefusedBeforeTheRun => new()
    {
        { "a report into a folder", ["--report", "{dir}"], "is a folder" },
        { "a report under a file", ["--report", "{dir}/blocker/report.json"], "is a file" },
        { "an autoplayed level of a scene that does not exist", ["--start", "ho:nosuchscene", "--autoplay"], "Known scenes: kitchen, " },
    };

    [Theory]
    [MemberData(nameof(RefusedBeforeTheRun))]
    public void A_run_that_cannot_do_what_it_was_asked_exits_with_code_2_and_says_why_before_it_starts(
        string what, string[] switches, string message)
    {
        // Gives the row with a report under a file the plain file it needs.
        File.WriteAllText(Path.Combine(_dir, "blocker"), "");
        var save = Path.Combine(_dir, "save");
        var errors = new StringWriter();
        // Console.Error belongs to the whole process, so the old writer is kept and put back even
        // if the run throws.
        var before = Console.Error;
        Console.SetError(errors);
        int code;
        try
        {
            // Bounded, so a run that would wait for ever fails here instead of hanging the tests.
            code = GameRunner.Run(["--headless", "--frames", "600", "--save-dir", save, .. switches.Select(s => s.Replace("{dir}", _dir))]);
        }
        finally
        {
            Console.SetError(before);
            Zeph.Main.GameStatics.ResetAll();
        }

        Assert.True(GameRunner.ExitUsage == code, $"{what}: exit code {code}");
        Assert.Contains(message, errors.ToString());
    }
}
