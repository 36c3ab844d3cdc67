namespace Zeph.Main.Audio;

/// <summary>The track (a file under resources/sound) of a scene in the cue table.</summary>
public sealed class SceneTrack
{
    public string Scene = "";

    public string Track = "";
}
