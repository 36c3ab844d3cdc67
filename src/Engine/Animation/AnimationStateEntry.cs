namespace Zeph.Engine.Animation;

/// <summary>A state of a controller: the clip it plays and, for a clip that does not loop, what follows it.</summary>
public sealed record AnimationStateEntry
{
    public string Name = "";

    public string Clip = "";

    /// <summary>The state that starts when the clip ends; empty to hold the clip's last frame.</summary>
    public string Next = "";

    /// <summary>Multiplies the player's speed while in this state.</summary>
    public float Speed = 1f;
}
