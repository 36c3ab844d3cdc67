/*
 * Checks which music and ambient streams are open as scenes change, how the sound settings behave
 * and persist, and that a hub upgrade has its cue. Stream tests advance the host past the
 * cross-fade before comparing, since old and new tracks can overlap until then. Persistence tests
 * start two beds one after the other on the same preference store, with a simulated crash between
 * them, so the second bed shows what was really stored.
 */
using MyGame.Scenes;
using MyGame.Tests.Controllers;
using MyGame.Tests.Search;
using MyGame.Tests.Support;
using Zeph.Engine.Audio;
using Zeph.Engine.Persistence;
using Zeph.Main;
using Zeph.Main.Services;

namespace MyGame.Tests.Audio;

/// <summary>Music and ambient beds following the scenes, the switches and volumes across starts, the hub's upgrade.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class SceneSoundTests
{
    /// <summary>
    /// Looked up on every access, so after a restart it gives the settings of the new bed.
    /// </summary>
    private static ISettings Settings => BaseLoaderComponents.Settings;

    /// <summary>
    /// Sorted by name, so the comparisons don't depend on the order in which streams were opened.
    /// </summary>
    private static List<string> Streams(GameTestBed bed) =>
        bed.Host.Audio.OpenStreams.Select(s => Path.GetFileNameWithoutExtension(s.Path)).Order().ToList();

    [Fact]
    public void The_music_follows_the_scene_and_a_search_scene_adds_its_ambient_bed_which_leaves_with_it()
    {
        using var search = new SearchBed();
        var bed = search.Bed;
        var audio = bed.Host.Loop.Audio;
        bed.Host.RunFor(AudioService.CrossFadeSeconds + 0.1);
        Assert.Equal(["music_hub"], Streams(bed));

        search.Enter();
        bed.Host.RunFor(AudioService.CrossFadeSeconds + 0.1);
        Assert.Equal(("music_level", "ambient_kitchen"), (audio.Music, audio.Ambient));
        Assert.Equal(["ambient_kitchen", "music_level"], Streams(bed));
        // An open stream could still be silent or paused, so playback and volume are checked as
        // well.
        Assert.All(bed.Host.Audio.OpenStreams, s => Assert.True(s.IsPlaying && s.Volume > 0));

        // Cleared here so that the two curtain sounds counted below belong to this scene change
        // alone.
        bed.Host.Audio.ClearPlayed();
        bed.SceneLoader.LoadScene(SceneNames.Hub);
        bed.FinishSceneChange();
        bed.Host.RunFor(AudioService.CrossFadeSeconds + 0.1);
        Assert.Equal(["music_hub"], Streams(bed));
        Assert.Null(audio.Ambient);
        // The curtain swishes as it closes and again as it opens.
        Assert.Equal(2, bed.Host.Audio.Played.Count(p => p.Path == AudioService.PathOf("curtain")));
    }

    [Fact]
    public void Music_off_stops_the_music_at_once_and_on_again_brings_back_the_scenes_track()
    {
        using var search = new SearchBed();
        var bed = search.Bed;
        search.Enter();
        Assert.True(Settings.MusicEnabled);

        Settings.SwitchMusicState();
        // Checked before any frame runs, which is what shows the stop is immediate. The later
        // check, a second on, shows the music stays away while the ambient bed goes on.
        Assert.DoesNotContain("music_level", Streams(bed));
        bed.Host.RunFor(1);
        Assert.Equal(["ambient_kitchen"], Streams(bed));

        Settings.SwitchMusicState();
        bed.Host.RunFor(1);
        Assert.Equal(["ambient_kitchen", "music_level"], Streams(bed));
    }

    [Fact]
    public void The_switches_and_the_volumes_survive_a_restart_and_drive_the_audio_of_the_next_start()
    {
        var store = new MemoryPreferenceStore();
        var bed = new GameTestBed(store).Start();
        try
        {
            Settings.SwitchMusicState();
            Settings.SwitchSoundState();
            Settings.SetMusicVolume(0.3f);
            Settings.SetSoundVolume(0.6f);
            // Gives the volumes time to be flushed before the bed is closed and the crash
            // simulated.
            bed.Host.RunFor(MSettings.VolumeFlushDelay + 0.1);
            bed.Dispose();
            store.SimulateCrash();

            bed = new GameTestBed(store).Start();
            bed.Host.Step();

            Assert.Equal((false, false, 0.3f, 0.6f),
                (Settings.MusicEnabled, Settings.SoundEnabled, Settings.MusicVolume, Settings.SoundVolume));
            var audio = bed.Host.Loop.Audio;
            // The settings could be restored without reaching the audio service, so both are
            // compared.
            Assert.Equal((false, false, 0.3f, 0.6f), (audio.MusicEnabled, audio.SoundEnabled, audio.MusicVolume, audio.SoundVolume));
            Assert.Empty(bed.Host.Audio.OpenStreams);
        }
        finally
        {
            // Disposes whichever bed the variable holds, normally the second.
            bed.Dispose();
        }
    }

    [Fact]
    public void A_volume_is_flushed_only_once_the_slider_has_rested_and_then_survives_a_crash()
    {
        var store = new MemoryPreferenceStore();
        var bed = new GameTestBed(store).Start();
        try
        {
            var settings = MSettings.Current!;
            settings.SetMusicVolume(0.5f);
            // Two waits of 0.6 make 1.2 delays since the first change but only 0.6 since the
            // second, so the volume is still unflushed: a new change restarts the wait. The third
            // wait brings the second change to 1.2 delays and it is flushed.
            bed.Host.RunFor(MSettings.VolumeFlushDelay * 0.6);
            settings.SetMusicVolume(0.2f);
            bed.Host.RunFor(MSettings.VolumeFlushDelay * 0.6);
            Assert.True(settings.HasUnflushedVolume);

            bed.Host.RunFor(MSettings.VolumeFlushDelay * 0.6);
            Assert.False(settings.HasUnflushedVolume);
            bed.Dispose();
            store.SimulateCrash();

            bed = new GameTestBed(store).Start();
            // Read through Settings, because the local variable above belongs to the first bed.
            Assert.Equal(0.2f, Settings.MusicVolume);
        }
        finally
        {
            bed.Dispose();
        }
    }

    /// <summary>
    /// Finite values are clamped to the nearer end, -0.5 to 0 and 1.7 to 1. NaN and infinity fall
    /// back to the default volume instead.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, SettingsState.DefaultSoundVolume)]
    [InlineData(float.PositiveInfinity, SettingsState.DefaultSoundVolume)]
    public void A_volume_outside_its_range_is_kept_within_it(float asked, float kept)
    {
        using var bed = new GameTestBed().Start();

        Settings.SetSoundVolume(asked);

        Assert.Equal(kept, Settings.SoundVolume);
        Assert.Equal(kept, bed.Host.Loop.Audio.SoundVolume);
    }

    [Fact]
    public void A_finished_upgrade_plays_the_upgrade_cue()
    {
        using var bed = new ControllersBed();
        bed.Play("dialog_1", "quest_1", "dialog_2", "quest_2", "quest_3");
        var item = bed.World.HubDb.Hubs[0].Find("counter")!;
        // Coins and quest items are supplied to match the item's own needs, so the upgrade can
        // succeed whatever the database asks for.
        bed.Player.UpdateCoins(item.Cost);
        foreach (var needed in item.QuestItems)
            bed.Give(needed.Id, needed.Count);
        bed.Game.Host.Audio.ClearPlayed();

        Assert.True(bed.Hub.UpgradeItem("counter"));

        Assert.Contains(bed.Game.Host.Audio.Played, p => p.Path == AudioService.PathOf("upgrade"));
    }
}
