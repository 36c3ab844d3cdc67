using Zeph.Engine.Logging;

namespace Zeph.Engine.Tests.Support;

/// <summary>
/// Collects log messages while alive. Tests run in parallel and share the one log, so read only the messages
/// that name something of your own (a temp folder, a key).
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly LogQueue _queue = new(capacity: 100_000);
    private readonly List<LogEntry> _entries = [];

    public LogCapture() => Log.AddSink(_queue);

    public IReadOnlyList<LogEntry> Containing(string text)
    {
        _queue.Drain(_entries.Add);
        return _entries.Where(e => e.Message.Contains(text, StringComparison.Ordinal)).ToList();
    }

    public void Dispose() => Log.RemoveSink(_queue);
}
