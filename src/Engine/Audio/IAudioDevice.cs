namespace Zeph.Engine.Audio;

/// <summary>What a backend offers for sound: one-shot sounds and looping streams, both from files of the
/// resources folder. A device that cannot play stays silent and never throws.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False when there is no sound device; everything then does nothing.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts a one-shot sound from a resource file such as "sound/find.wav"; overlapping plays of one
    /// file sound together.</summary>
    void PlaySound(string path, float volume);

    /// <summary>Silences every one-shot sound still playing.</summary>
    void StopAllSounds();

    /// <summary>Opens a looping stream, not yet playing; null when the file cannot be opened.</summary>
    IAudioStream? OpenStream(string path);

    /// <summary>Feeds the open streams; called once a frame.</summary>
    void Update();
}
