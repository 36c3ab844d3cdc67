using Zeph.Engine.Core;
using Zeph.Engine.Resources;

namespace Zeph.Main.Windows;

/// <summary>The "ObjectsManager" template: the window layers, back to front, and the input blocker on top.</summary>
public static class ObjectsManagerTemplate
{
    public static void Register(TemplateRegistry templates) =>
        templates.Register(ObjectsManager.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        var initialize = new SceneObject("InitializeWindowHub", root);
        var blackoutWindows = new SceneObject("BlackoutWindowsHub", root);
        var overlay = new SceneObject("BlackoutOverlap", root);
        // Made inactive: the overlay only catches clicks while it is shown.
        overlay.SetActive(false);
        var blackout = overlay.Add<BlackoutOverlap>();
        var windows = new SceneObject("WindowsHub", root);
        var blocker = new SceneObject("OverlapWindowsHub", root);
        root.Add<ObjectsManager>(m =>
        {
            m.initializeWindowHub = initialize;
            m.blackoutWindowsHub = blackoutWindows;
            m.blackoutOverlap = blackout;
            m.windowsHub = windows;
            m.overlapWindowsHub = blocker;
        });
    }
}
