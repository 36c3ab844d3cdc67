using Zeph.Engine.Core;
using Zeph.Engine.Logging;

namespace Zeph.Main.Audio;

/// <summary>Plays the game's cues through the loop's audio service, looked up in the cue table.</summary>
public static class GameSound
{
    /// <summary>Plays the cue <paramref name="cueId"/>; <paramref name="step"/> picks the sound of a stepped cue
    /// (the combo). An unknown cue logs once and stays silent.</summary>
    public static void Play(string cueId, int step = 0)
    {
        if (!EngineLoop.HasCurrent)
            return;
        Play(EngineLoop.Current, cueId, step);
    }

    public static void Play(EngineLoop loop, string cueId, int step = 0)
    {
        if (SoundCueTable.LoadFrom(loop.Resources)?.Cue(cueId) is not { } cue)
        {
            Log.WarningOnce("sound-cue:" + cueId, $"The sound cue '{cueId}' is not in the cue table; it stays silent.");
            return;
        }
        if (cue.SoundFor(step) is { } sound)
            loop.Audio.PlaySound(sound, cue.Volume);
    }
}
