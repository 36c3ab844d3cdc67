/*
 * Exercises the file log sink against a temporary folder and, for failures, against a stream or
 * sink that throws. The first and last tests register a sink with the shared static Log and take
 * it out in a finally block, because a sink left behind would go on receiving other tests'
 * messages. The two between them call the file sink directly, so the shared log plays no part
 * there.
 */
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

        // The file is read only after this block has closed the sink. The sink also leaves the log
        // before it is closed, so no other test's message can arrive at a closed sink.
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
        // Only the end of the line is compared, so the time is left open here. The exception
        // appears as its type name without the namespace, then its message.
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
        // There is no assertion: the test passes when the constructor, this call and the disposal
        // all return without throwing.
        sink.Write(LogKind.Error, "lost", "");
    }

    [Fact]
    public void AFullDiskStopsTheFileQuietlyEvenWhenClosingItFailsToo()
    {
        using var folder = new TempFolder();
        // Each message below has 35 characters, so two of them already exceed the 64 bytes of
        // room, while the 4096-byte buffer can keep refused bytes for another attempt.
        var disk = new FullDisk(roomBytes: 64);
        using var sink = new FileLogSink(folder.File("log.txt"), new FakeWallClock(), _ => new BufferedStream(disk, 4096));

        for (var i = 0; i < 10; i++)
            sink.Write(LogKind.Error, $"line {i} of a log that fills the disk", "");
        // Closed by hand so that the refusals made while closing can be counted below. The using
        // declaration disposes the sink a second time, which it has to tolerate.
        sink.Dispose();

        Assert.True(disk.Refused > 1, "closing the file should have tried to write its buffer again");
    }

    [Fact]
    public void ASinkThatThrowsNeverReachesTheCaller()
    {
        var throwing = new ThrowingSink();
        Log.AddSink(throwing);
        try
        {
            Log.Error("written while a sink is broken");
            Log.Warning("and again");
        }
        finally
        {
            Log.RemoveSink(throwing);
        }

        // At least two rather than exactly two, since messages from tests running alongside reach
        // this sink as well.
        Assert.True(throwing.Calls >= 2);
    }

    /// <summary>A disk with room for a few bytes: every write past them fails as a full disk does. Behind a buffer,
    /// as a file stream is, so what failed is tried again on close.</summary>
    private sealed class FullDisk(int roomBytes) : MemoryStream
    {
        public int Refused { get; private set; }

        /// <summary>
        /// Forwards to the span overload so that both ways of writing meet the same limit and the
        /// same counter.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // A write that does not fit is refused whole and stores nothing: with 60 bytes held
            // and room for 64, 4 more are taken and 5 are refused.
            if (Length + buffer.Length > roomBytes)
            {
                Refused++;
                throw new IOException("No space left on device");
            }
            base.Write(buffer);
        }

        public override void Flush()
        {
        }
    }

    private sealed class ThrowingSink : ILogSink
    {
        public int Calls { get; private set; }

        public void Write(LogKind kind, string message, string stackTrace)
        {
            // Counted before the throw, so the test can tell a sink that was called and failed
            // from one that was never called.
            Calls++;
            throw new IOException("No space left on device");
        }
    }
}
