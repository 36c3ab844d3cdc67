/*
 * Keeps the cue table, the ids the game plays and the sound files in step by comparing them in
 * both directions, so an extra entry fails just as a missing one does. It also checks that scenes
 * have their music or ambient track and that the combo cue picks the right sound for each step.
 */
using MyGame.Databases;
using MyGame.Scenes;
using Zeph.Engine.Audio;
using Zeph.Engine.Resources;
using Zeph.Main.Audio;

namespace MyGame.Tests.Content;

/// <summary>The cue table and the sound files it names.</summary>
public sealed class SoundContentTests
{
    private readonly ResourceStore _resources = new(ResourceStore.DefaultRoot);

    /// <summary>
    /// Loads the table anew on each access, so compare its entries by value, not by reference.
    /// </summary>
    private SoundCueTable Table => SoundCueTable.LoadFrom(_resources) ?? throw new InvalidOperationException("No cue table.");

    [Fact]
    public void Every_cue_the_game_plays_is_in_the_table_once_and_the_table_has_no_other()
    {
        var ids = Table.Cues.Select(c => c.Id).ToList();

        Assert.Equal(ids.Distinct().Count(), ids.Count);
        // Comparing sorted lists catches an id missing on either side.
        Assert.Equal(SoundCueIds.All.Order(), ids.Order());
        Assert.All(Table.Cues, c => Assert.InRange(c.Volume, 0.71f, 1f));
    }

    [Fact]
    public void Every_sound_and_track_the_table_names_is_a_file_and_every_file_is_named()
    {
        var named = Table.Cues.SelectMany(c => c.Sounds)
            .Concat(Table.Music.Select(m => m.Track))
            .Concat(Table.Ambient.Select(a => a.Track))
            .ToHashSet();
        // Only .wav files directly in the folder count, and the table must name them without the
        // extension.
        var files = Directory.GetFiles(_resources.FullPath(AudioService.Folder), "*.wav")
            .Select(Path.GetFileNameWithoutExtension).ToHashSet();

        Assert.Equal([], named.Except(files).Order());
        Assert.Equal([], files.Except(named).Order());
    }

    [Fact]
    public void Every_scene_has_its_music_and_every_search_scene_its_ambient_bed()
    {
        foreach (var scene in new[] { SceneNames.Loader, SceneNames.Hub, SceneNames.Ho })
            Assert.NotNull(Table.MusicFor(scene));
        var scenes = _resources.Load<HoScenesDb>(DatabaseController.HoScenesPath)!.Scenes;
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(scenes);
        Assert.All(scenes, s => Assert.NotNull(Table.AmbientFor(s.Id)));
    }

    [Fact]
    public void The_combo_climbs_one_sound_a_step_and_stays_on_its_top_sound_past_the_last()
    {
        var combo = Table.Cue(SoundCueIds.HoCombo)!;

        // Steps count from 1: with three sounds, steps 1 to 3 give them in order, step 8 gives the
        // third and step 0 the first.
        Assert.Equal(combo.Sounds, Enumerable.Range(1, combo.Sounds.Count).Select(combo.SoundFor));
        Assert.Equal(combo.Sounds[^1], combo.SoundFor(combo.Sounds.Count + 5));
        Assert.Equal(combo.Sounds[0], combo.SoundFor(0));
    }
}
