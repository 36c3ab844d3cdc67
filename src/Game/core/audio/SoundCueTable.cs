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
