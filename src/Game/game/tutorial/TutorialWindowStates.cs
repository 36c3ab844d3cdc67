using Zeph.Common;
using Zeph.Engine.Core;

namespace MyGame.Tutorial;

/// <summary>
/// Where the tutorial hears about windows opening and closing. The windows manager reports every state change of a
/// window here, with the window's object name, in the order it raises them; the tutorial controller turns each one
/// into a step event.
/// </summary>
public static class TutorialWindowStates
{
    /// <summary>Raised with (window name, step) for each reported change.</summary>
    public static event Action<string, WindowStep>? OnChangeStateWindow;

    /// <summary>How many handlers listen; the controller is one of them while it is initialised.</summary>
    public static int ListenerCount => OnChangeStateWindow?.GetInvocationList().Length ?? 0;

    /// <summary>Called by the windows manager when a window starts to show, has shown, or has closed.</summary>
    public static void Report(string windowName, WindowStep step) =>
        SafeRaise.Raise(OnChangeStateWindow, windowName, step, EngineLoop.HasCurrent && EngineLoop.Current.RethrowExceptions);

    internal static void ResetForTests() => OnChangeStateWindow = null;
}
