using Zeph.Engine.Core;

namespace Zeph.Engine.Animation;

/// <summary>
/// Receives the events of the clips played on its object. Handlers subscribe to the events; a subclass may
/// override the methods instead.
/// </summary>
public class AnimationEventRelay : Component
{
    public event Action? OnComplete;

    public event Action? OnAction1;

    public event Action? OnAction2;

    public event Action? OnAction3;

    /// <summary>Raised after the specific event, for code that waits for whichever event comes first.</summary>
    public event Action<AnimationEventKind>? OnAnyEvent;

    public virtual void Complete() => OnComplete?.Invoke();

    public virtual void Action1() => OnAction1?.Invoke();

    public virtual void Action2() => OnAction2?.Invoke();

    public virtual void Action3() => OnAction3?.Invoke();

    internal void Receive(AnimationEventKind kind)
    {
        switch (kind)
        {
            case AnimationEventKind.Complete:
                Complete();
                break;
            case AnimationEventKind.Action1:
                Action1();
                break;
            case AnimationEventKind.Action2:
                Action2();
                break;
            case AnimationEventKind.Action3:
                Action3();
                break;
        }
        OnAnyEvent?.Invoke(kind);
    }
}
