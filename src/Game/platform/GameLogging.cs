using Zeph.Engine.Logging;
using Zeph.Engine.Time;

namespace MyGame.Platform;

/// <summary>Sends the log to the console and to the log file beside the saves for the length of a run.</summary>
public sealed class GameLogging : IDisposable
{
    private readonly ConsoleLogSink _console = new();
    private readonly FileLogSink _file;

    public GameLogging(string logPath, IWallClock clock)
    {
        _file = new FileLogSink(logPath, clock);
        Log.AddSink(_console);
        Log.AddSink(_file);
    }

    public void Dispose()
    {
        Log.RemoveSink(_console);
        Log.RemoveSink(_file);
        _file.Dispose();
    }
}
