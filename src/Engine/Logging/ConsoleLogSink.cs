namespace Zeph.Engine.Logging;

/// <summary>Writes messages to standard error, so standard output stays free for reports and tools.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly object _gate = new();

    public LogKind MostVerbose { get; set; } = LogKind.Log;

    public void Write(LogKind kind, string message, string stackTrace)
    {
        if (kind == LogKind.Log && MostVerbose != LogKind.Log)
            return;
        lock (_gate)
        {
            Console.Error.WriteLine($"[{Log.Label(kind)}] {message}");
            if (kind == LogKind.Exception && stackTrace.Length > 0)
                Console.Error.WriteLine(stackTrace);
        }
    }
}
