/*
 * Wraps one Raylib music stream and tracks whether it is playing, paused or closed. Sound
 * continues only while Feed is called, and after Dispose the controls do nothing.
 */
using Raylib_cs;
using Zeph.Engine.Audio;

namespace Zeph.Engine.Desktop;

/// <summary>A looping music stream of Raylib's mixer.</summary>
internal sealed class RaylibAudioStream(string path, Music music, Action<RaylibAudioStream> onClosed) : IAudioStream
{
    /// <summary>
    /// Starts at -1, outside the normal range, so a first volume of 0 still differs and reaches
    /// Raylib; the getter shows it as 0.
    /// </summary>
    private float _volume = -1;
    private bool _closed;

    public string Path { get; } = path;

    public float Volume
    {
        get => Math.Max(0, _volume);
        set
        {
            if (_closed || value == _volume)
                return;
            _volume = value;
            Raylib.SetMusicVolume(music, value);
        }
    }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public void Play()
    {
        if (_closed)
            return;
        Raylib.PlayMusicStream(music);
        IsPlaying = true;
        IsPaused = false;
    }

    public void Pause()
    {
        if (_closed || !IsPlaying)
            return;
        Raylib.PauseMusicStream(music);
        // IsPlaying stays true during a pause, so Feed has to check both flags.
        IsPaused = true;
    }

    public void Resume()
    {
        if (_closed || !IsPaused)
            return;
        Raylib.ResumeMusicStream(music);
        IsPaused = false;
    }

    /// <summary>Refills the stream's buffers; called every frame.</summary>
    public void Feed()
    {
        if (!_closed && IsPlaying && !IsPaused)
            Raylib.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        if (_closed)
            return;
        // Marked closed first, so a repeated Dispose cannot unload the music twice.
        _closed = true;
        IsPlaying = false;
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
        onClosed(this);
    }
}
