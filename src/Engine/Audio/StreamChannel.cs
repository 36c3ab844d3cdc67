using Zeph.Engine.Logging;

namespace Zeph.Engine.Audio;

/// <summary>
/// One looping layer (the music, or the ambient bed): asking for another track fades the old one out while the new
/// one fades in. The wanted track is remembered while the layer is silenced, so it comes back when allowed again.
/// </summary>
internal sealed class StreamChannel(IAudioDevice device, string name)
{
    private readonly List<Voice> _voices = [];
    private bool _audible = true;
    private bool _paused;

    /// <summary>The track this layer should play; null for none.</summary>
    public string? Wanted { get; private set; }

    /// <summary>The streams sounding now, the newest last (for tests and tools).</summary>
    public IEnumerable<IAudioStream> Streams => _voices.Select(v => v.Stream);

    public void Want(string? id, float fadeSeconds)
    {
        if (id == Wanted)
            return;
        Wanted = id;
        foreach (var voice in _voices)
            voice.FadeTo(0, fadeSeconds);
        if (id is not null && _audible)
            Start(id, fadeSeconds);
        DropSilent();
    }

    /// <summary>Off stops every stream at once; on starts the wanted track again with a short fade.</summary>
    public void SetAudible(bool audible, float fadeSeconds)
    {
        if (audible == _audible)
            return;
        _audible = audible;
        if (!audible)
        {
            foreach (var voice in _voices)
                voice.Stream.Dispose();
            _voices.Clear();
        }
        else if (Wanted is { } id)
        {
            Start(id, fadeSeconds);
        }
    }

    public void SetPaused(bool paused)
    {
        if (paused == _paused)
            return;
        _paused = paused;
        foreach (var voice in _voices)
        {
            if (paused)
                voice.Stream.Pause();
            else
                voice.Stream.Resume();
        }
    }

    /// <summary>Advances the fades (held while paused) and applies the layer's volume.</summary>
    public void Update(float deltaSeconds, float volume)
    {
        if (!_paused)
        {
            foreach (var voice in _voices)
                voice.Advance(deltaSeconds);
            DropSilent();
        }
        foreach (var voice in _voices)
        {
            var level = voice.Level * volume;
            if (Math.Abs(voice.Stream.Volume - level) > 1e-4f)
                voice.Stream.Volume = level;
        }
    }

    public void Close()
    {
        foreach (var voice in _voices)
            voice.Stream.Dispose();
        _voices.Clear();
    }

    private void Start(string id, float fadeSeconds)
    {
        // Without a device the wanted track is only remembered; the device said so once already.
        if (!device.IsAvailable)
            return;
        var path = AudioService.PathOf(id);
        if (device.OpenStream(path) is not { } stream)
        {
            Log.WarningOnce("audio-stream:" + path, $"The {name} track '{id}' cannot be opened ({path}); it stays silent.");
            return;
        }
        var voice = new Voice(stream, fadeSeconds > 0 ? 0 : 1);
        voice.FadeTo(1, fadeSeconds);
        stream.Volume = 0;
        stream.Play();
        if (_paused)
            stream.Pause();
        _voices.Add(voice);
    }

    private void DropSilent()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i] is { Level: <= 0, Target: <= 0 } voice)
            {
                voice.Stream.Dispose();
                _voices.RemoveAt(i);
            }
        }
    }

    private sealed class Voice(IAudioStream stream, float level)
    {
        private float _rate;

        public IAudioStream Stream { get; } = stream;

        public float Level { get; private set; } = level;

        public float Target { get; private set; } = level;

        public void FadeTo(float target, float seconds)
        {
            Target = target;
            if (seconds <= 0)
            {
                Level = target;
                _rate = 0;
            }
            else
            {
                _rate = 1f / seconds;
            }
        }

        public void Advance(float deltaSeconds)
        {
            var step = _rate * deltaSeconds;
            Level = Level < Target ? Math.Min(Target, Level + step) : Math.Max(Target, Level - step);
        }
    }
}
