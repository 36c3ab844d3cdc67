using System.Collections.Concurrent;
using Zeph.Engine.Logging;

namespace MyGame.Debug.Monkey;

/// <summary>Keeps every error, failed assertion and unhandled exception the log receives during a random-input run.</summary>
public sealed class MonkeyLogWatch : ILogSink
{
    private readonly ConcurrentQueue<string> _failures = new();

    public IReadOnlyList<string> Failures => _failures.ToArray();

    public void Write(LogKind kind, string message, string stackTrace)
    {
        if (kind is LogKind.Error or LogKind.Assert or LogKind.Exception)
            _failures.Enqueue($"[{kind.ToString().ToLowerInvariant()}] {message}" + (stackTrace.Length > 0 ? "\n" + stackTrace : ""));
    }
}
