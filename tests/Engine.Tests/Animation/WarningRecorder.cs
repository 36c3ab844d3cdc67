using System.Collections.Concurrent;
using Zeph.Engine.Logging;

namespace Zeph.Engine.Tests.Animation;

/// <summary>Collects warnings while alive. Tests share the one log, so look only for text of your own.</summary>
internal sealed class WarningRecorder : ILogSink, IDisposable
{
    private readonly ConcurrentQueue<string> _warnings = new();

    public WarningRecorder() => Log.AddSink(this);

    public bool Saw(string text) => _warnings.Any(w => w.Contains(text, StringComparison.Ordinal));

    public void Write(LogKind kind, string message, string stackTrace)
    {
        if (kind == LogKind.Warning)
            _warnings.Enqueue(message);
    }

    public void Dispose() => Log.RemoveSink(this);
}
