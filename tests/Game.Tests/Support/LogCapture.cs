using Zeph.Engine.Logging;

namespace MyGame.Tests.Support;

/// <summary>Collects log messages while alive. Other test classes may log at the same time, so read only the
/// messages that name something of your own.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly LogQueue _queue = new(capacity: 100_000);
    private readonly List<LogEntry> _entries = [];

    public LogCapture() => Log.AddSink(_queue);

    public IReadOnlyList<LogEntry> Containing(string text, LogKind? kind = null)
    {
        _queue.Drain(_entries.Add);
        return _entries.Where(e => e.Message.Contains(text, StringComparison.Ordinal) && (kind is null || e.Kind == kind)).ToList();
    }

    public void Dispose() => Log.RemoveSink(_queue);
}
