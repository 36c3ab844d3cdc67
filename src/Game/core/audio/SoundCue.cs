namespace Zeph.Main.Audio;

/// <summary>One game event's sounds in the cue table.</summary>
public sealed class SoundCue
{
    public string Id = "";

    /// <summary>Sound ids (files under resources/sound); a stepped cue picks by step, the last for higher steps.</summary>
    public List<string> Sounds = [];

    /// <summary>0 to 1, of the player's sound volume.</summary>
    public float Volume = 1;

    /// <summary>The sound for a step (1 for the first); 0 or less is the first.</summary>
    public string? SoundFor(int step)
    {
        if (Sounds.Count == 0)
            return null;
        return Sounds[Math.Clamp(step - 1, 0, Sounds.Count - 1)];
    }
}
