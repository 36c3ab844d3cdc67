namespace Zeph.Engine.Audio;

/// <summary>A device that plays nothing and remembers everything asked of it, for headless runs and tests.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<PlayedSound> _played = [];
    private readonly List<RecordingAudioStream> _streams = [];

    public RecordingAudioDevice(Func<string, bool>? fileExists = null) => _fileExists = fileExists ?? (_ => true);

    private readonly Func<string, bool> _fileExists;

    public bool IsAvailable => true;

    /// <summary>Every one-shot sound started, in order.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>Every stream opened and not yet closed.</summary>
    public IReadOnlyList<RecordingAudioStream> OpenStreams => _streams;

    public int StopAllCount { get; private set; }

    public void PlaySound(string path, float volume) => _played.Add(new PlayedSound(path, volume));

    public void StopAllSounds() => StopAllCount++;

    public IAudioStream? OpenStream(string path)
    {
        if (!_fileExists(path))
            return null;
        var stream = new RecordingAudioStream(path, s => _streams.Remove(s));
        _streams.Add(stream);
        return stream;
    }

    public void Update()
    {
    }

    /// <summary>Forgets the sounds played so far.</summary>
    public void ClearPlayed() => _played.Clear();

    public void Dispose()
    {
        foreach (var stream in _streams.ToList())
            stream.Dispose();
    }
}

/// <summary>A one-shot sound a recording device was asked to play.</summary>
public readonly record struct PlayedSound(string Path, float Volume);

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

    public void Pause() => IsPaused = IsPlaying;

    public void Resume() => IsPaused = false;

    public void Dispose()
    {
        if (IsClosed)
            return;
        IsClosed = true;
        IsPlaying = false;
        onClosed(this);
    }
}
