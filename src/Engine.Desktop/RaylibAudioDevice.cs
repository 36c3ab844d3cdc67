/*
 * Plays short sounds and looping music through Raylib's audio device, which the constructor opens
 * and Dispose closes. PlaySound finds a path's voices in a cache, loading them on the first
 * request, and starts whichever voice is next. OpenStream hands out music streams that stay
 * registered until they are disposed, and Update must run regularly to keep them fed. Availability
 * is decided once, in the constructor, and the public methods check it before touching Raylib.
 */
using Raylib_cs;
using Zeph.Engine.Audio;
using Zeph.Engine.Logging;
using Zeph.Engine.Resources;

namespace Zeph.Engine.Desktop;

/// <summary>
/// Sound through Raylib's mixer. Sounds load on first use and keep a few aliases each, so quick repeats (coins
/// counting) overlap instead of restarting. Without a sound device everything does nothing after one log line.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    /// <summary>How many copies of one sound may sound at once.</summary>
    public const int VoicesPerSound = 4;

    private readonly IResourceStore _resources;
    /// <summary>
    /// A null value records a path that could not be loaded, so later plays neither search the
    /// store nor load again.
    /// </summary>
    private readonly Dictionary<string, SoundVoices?> _sounds = [];
    private readonly List<RaylibAudioStream> _streams = [];
    private bool _disposed;

    public RaylibAudioDevice(IResourceStore resources)
    {
        _resources = resources;
        // Raylib reports a missing device with several warnings of its own; the one line below says it for the game.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var ready = false;
        try
        {
            QuietStandardError.During(() =>
            {
                Raylib.InitAudioDevice();
                ready = Raylib.IsAudioDeviceReady();
            });
        }
        finally
        {
            // In a finally block, so an exception while opening the device cannot leave Raylib's
            // log muted.
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        IsAvailable = ready;
        if (!IsAvailable)
            Log.Warning("No sound device: the game runs without sound.");
    }

    public bool IsAvailable { get; }

    public void PlaySound(string path, float volume)
    {
        if (!IsAvailable || _disposed || Voices(path) is not { } voices)
            return;
        var sound = voices.Next();
        // Volume belongs to the chosen voice, so copies still sounding keep the level they started
        // with.
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public void StopAllSounds()
    {
        if (!IsAvailable)
            return;
        foreach (var voices in _sounds.Values)
            voices?.StopAll();
    }

    public IAudioStream? OpenStream(string path)
    {
        if (!IsAvailable || _disposed || !_resources.Exists(path))
            return null;
        var music = Raylib.LoadMusicStream(_resources.FullPath(path));
        if (!Raylib.IsMusicValid(music))
            return null;
        // Music is a struct: the flag must be set before the stream receives its copy.
        music.Looping = true;
        var stream = new RaylibAudioStream(path, music, s => _streams.Remove(s));
        _streams.Add(stream);
        return stream;
    }

    public void Update()
    {
        if (!IsAvailable || _disposed)
            return;
        foreach (var stream in _streams)
            stream.Feed();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        // Set before anything is unloaded; from here on PlaySound, OpenStream and Update return
        // early.
        _disposed = true;
        if (!IsAvailable)
            return;
        // Iterates over a copy, because each stream's Dispose calls back to remove it from
        // _streams, and changing a list during its own enumeration throws.
        foreach (var stream in _streams.ToList())
            stream.Dispose();
        foreach (var voices in _sounds.Values)
            voices?.Unload();
        _sounds.Clear();
        // Closed last, since the streams and sounds above are unloaded through the open device.
        Raylib.CloseAudioDevice();
    }

    private SoundVoices? Voices(string path)
    {
        // True for a remembered failure too, in which case the result is null.
        if (_sounds.TryGetValue(path, out var known))
            return known;
        SoundVoices? voices = null;
        if (_resources.Exists(path))
        {
            var sound = Raylib.LoadSound(_resources.FullPath(path));
            if (Raylib.IsSoundValid(sound))
                voices = new SoundVoices(sound);
        }
        if (voices is null)
            Log.WarningOnce("audio-sound:" + path, $"The sound '{path}' cannot be loaded; it stays silent.");
        _sounds[path] = voices;
        return voices;
    }

    /// <summary>A loaded sound and its aliases, played in turn.</summary>
    private sealed class SoundVoices
    {
        private readonly Sound[] _voices = new Sound[VoicesPerSound];
        private int _next;

        public SoundVoices(Sound sound)
        {
            // Slot 0 owns the sample data; the aliases in the other slots share it.
            _voices[0] = sound;
            for (var i = 1; i < VoicesPerSound; i++)
                _voices[i] = Raylib.LoadSoundAlias(sound);
        }

        public Sound Next()
        {
            // A free voice first; when all sound, the oldest start is cut.
            for (var i = 0; i < _voices.Length; i++)
            {
                // Searches from _next and wraps round: with _next at 2 and voices 2 and 3
                // sounding, it tries 2, 3, then 0, returns voice 0 and leaves _next at 1.
                var candidate = (_next + i) % _voices.Length;
                if (!Raylib.IsSoundPlaying(_voices[candidate]))
                {
                    _next = (candidate + 1) % _voices.Length;
                    return _voices[candidate];
                }
            }
            var oldest = _voices[_next];
            _next = (_next + 1) % _voices.Length;
            return oldest;
        }

        public void StopAll()
        {
            foreach (var voice in _voices)
                Raylib.StopSound(voice);
        }

        public void Unload()
        {
            // Aliases go before slot 0, whose samples they share, and need their own unload call.
            for (var i = 1; i < _voices.Length; i++)
                Raylib.UnloadSoundAlias(_voices[i]);
            Raylib.UnloadSound(_voices[0]);
        }
    }
}
