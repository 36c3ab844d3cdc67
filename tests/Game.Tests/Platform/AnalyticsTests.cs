/*
 * Runs the JSON-lines analytics writer in a temporary folder with a fake clock and parses what it
 * wrote. One test follows events from before Start to the lines in the file, the other gives the
 * writer a path it cannot open. xUnit builds a new instance for each test, so each gets its own
 * folder.
 */
using System.Text.Json;
using MyGame.Platform;
using MyGame.Tests.Support;
using Zeph.Engine.Time;

namespace MyGame.Tests.Platform;

public sealed class AnalyticsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("bakery-analytics-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Events_after_the_start_become_one_json_line_each_with_their_parameters()
    {
        var clock = new FakeWallClock(new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc));
        // The "nested" folder does not exist yet, so the writer has to create it.
        var path = Path.Combine(_dir, "nested", JsonLinesAnalytics.FileName);
        var analytics = new JsonLinesAnalytics(path, clock);
        // Must be open before the first event, which is expected in the log and not in the file.
        using var log = new LogCapture();

        analytics.Event("before_start");
        analytics.Start();
        analytics.Event("quest_1_unlock");
        clock.AdvanceSeconds(2);
        // The newline has to be escaped in the JSON; written raw, it would split the record and
        // break the count of two lines.
        analytics.Event("purchase", new Dictionary<string, string> { ["TRANSACTION_ID"] = "t-1", ["note"] = "quote \" and\nnewline" });

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("quest_1_unlock", first.RootElement.GetProperty("event").GetString());
        Assert.False(first.RootElement.TryGetProperty("parameters", out _));
        Assert.Equal("2026-06-01T09:00:02.0000000Z", second.RootElement.GetProperty("time").GetString());
        var parameters = second.RootElement.GetProperty("parameters");
        Assert.Equal("t-1", parameters.GetProperty("TRANSACTION_ID").GetString());
        Assert.Equal("quote \" and\nnewline", parameters.GetProperty("note").GetString());
        Assert.Single(log.Containing("before_start"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_stops_the_recording_without_throwing()
    {
        // A plain file stands where the parent folder should be, so opening the path fails without
        // relying on permissions.
        var blocker = Path.Combine(_dir, "blocker");
        File.WriteAllText(blocker, "a file where a folder should be");
        var analytics = new JsonLinesAnalytics(Path.Combine(blocker, JsonLinesAnalytics.FileName), new FakeWallClock());
        analytics.Start();

        analytics.Event("one");
        analytics.Event("two");

        Assert.True(File.Exists(blocker));
    }
}
