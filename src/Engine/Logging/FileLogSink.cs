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
    private readonly Func<string, Stream> _open;
    private StreamWriter? _writer;

    public FileLogSink(string path, IWallClock? clock = null)
        : this(path, clock, OpenFile)
    {
    }

    /// <param name="open">Opens the file for writing; tests put a failing stream here.</param>
    internal FileLogSink(string path, IWallClock? clock, Func<string, Stream> open)
    {
        Path = System.IO.Path.GetFullPath(path);
        _clock = clock ?? new SystemWallClock();
        _open = open;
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
                Close();
                Console.Error.WriteLine($"[warning] Stopped writing the log file '{Path}': {e.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
            Close();
    }

    /// <summary>Closing flushes what is buffered, which fails again on a full disk; the file is given up either way.</summary>
    private void Close()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
        }
    }

    private StreamWriter Open()
    {
        if (File.Exists(Path))
            File.Move(Path, Path + PreviousSuffix, overwrite: true);
        return new StreamWriter(_open(Path), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    private static Stream OpenFile(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
}
