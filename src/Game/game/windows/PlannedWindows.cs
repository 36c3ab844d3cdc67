using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Main.Windows;

namespace MyGame.Windows;

/// <summary>
/// Opens a window that a later part of the game builds. Until the open scene's catalogue lists it, the request is
/// logged once as a placeholder and ends as a window that closed at once, so no overlay flashes and nothing waits.
/// </summary>
public static class PlannedWindows
{
    public static void Show(string name, Options options, string what, string replacedBy)
    {
        var windows = WindowsManager.Instance;
        var loop = EngineLoop.HasCurrent ? EngineLoop.Current : null;
        if (windows is null || loop is null
            || ContainerWindows.LoadFor(loop, loop.Scenes.ActiveSceneName)?.GetWindow(name) is not { } template
            || !loop.Templates.Exists(template))
        {
            Log.Placeholder(what, replacedBy);
            options.ExecuteOnClosedWindow?.Invoke();
            return;
        }
        windows.ShowWindow(name, options);
    }
}
