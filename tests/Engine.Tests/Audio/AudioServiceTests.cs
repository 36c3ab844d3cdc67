/*
 * Runs AudioService against a recording device that keeps its open streams and played sounds, so
 * volumes and stream states can be read back directly. xUnit builds a new test class instance for
 * each case, so the device and service in the fields start fresh. A test states what it wants
 * through the play calls and switches, moves fades along by passing seconds to Update, then
 * inspects the device. The focus and failed-open cases use a HeadlessHost instead, where the frame
 * loop drives the service.
 */
using Zeph.Engine.Audio;
using Zeph.Engine.Hosting;
using Zeph.Engine.Tests.Support;

namespace Zeph.Engine.Tests.Audio;

public sealed class AudioServiceTests
{
    private readonly RecordingAudioDevice _device = new();
    private readonly AudioService _audio;

    public AudioServiceTests() => _audio = new AudioService(_device);

    /// <summary>
    /// Single throws unless exactly one open stream has the path, so the lookup itself asserts that
    /// the stream is open and not duplicated.
    /// </summary>
    private RecordingAudioStream Stream(string id) =>
        _device.OpenStreams.Single(s => s.Path == AudioService.PathOf(id));

    /// <summary>
    /// The expected volume is cueVolume times soundVolume squared: in the second row 1.0 * 0.5 *
    /// 0.5 = 0.25. An expected value of -1 marks the rows where no sound may reach the device at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(true, 1.0f, 0.8f, 0.8f)]
    [InlineData(true, 0.5f, 1.0f, 0.25f)]
    [InlineData(true, 0.0f, 1.0f, -1f)]
    [InlineData(false, 1.0f, 1.0f, -1f)]
    [InlineData(true, 1.0f, 0.0f, -1f)]
    public void A_sound_plays_at_its_volume_times_the_square_of_the_sound_volume_and_not_at_all_when_silenced(
        bool enabled, float soundVolume, float cueVolume, float expected)
    {
        _audio.SoundEnabled = enabled;
        _audio.SoundVolume = soundVolume;

        _audio.PlaySound("find", cueVolume);

        if (expected < 0)
        {
            Assert.Empty(_device.Played);
            return;
        }
        var played = Assert.Single(_device.Played);
        Assert.Equal("sound/find.wav", played.Path);
        Assert.Equal(expected, played.Volume, 4);
    }

    [Fact]
    public void Turning_sound_off_cuts_the_playing_sounds_and_the_ambient_bed_at_once_and_on_again_brings_the_bed_back()
    {
        _audio.PlayAmbient("ambient_kitchen", 0);
        _audio.Update(0.1f);
        // Taken as a baseline, so the assertion counts only the stop caused by the switch.
        var before = _device.StopAllCount;

        _audio.SoundEnabled = false;

        Assert.Equal(before + 1, _device.StopAllCount);
        Assert.Empty(_device.OpenStreams);
        // The wanted bed is remembered although its stream is closed; that is what lets switching
        // sound on open it again.
        Assert.Equal("ambient_kitchen", _audio.Ambient);

        _audio.SoundEnabled = true;
        // The bed began without a fade but comes back with one, so a whole ReturnFadeSeconds must
        // pass before it is at full volume.
        _audio.Update(AudioService.ReturnFadeSeconds);
        Assert.Equal(1f, Stream("ambient_kitchen").Volume, 3);
    }

    [Fact]
    public void A_new_track_fades_in_while_the_old_one_fades_out_and_closes()
    {
        _audio.PlayMusic("music_hub", 0);
        _audio.Update(0.1f);
        var hub = Stream("music_hub");
        Assert.True(hub.IsPlaying);
        Assert.Equal(1f, hub.Volume, 3);

        _audio.PlayMusic("music_level", 2f);
        _audio.Update(1f);
        var level = Stream("music_level");
        Assert.Equal(0.5f, hub.Volume, 2);
        Assert.Equal(0.5f, level.Volume, 2);

        // The crossfade lasts 2 seconds. One second in, both tracks stand at half; this step
        // brings the total to 2.01, just past the end, so rounding cannot leave the old stream
        // open.
        _audio.Update(1.01f);
        Assert.True(hub.IsClosed);
        Assert.Equal([level], _device.OpenStreams);
        Assert.Equal(1f, level.Volume, 3);
        Assert.Equal([level], _audio.MusicStreams);
    }

    [Fact]
    public void Asking_for_the_track_already_playing_keeps_it_going_without_a_restart()
    {
        _audio.PlayMusic("music_hub", 0);
        var first = Stream("music_hub");

        // The five rounds cover 2.5 seconds, and a restart or a crossfade would show up as another
        // stream instance.
        for (var i = 0; i < 5; i++)
        {
            _audio.PlayMusic("music_hub");
            _audio.Update(0.5f);
        }

        Assert.Same(first, Stream("music_hub"));
        Assert.Single(_device.OpenStreams);
    }

