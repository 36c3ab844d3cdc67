using System.Collections;
using Zeph.Engine.Core;
using Zeph.Engine.Routines;

namespace Zeph.Common;

/// <summary>Base of the framework's scene components (windows, managers, views), with a delayed call.</summary>
public abstract class ZephBehaviour : Component
{
    /// <summary>Runs <paramref name="onComplete"/> after <paramref name="delay"/> seconds of game time, never in this
    /// frame; nothing runs when this object is destroyed or deactivated first.</summary>
    public RoutineHandle DoActionAfterDelay(float delay, Action? onComplete) => StartRoutine(TryRoutine(delay, onComplete));

    public IEnumerator TryRoutine(float delay, Action? onComplete)
    {
        yield return Wait.Seconds(delay);
        onComplete?.Invoke();
    }

    /// <summary>Destroys a scene object or a component at the end of the frame; anything else is ignored.</summary>
    public static void Destroy(object? target)
    {
        switch (target)
        {
            case SceneObject obj:
                obj.Destroy();
                break;
            case Component component:
                component.Destroy();
                break;
        }
    }
}
