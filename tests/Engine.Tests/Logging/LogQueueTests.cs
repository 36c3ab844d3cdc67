/*
 * Checks the queue that takes log messages from any thread and hands them to a callback when it is
 * drained. Write adds an entry, Drain passes on the waiting ones in order, and DroppedCount tells
 * how many gave way because the queue was full. Each test builds its own queue, so the counts are
 * exact.
 */
using Zeph.Engine.Logging;

namespace Zeph.Engine.Tests.Logging;

public sealed class LogQueueTests
{
    [Fact]
    public void MessagesFromManyThreadsAllArriveEachThreadInItsOrder()
    {
        const int threads = 8;
        const int perThread = 2_000;
        // Room for all 16,000 messages, so nothing is dropped even if no drain runs before the
        // writers finish.
        var queue = new LogQueue(capacity: threads * perThread);
        var received = new List<LogEntry>();

        var writers = Enumerable.Range(0, threads).Select(t => Task.Run(() =>
        {
            for (var i = 0; i < perThread; i++)
                queue.Write(LogKind.Log, $"{t}:{i}", "");
        })).ToArray();
        // Draining while the writers run is what the main thread does every frame.
        while (!Task.WhenAll(writers).IsCompleted)
            queue.Drain(received.Add);
        // Picks up what was written after the loop's last drain.
        queue.Drain(received.Add);

        Assert.Equal(threads * perThread, received.Count);
        // Messages read "thread:index" and GroupBy keeps arrival order, so comparing each group
        // with 0 to 1999 reveals a lost, doubled or misplaced message.
        foreach (var group in received.Select(e => e.Message.Split(':')).GroupBy(p => p[0]))
            Assert.Equal(Enumerable.Range(0, perThread), group.Select(p => int.Parse(p[1])));
        Assert.Equal(0, queue.DroppedCount);
    }

    [Fact]
    public void AHandlerMayLogWhileDrainingAndItsMessageWaitsForTheNextDrain()
    {
        var queue = new LogQueue();
        queue.Write(LogKind.Error, "first", "at Somewhere()");
        var seen = new List<string>();

        queue.Drain(e =>
        {
            seen.Add(e.Message);
            queue.Write(LogKind.Log, "echo of " + e.Message, "");
        });
        // The handler answers each entry with a new one, so a drain that also took those would
        // never end.
        Assert.Equal(["first"], seen);

        queue.Drain(e => seen.Add(e.Message));
        Assert.Equal(["first", "echo of first"], seen);
    }

    [Fact]
    public void AFullQueueDropsTheOldestMessages()
    {
        var queue = new LogQueue(capacity: 3);
        for (var i = 1; i <= 5; i++)
            queue.Write(LogKind.Warning, i.ToString(), "");
        var kept = new List<string>();

        queue.Drain(e => kept.Add(e.Message));

        // Five messages meet three places: 4 pushes out 1 and 5 pushes out 2.
        Assert.Equal(["3", "4", "5"], kept);
        Assert.Equal(2, queue.DroppedCount);
    }
}
