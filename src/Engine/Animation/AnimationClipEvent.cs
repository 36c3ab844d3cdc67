namespace Zeph.Engine.Animation;

/// <summary>A call to the object's <see cref="AnimationEventRelay"/> when the clip passes <see cref="Time"/>.</summary>
public sealed record AnimationClipEvent
{
    public float Time;

    /// <summary>One of the names of <see cref="AnimationEventKind"/>: Complete, Action1, Action2, Action3.</summary>
    public string Call = nameof(AnimationEventKind.Complete);
}
