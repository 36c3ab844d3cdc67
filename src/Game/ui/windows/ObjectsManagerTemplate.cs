using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Resources;

namespace Zeph.Main.Windows;

/// <summary>The "ObjectsManager" template: the window layers, back to front, and the input blocker on top, each
/// filling the screen.</summary>
public static class ObjectsManagerTemplate
{
    public static void Register(TemplateRegistry templates) =>
        templates.Register(ObjectsManager.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        root.Add<UiRect>().Stretch();

        // Windows wait here, unseen and untouchable, for the frames between being made and being shown.
        var initialize = Layer("InitializeWindowHub", root);
        initialize.Add<UiCanvasGroup>(g =>
        {
            g.Alpha = 0;
            g.BlocksPointer = false;
        });

        var blackoutWindows = Layer("BlackoutWindowsHub", root);

        var overlay = Layer("BlackoutOverlap", root);
        // Made inactive: the overlay only catches clicks while it is shown.
        overlay.SetActive(false);
        var group = overlay.Add<UiCanvasGroup>();
        // The blurred still of the scene lies under the tint; clicks on either reach the overlay.
        var still = Layer("Blur", overlay);
        var stillImage = still.Add<UiImage>(i => i.Color = ColorF.White);
        var backdrop = still.Add<WindowBlurBackdrop>(b => b.image = stillImage);
        var dim = Layer("Dim", overlay);
        var image = dim.Add<UiImage>(i => i.Color = new ColorF(0, 0, 0, 0.6f));
        var blackout = overlay.Add<BlackoutOverlap>(b =>
        {
            b.canvasGroup = group;
            b.blackoutImage = image;
            b.blurBackdrop = backdrop;
        });

        var windows = Layer("WindowsHub", root);

        var blocker = Layer("OverlapWindowsHub", root);
        blocker.Add<UiImage>(i => i.Color = ColorF.Clear);

        root.Add<ObjectsManager>(m =>
        {
            m.initializeWindowHub = initialize;
            m.blackoutWindowsHub = blackoutWindows;
            m.blackoutOverlap = blackout;
            m.windowsHub = windows;
            m.overlapWindowsHub = blocker;
        });
    }

    private static SceneObject Layer(string name, SceneObject parent)
    {
        var layer = new SceneObject(name, parent);
        layer.Add<UiRect>().Stretch();
        return layer;
    }
}
