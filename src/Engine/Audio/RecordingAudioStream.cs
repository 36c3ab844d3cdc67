/*
 * Keeps a stream's playback state as plain flags, with no sound behind them; Dispose reports the
 * stream to its creator through onClosed.
 */
namespace Zeph.Engine.Audio;

/// <summary>A stream of the recording device: its state is only remembered.</summary>
public sealed class RecordingAudioStream(string path, Action<RecordingAudioStream> onClosed) : IAudioStream
{
    public string Path { get; } = path;

    public float Volume { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsClosed { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        IsPaused = false;
    }

    /// <summary>
    /// Pausing a stream that is not playing leaves it unpaused.
    /// </summary>
    public void Pause() => IsPaused = IsPlaying;

    public void Resume() => IsPaused = false;

    public void Dispose()
    {
        // Repeated disposal must not call onClosed twice.
        if (IsClosed)
            return;
        IsClosed = true;
        IsPlaying = false;
        onClosed(this);
    }
}
