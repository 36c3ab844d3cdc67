using Zeph.Engine.Core;
using Zeph.Engine.Logging;

namespace Zeph.Engine.Audio;

/// <summary>
/// The loop's sound: one-shot sounds by id, a music layer and an ambient layer that cross-fade when the track
/// changes, two switches and two volumes. Sound off (or its volume at zero) silences the sounds and the ambient bed
/// at once; music off stops the music at once. Both layers pause while the application has no focus.
/// Ids name files of the resources folder: "find" is "sound/find.wav".
/// </summary>
public sealed class AudioService : IFrameSystem
{
    public const string Folder = "sound";

    /// <summary>Seconds one track takes to fade into the next.</summary>
    public const float CrossFadeSeconds = 1.2f;

    /// <summary>Seconds a layer takes to come back when its switch is turned on again.</summary>
    public const float ReturnFadeSeconds = 0.4f;

    private readonly StreamChannel _music;
    private readonly StreamChannel _ambient;
    private bool _soundEnabled = true;
    private bool _musicEnabled = true;
    private float _soundVolume = 1;
    private float _musicVolume = 1;

    public AudioService(IAudioDevice device)
    {
        Device = device;
        _music = new StreamChannel(device, "music");
        _ambient = new StreamChannel(device, "ambient");
    }

    public IAudioDevice Device { get; }

    public bool SoundEnabled
    {
        get => _soundEnabled;
        set
        {
            if (value == _soundEnabled)
                return;
            _soundEnabled = value;
            ApplySoundAudible();
        }
    }

    public bool MusicEnabled
    {
        get => _musicEnabled;
        set
        {
            if (value == _musicEnabled)
                return;
            _musicEnabled = value;
            _music.SetAudible(MusicAudible, ReturnFadeSeconds);
        }
    }

    /// <summary>0 to 1, as a slider shows it; the gain applied rises with its square, as loudness is heard.</summary>
    public float SoundVolume
    {
        get => _soundVolume;
        set
        {
            var clamped = Clamp(value);
            if (clamped == _soundVolume)
                return;
            _soundVolume = clamped;
            ApplySoundAudible();
        }
    }

    /// <summary>0 to 1, like <see cref="SoundVolume"/>.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Clamp(value);
            _music.SetAudible(MusicAudible, ReturnFadeSeconds);
        }
    }

    /// <summary>The music track wanted now (playing unless music is off); null for none.</summary>
    public string? Music => _music.Wanted;

    /// <summary>The ambient bed wanted now; null for none.</summary>
    public string? Ambient => _ambient.Wanted;

    /// <summary>The music streams sounding now, the newest last (an older one is fading out).</summary>
    public IEnumerable<IAudioStream> MusicStreams => _music.Streams;

    public IEnumerable<IAudioStream> AmbientStreams => _ambient.Streams;

    public bool IsPaused { get; private set; }

    private bool SoundAudible => _soundEnabled && _soundVolume > 0;

    private bool MusicAudible => _musicEnabled && _musicVolume > 0;

    public static string PathOf(string id) => Folder + "/" + id + ".wav";

    public static float Gain(float volume) => volume * volume;

    /// <summary>Plays a one-shot sound at <paramref name="volume"/> (0 to 1) of the sound volume.</summary>
    public void PlaySound(string id, float volume = 1)
    {
        if (!SoundAudible || volume <= 0 || string.IsNullOrEmpty(id))
            return;
        Device.PlaySound(PathOf(id), Clamp(volume) * Gain(_soundVolume));
    }

    /// <summary>Cross-fades the music to <paramref name="id"/> (null fades it out); the same track goes on.</summary>
    public void PlayMusic(string? id, float fadeSeconds = CrossFadeSeconds) => _music.Want(id, fadeSeconds);

    /// <summary>Cross-fades the ambient bed to <paramref name="id"/> (null fades it out).</summary>
    public void PlayAmbient(string? id, float fadeSeconds = CrossFadeSeconds) => _ambient.Want(id, fadeSeconds);

    /// <summary>Pauses both layers while the application has no focus; one-shot sounds finish on their own.</summary>
    public void SetFocus(bool hasFocus)
    {
        IsPaused = !hasFocus;
        _music.SetPaused(IsPaused);
        _ambient.SetPaused(IsPaused);
    }

    public void Run(EngineLoop loop) => Update(loop.Clock.UnscaledDeltaTime);

    public void Update(float deltaSeconds)
    {
        _music.Update(deltaSeconds, Gain(_musicVolume));
        _ambient.Update(deltaSeconds, Gain(_soundVolume));
        try
        {
            Device.Update();
        }
        catch (Exception e)
        {
            Log.WarningOnce("audio-update", $"The sound device failed while playing and is left silent: {e.Message}");
        }
    }

    /// <summary>Closes every stream (the end of a run).</summary>
    public void Close()
    {
        _music.Close();
        _ambient.Close();
    }

    private void ApplySoundAudible()
    {
        if (!SoundAudible)
            Device.StopAllSounds();
        _ambient.SetAudible(SoundAudible, ReturnFadeSeconds);
    }

    private static float Clamp(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
}
