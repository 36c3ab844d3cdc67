namespace Zeph.Engine.Audio;

/// <summary>A looping stream opened by a device (music, an ambient bed).</summary>
public interface IAudioStream : IDisposable
{
    string Path { get; }

    /// <summary>0 to 1.</summary>
    float Volume { get; set; }

    bool IsPlaying { get; }

    bool IsPaused { get; }

    void Play();

    void Pause();

    void Resume();
}
