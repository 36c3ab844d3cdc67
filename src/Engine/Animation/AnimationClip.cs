namespace Zeph.Engine.Animation;

/// <summary>
/// A clip read from resources/anim/&lt;name&gt;.json:
/// <c>{ "Length": 0.5, "Loop": false, "Tracks": [ { "Path": "Panel", "Property": "alpha",
/// "Keys": [ { "Time": 0, "Value": [0] }, { "Time": 0.5, "Value": [1] } ] } ],
/// "Events": [ { "Time": 0.5, "Call": "Complete" } ] }</c>.
/// </summary>
public sealed record AnimationClip
{
    /// <summary>Seconds from start to end.</summary>
    public float Length = 1f;

    /// <summary>Starts over from 0 on reaching the end; its events fire again on every pass.</summary>
    public bool Loop;

    public AnimationTrack[] Tracks = [];

    public AnimationClipEvent[] Events = [];
}
