namespace Zeph.Engine.Logging;

/// <summary>
/// A log listener safe to call from any thread: it only enqueues, under one lock. The main thread drains it
/// (the debug console does, once a frame), so nothing that listens runs on a worker thread.
/// </summary>
public sealed class LogQueue : ILogSink
{
    private readonly object _gate = new();
    private Queue<LogEntry> _queue = new();
    private int _dropped;

    /// <param name="capacity">Oldest messages are dropped beyond this, so a queue nobody drains stays small.</param>
    public LogQueue(int capacity = 1000)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        Capacity = capacity;
    }

    public int Capacity { get; }

    /// <summary>Messages dropped so far because the queue was full.</summary>
    public int DroppedCount
    {
        get
        {
            lock (_gate)
                return _dropped;
        }
    }

    public int Count
    {
        get
        {
            lock (_gate)
                return _queue.Count;
        }
    }

    public void Write(LogKind kind, string message, string stackTrace)
    {
        lock (_gate)
        {
            if (_queue.Count >= Capacity)
            {
                _queue.Dequeue();
                _dropped++;
            }
            _queue.Enqueue(new LogEntry(kind, message, stackTrace));
        }
    }

    /// <summary>Hands every queued message to <paramref name="handler"/> in arrival order, outside the lock, so the
    /// handler may log. Call on the main thread.</summary>
    public void Drain(Action<LogEntry> handler)
    {
        Queue<LogEntry> taken;
        lock (_gate)
        {
            if (_queue.Count == 0)
                return;
            taken = _queue;
            _queue = new Queue<LogEntry>();
        }
        while (taken.TryDequeue(out var entry))
            handler(entry);
    }
}
