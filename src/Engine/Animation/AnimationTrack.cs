namespace Zeph.Engine.Animation;

/// <summary>
/// Keyframes for one property of one object. <see cref="Property"/> is one of the names in
/// <see cref="AnimationProperty"/>; any other name is a float handed to <see cref="IAnimatableProperties"/>.
/// </summary>
public sealed record AnimationTrack
{
    /// <summary>Slash-separated child path from the player's object, such as "Panel/Title"; empty for the object itself.</summary>
    public string Path = "";

    public string Property = "";

    /// <summary>Holds each key's value until the next key instead of blending; always so for active and sprite.</summary>
    public bool Stepped;

    public AnimationKey[] Keys = [];
}
