using System.Collections.Concurrent;

namespace Zeph.Engine.Logging;

/// <summary>
/// The process-wide log. Messages go to every registered sink; with no sink registered they go to the console.
/// </summary>
public static class Log
{
    private static readonly object _gate = new();
    private static ILogSink[] _sinks = [];
    private static readonly ConcurrentDictionary<string, byte> _onceKeys = new();
    private static readonly ConsoleLogSink _fallback = new();

    public static void AddSink(ILogSink sink)
    {
        lock (_gate)
            _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (_gate)
            _sinks = _sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
    }

    public static void Info(string message) => Write(LogKind.Log, message, "");

    public static void Warning(string message) => Write(LogKind.Warning, message, "");

    public static void Error(string message) => Write(LogKind.Error, message, "");

    public static void Exception(Exception exception) =>
        Write(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "");

    /// <summary>Writes a warning the first time a key is seen; later calls with that key are silent.</summary>
    public static void WarningOnce(string key, string message)
    {
        if (_onceKeys.TryAdd(key, 0))
            Warning(message);
    }

    /// <summary>Logs once that a stand-in is being used for something a later piece of work builds.</summary>
    public static void Placeholder(string what, string replacedBy) =>
        WarningOnce("placeholder:" + what, $"Placeholder in use: {what} (replaced by {replacedBy}).");

    public static void Write(LogKind kind, string message, string stackTrace)
    {
        var sinks = _sinks;
        if (sinks.Length == 0)
        {
            _fallback.Write(kind, message, stackTrace);
            return;
        }
        foreach (var sink in sinks)
        {
            // Logging never throws: a sink that fails (a full disk, a closed console) loses this message only.
            try
            {
                sink.Write(kind, message, stackTrace);
            }
            catch (Exception e)
            {
                ReportFailedSink(sink, e);
            }
        }
    }

    private static void ReportFailedSink(ILogSink sink, Exception e)
    {
        if (!_onceKeys.TryAdd("failed sink:" + sink.GetType().FullName, 0))
            return;
        try
        {
            Console.Error.WriteLine($"[warning] A log sink ({sink.GetType().Name}) failed and loses messages: {e.GetType().Name}: {e.Message}");
        }
        catch (Exception)
        {
            // Nowhere left to report to.
        }
    }

    internal static string Label(LogKind kind) => kind switch
    {
        LogKind.Error => "error",
        LogKind.Assert => "assert",
        LogKind.Warning => "warning",
        LogKind.Exception => "exception",
        _ => "info",
    };
}
