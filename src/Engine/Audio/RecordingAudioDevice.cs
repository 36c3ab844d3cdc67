namespace Zeph.Engine.Audio;

/// <summary>A device that plays nothing and remembers everything asked of it, for headless runs and tests.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<PlayedSound> _played = [];
    private readonly List<RecordingAudioStream> _streams = [];
    private readonly Func<string, bool> _fileExists;

    /// <param name="fileExists">Whether a stream's file exists; a missing one cannot be opened. All exist when null.</param>
    public RecordingAudioDevice(Func<string, bool>? fileExists = null) => _fileExists = fileExists ?? (_ => true);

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
