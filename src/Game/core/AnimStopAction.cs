using Zeph.Engine.Core;

namespace Zeph.Common;

/// <summary>
/// Turns an animated object's clip events into callbacks: animation clips call <see cref="CompleteAnim"/> and
/// <see cref="Action1"/> to <see cref="Action3"/>. Each event starts with an empty handler, so raising one never
/// fails even when nobody listens.
/// </summary>
public sealed class AnimStopAction : Component
{
    public event Action OnComplete = static () => { };

    public event Action OnAction1 = static () => { };

    public event Action OnAction2 = static () => { };

    public event Action OnAction3 = static () => { };

    public void CompleteAnim() => OnComplete();

    public void Action1() => OnAction1();

    public void Action2() => OnAction2();

    public void Action3() => OnAction3();
}
