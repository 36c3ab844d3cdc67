using System.Globalization;
using System.Text;
using Zeph.Engine.Time;

namespace Zeph.Engine.Logging;

/// <summary>
/// Writes the log file, one line a message with its time. The previous run's file is kept with ".1" appended,
/// and a file that grows past <see cref="MaxBytes"/> rolls over the same way. A file that cannot be written
/// stops the sink, never the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long MaxBytes = 4 * 1024 * 1024;
    public const string PreviousSuffix = ".1";

    private readonly object _gate = new();
    private readonly IWallClock _clock;
    private StreamWriter? _writer;

    public FileLogSink(string path, IWallClock? clock = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        _clock = clock ?? new SystemWallClock();
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            _writer = Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] The log file '{Path}' cannot be written: {e.Message}");
        }
    }

    public string Path { get; }

    public void Write(LogKind kind, string message, string stackTrace)
    {
        lock (_gate)
        {
            if (_writer is null)
                return;
            try
            {
                var time = _clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
                _writer.WriteLine($"{time} [{Log.Label(kind)}] {message}");
                if (stackTrace.Length > 0)
                    _writer.WriteLine(stackTrace);
                if (_writer.BaseStream.Length > MaxBytes)
                {
                    _writer.Dispose();
                    _writer = Open();
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // A full disk must not turn every log call into an exception; the console still gets the messages.
                _writer?.Dispose();
                _writer = null;
                Console.Error.WriteLine($"[warning] Stopped writing the log file '{Path}': {e.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private StreamWriter Open()
    {
        if (File.Exists(Path))
            File.Move(Path, Path + PreviousSuffix, overwrite: true);
        var stream = new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }
}
