/*
 * Plays sounds by routine, started on the first update. With Only unset, PlayAll walks the cue
 * table, then the music, then the ambient tracks, and quits the program; otherwise PlayOne repeats
 * a single id until the program is closed. Show names each item in the log and, if there is one,
 * in the caption.
 */
using System.Collections;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Engine.Routines;
using Zeph.Main;
using Zeph.Main.Audio;

namespace MyGame.Debug.Sounds;

/// <summary>Plays the cue table through, or one cue or track again and again, for <see cref="SoundsStart"/>.</summary>
public sealed class SoundPlayer : Component
{
    public const float CueGap = 1.6f;
    public const float TrackSeconds = 8f;

    /// <summary>
    /// Has to be set before the first update, which reads it once to choose the routine.
    /// </summary>
    public string? Only;

    /// <summary>Shows what is playing.</summary>
    public UiText? Caption;

    protected override void FirstUpdate() => StartRoutine(Only is null ? PlayAll() : PlayOne(Only));

    private void Show(string text)
    {
        Log.Info(text);
        if (Caption is not null)
            Caption.Text = text;
    }

    private IEnumerator PlayAll()
    {
        var table = SoundCueTable.LoadFrom(Loop.Resources);
        if (table is null)
        {
            Log.Error("The cue table cannot be read; there is nothing to play.");
            yield break;
        }
        foreach (var cue in table.Cues)
        {
            // Steps count from 1, so a cue with three sounds plays steps 1, 2 and 3, each followed
            // by the 1.6 s gap.
            for (var step = 1; step <= cue.Sounds.Count; step++)
            {
                Show($"Cue '{cue.Id}' step {step}: {cue.SoundFor(step)}");
                GameSound.Play(Loop, cue.Id, step);
                yield return Wait.Seconds(CueGap);
            }
        }
        // Several table entries may name the same track; Distinct plays it once.
        foreach (var track in table.Music.Select(m => m.Track).Distinct())
            yield return Track(track, ambient: false);
        foreach (var track in table.Ambient.Select(a => a.Track).Distinct())
            yield return Track(track, ambient: true);
        Loop.Audio.PlayMusic(null);
        Loop.Audio.PlayAmbient(null);
        yield return Wait.Seconds(1.5f);
        GameServices.Application.Quit();
    }

    private IEnumerator Track(string track, bool ambient)
    {
        Show($"{(ambient ? "Ambient" : "Music")} '{track}'");
        // Music is stopped so the ambient track is heard alone. The other branch stops nothing,
        // which relies on PlayAll playing the music tracks first.
        if (ambient)
        {
            Loop.Audio.PlayMusic(null);
            Loop.Audio.PlayAmbient(track);
        }
        else
        {
            Loop.Audio.PlayMusic(track);
        }
        yield return Wait.Seconds(TrackSeconds);
    }

    private IEnumerator PlayOne(string id)
    {
        var table = SoundCueTable.LoadFrom(Loop.Resources);
        // A table that could not be read makes this comparison false, so the id goes on to be
        // played as a sound.
        if (table?.Music.Concat(table.Ambient).Any(t => t.Track == id) == true)
        {
            Show($"Looping '{id}'");
            // An id listed under both kinds is played as ambient.
            if (table.Ambient.Any(t => t.Track == id))
                Loop.Audio.PlayAmbient(id, 0);
            else
                Loop.Audio.PlayMusic(id, 0);
            yield break;
        }
        // With no cue of that id, the loop below hands the id straight to PlaySound; a known cue
        // repeats its step 1 only.
        var cue = table?.Cue(id);
        Show($"Again and again: '{id}'");
        while (true)
        {
            if (cue is null)
                Loop.Audio.PlaySound(id);
            else
                GameSound.Play(Loop, id, 1);
            yield return Wait.Seconds(CueGap);
        }
    }
}
