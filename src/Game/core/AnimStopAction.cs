using Zeph.Engine.Animation;

namespace Zeph.Common;

/// <summary>
/// Turns an animated object's clip events into callbacks (<c>OnComplete</c>, <c>OnAction1</c> to
/// <c>OnAction3</c>); listeners add and remove their handlers on those events directly. Raising an event nobody
/// listens to does nothing.
/// </summary>
public sealed class AnimStopAction : AnimationEventRelay
{
    /// <summary>Raises <c>OnComplete</c>, as a clip's closing event does.</summary>
    public void CompleteAnim() => Complete();
}