    [Fact]
    public void Music_off_stops_the_music_at_once_and_on_again_fades_the_wanted_track_back_in()
    {
        _audio.PlayMusic("music_hub", 0);
        _audio.Update(0.1f);

        _audio.MusicEnabled = false;
        Assert.Empty(_device.OpenStreams);

        // The scene changes while the music is off: the new scene's track is what comes back.
        _audio.PlayMusic("music_level");
        // With music off the request is only remembered, and an update must not open a stream for
        // it.
        _audio.Update(1f);
        Assert.Empty(_device.OpenStreams);

        _audio.MusicEnabled = true;
        _audio.Update(AudioService.ReturnFadeSeconds / 2);
        Assert.Equal(0.5f, Stream("music_level").Volume, 2);
        _audio.Update(AudioService.ReturnFadeSeconds);
        Assert.Equal(1f, Stream("music_level").Volume, 3);
    }

    [Fact]
    public void The_music_volume_scales_the_music_but_not_the_ambient_bed_which_follows_the_sound_volume()
    {
        _audio.PlayMusic("music_hub", 0);
        _audio.PlayAmbient("ambient_garden", 0);
        // Both volumes act squared: 0.5 gives 0.25 for the music and 0.8 gives 0.64 for the
        // ambient bed.
        _audio.MusicVolume = 0.5f;
        _audio.SoundVolume = 0.8f;

        _audio.Update(0.1f);

        Assert.Equal(0.25f, Stream("music_hub").Volume, 3);
        Assert.Equal(0.64f, Stream("ambient_garden").Volume, 3);
    }

    [Fact]
    public void Losing_focus_pauses_the_music_and_holds_its_fade_until_focus_returns()
    {
        using var resources = new TempFolder();
        Directory.CreateDirectory(resources.File(AudioService.Folder));
        // An empty file at the track's path is enough for the headless host to open a stream.
        File.WriteAllBytes(resources.File(AudioService.PathOf("music_hub")), []);
        var host = new HeadlessHost(new HeadlessOptions { ResourcesRoot = resources.Path });
        var device = host.Audio;
        var audio = host.Loop.Audio;
        audio.PlayMusic("music_hub", 2f);
        host.RunFor(1);
        var music = device.OpenStreams.Single();
        // Captured rather than assumed to be 0.5, since the test only needs the fade to be held
        // where it was.
        var halfway = music.Volume;

        host.SimulateFocus(false);
        // Three seconds would have finished the 2 second fade if it had kept running without
        // focus.
        host.RunFor(3);
        Assert.True(music.IsPaused);
        Assert.True(audio.IsPaused);
        Assert.Equal(halfway, music.Volume, 3);

        host.SimulateFocus(true);
        host.RunFor(2);
        Assert.False(music.IsPaused);
        Assert.Equal(1f, music.Volume, 3);
    }

    [Fact]
    public void A_track_that_cannot_be_opened_is_logged_once_and_stays_silent()
    {
        using var log = new LogCapture();
        var host = new HeadlessHost();
        var audio = host.Loop.Audio;

        audio.PlayMusic("no_such_track_for_a_test", 0);
        // Asking for null drops the wanted track, so the next call is a new request for the
        // missing one and not a repeat. The log must still hold a single entry for it.
        audio.PlayMusic(null, 0);
        audio.PlayMusic("no_such_track_for_a_test", 0);
        host.Step(3);

        Assert.Empty(host.Audio.OpenStreams);
        Assert.Single(log.Containing("no_such_track_for_a_test"));
    }

    [Fact]
    public void Without_a_device_nothing_is_opened_or_played_and_the_wanted_tracks_are_still_known()
    {
        var audio = new AudioService(new SilentDevice());

        audio.PlayMusic("music_hub", 0);
        audio.PlayAmbient("ambient_cellar", 0);
        audio.PlaySound("find");
        audio.SetFocus(false);
        audio.Update(1f);

        Assert.Equal(("music_hub", "ambient_cellar"), (audio.Music, audio.Ambient));
        Assert.Empty(audio.MusicStreams);
    }

    /// <summary>
    /// Reports itself as unavailable and throws when a stream is opened, so a service that tried to
    /// open one would fail the test.
    /// </summary>
    private sealed class SilentDevice : IAudioDevice
    {
        public bool IsAvailable => false;

        public void PlaySound(string path, float volume)
        {
        }

        public void StopAllSounds()
        {
        }

        public IAudioStream OpenStream(string path) => throw new InvalidOperationException("A missing device opened a stream.");

        public void Update()
        {
        }

        public void Dispose()
        {
        }
    }
}
