using Zeph.Engine.Resources;

namespace Zeph.Main.Audio;

/// <summary>resources/SoundCues.json: which sound files each game event plays, the music of each scene and the
/// ambient bed of each search scene.</summary>
public sealed class SoundCueTable
{
    public const string Path = "SoundCues";

    public List<SoundCue> Cues = [];

    public List<SceneTrack> Music = [];

    /// <summary>Keyed by the search scene's id (kitchen, garden, …).</summary>
    public List<SceneTrack> Ambient = [];

    public static SoundCueTable? LoadFrom(IResourceStore resources) => resources.Load<SoundCueTable>(Path);

    public SoundCue? Cue(string id) => Cues.Find(c => c.Id == id);

    public string? MusicFor(string scene) => Music.Find(m => m.Scene == scene)?.Track is { Length: > 0 } track ? track : null;

    public string? AmbientFor(string scene) => Ambient.Find(m => m.Scene == scene)?.Track is { Length: > 0 } track ? track : null;
}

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

public sealed class SceneTrack
{
    public string Scene = "";

    public string Track = "";
}
