using Zeph.Engine.Logging;
using Zeph.Engine.Tests.Support;
using Zeph.Engine.Time;

namespace Zeph.Engine.Tests.Logging;

public sealed class FileLogSinkTests
{
    [Fact]
    public void WritesTimeLevelAndMessageAndKeepsThePreviousRunsFile()
    {
        using var folder = new TempFolder();
        var path = folder.File("log.txt");
        File.WriteAllText(path, "the previous run\n");
        var clock = new FakeWallClock(new DateTime(2026, 6, 1, 9, 30, 5, 250));

        using (var sink = new FileLogSink(path, clock))
        {
            Log.AddSink(sink);
            try
            {
                Log.Warning("oven is cold " + folder.Path);
                Log.Exception(new InvalidOperationException("burnt"));
            }
            finally
            {
                Log.RemoveSink(sink);
            }
        }

        var lines = File.ReadAllLines(path);
        // Other tests log at the same time through the shared log, so look for our lines among theirs.
        Assert.Contains($"2026-06-01 09:30:05.250 [warning] oven is cold {folder.Path}", lines);
        Assert.Contains(lines, l => l.EndsWith("[exception] InvalidOperationException: burnt", StringComparison.Ordinal));
        Assert.Equal("the previous run\n", File.ReadAllText(path + FileLogSink.PreviousSuffix));
    }

    [Fact]
    public void AFileThatCannotBeWrittenNeverThrows()
    {
        using var folder = new TempFolder();
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");

        using var sink = new FileLogSink(Path.Combine(blocker, "log.txt"));
        sink.Write(LogKind.Error, "lost", "");
    }
}
