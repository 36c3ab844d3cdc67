using Zeph.Engine.Logging;

namespace MyGame.Debug.Tools;

/// <summary>
/// With the debug switch the log is queued from the very start of the run, so the console, which the game makes
/// only once its components are loaded, also lists what start-up said. The queue is bounded: a run whose console
/// never comes keeps only the newest messages.
/// </summary>
public static class StartupLog
{
    private static LogQueue? _queue;

    public static void Begin()
    {
        if (_queue is not null)
            return;
        _queue = new LogQueue(DebugConsole.QueueCapacity);
        Log.AddSink(_queue);
    }

    /// <summary>The queue listening since start-up, handed over once (it stays a sink of the log); null without one.</summary>
    public static LogQueue? Take()
    {
        var queue = _queue;
        _queue = null;
        return queue;
    }

    internal static void ResetForTests()
    {
        if (_queue is not null)
            Log.RemoveSink(_queue);
        _queue = null;
    }
}
