using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Engine.Time;

namespace Zeph.Engine.Persistence;

/// <summary>
/// The preference store kept in <c>prefs.json</c> in a folder. Reads and writes happen on the main thread;
/// flush requests made during a frame become one write at the end of that frame, done off the main thread
/// (register the store with <see cref="AttachTo"/>, or call <see cref="EndFrame"/>). Writes run one after another.
/// A write that fails (a full disk, a folder gone) is reported once and retried every <see cref="RetryFrames"/>
/// frames until one succeeds, whether or not anything asks for a flush; the game plays on meanwhile.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore, IFrameSystem
{
    public const string FileName = "prefs.json";

    /// <summary>Frames between retries of a failed write: about two seconds.</summary>
    public const int RetryFrames = 120;

    private readonly Dictionary<string, string> _values;
    private readonly bool _writeInBackground;
    private readonly object _writeGate = new();
    private Task _lastWrite = Task.CompletedTask;
    private bool _flushRequested;
    private long _version;
    private long _queuedVersion;
    private long _writtenVersion;
    private int _writeCount;
    private int _failuresInARow;
    private int _framesSinceFailure;

    /// <param name="folder">The save folder; created on the first write.</param>
    /// <param name="clock">Stamps the name of a damaged file moved aside.</param>
    /// <param name="writeInBackground">False writes on the calling thread at the end of the frame.</param>
    public FilePreferenceStore(string folder, IWallClock? clock = null, bool writeInBackground = true)
    {
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        _writeInBackground = writeInBackground;
        _values = SafeFileReader.Read(FilePath, PreferenceFile.Decode, clock ?? new SystemWallClock())
            ?? new Dictionary<string, string>(StringComparer.Ordinal);
    }

    public string FilePath { get; }

    /// <summary>Writes attempted so far, failed ones included.</summary>
    public int WriteCount => Volatile.Read(ref _writeCount);

    /// <summary>Writes that failed since the last one that succeeded.</summary>
    public int FailuresInARow => Volatile.Read(ref _failuresInARow);

    /// <summary>Runs the end-of-frame write in the loop's layout phase, the last before drawing.</summary>
    public void AttachTo(EngineLoop loop) => loop.AddSystem(FramePhase.Layout, this);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_values.TryGetValue(key, out var old) && old == value)
            return;
        _values[key] = value;
        _version++;
    }

    public string? GetString(string key) => _values.GetValueOrDefault(key);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        _version++;
    }

    public void Flush() => _flushRequested = true;

    /// <summary>Starts the write asked for during this frame, if any.</summary>
    public void EndFrame()
    {
        if (!_flushRequested && !RetryIsDue())
            return;
        _flushRequested = false;
        if (!NeedsWrite())
            return;
        var snapshot = new Dictionary<string, string>(_values, StringComparer.Ordinal);
        var version = _queuedVersion = _version;
        if (!_writeInBackground)
        {
            Write(snapshot, version);
            return;
        }
        _lastWrite = _lastWrite.ContinueWith(
            _ => Write(snapshot, version), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    void IFrameSystem.Run(EngineLoop loop) => EndFrame();

    public void FlushNow()
    {
        _flushRequested = false;
        WaitForWrites();
        if (!NeedsWrite())
            return;
        var version = _queuedVersion = _version;
        Write(new Dictionary<string, string>(_values, StringComparer.Ordinal), version);
    }

    /// <summary>Blocks until every write started so far has finished.</summary>
    public void WaitForWrites() => _lastWrite.Wait();

    private bool RetryIsDue()
    {
        if (FailuresInARow == 0 || !_lastWrite.IsCompleted)
            return false;
        if (++_framesSinceFailure < RetryFrames)
            return false;
        _framesSinceFailure = 0;
        return true;
    }

    // A change since the last queued write, or the last write failed: a failed write is retried at the next flush.
    private bool NeedsWrite() =>
        _version != _queuedVersion || (_lastWrite.IsCompleted && Volatile.Read(ref _writtenVersion) != _queuedVersion);

    private void Write(Dictionary<string, string> snapshot, long version)
    {
        lock (_writeGate)
        {
            try
            {
                SafeFileWriter.Write(FilePath, PreferenceFile.Encode(snapshot));
                Volatile.Write(ref _writtenVersion, version);
                var failed = Interlocked.Exchange(ref _failuresInARow, 0);
                if (failed > 0)
                    Log.Warning($"Preferences were written to '{FilePath}' again after {failed} failed attempts.");
            }
            catch (Exception e)
            {
                // Reported once a streak: a full disk retried every two seconds must not flood the log.
                if (Interlocked.Increment(ref _failuresInARow) == 1)
                    Log.Error($"Preferences could not be written to '{FilePath}' ({e.GetType().Name}: {e.Message}); retrying until a write succeeds.");
            }
            finally
            {
                Interlocked.Increment(ref _writeCount);
            }
        }
    }
}
