namespace Zeph.Engine.Animation;

/// <summary>The calls a clip can make on its object's <see cref="AnimationEventRelay"/>.</summary>
public enum AnimationEventKind
{
    Complete,
    Action1,
    Action2,
    Action3,
}
