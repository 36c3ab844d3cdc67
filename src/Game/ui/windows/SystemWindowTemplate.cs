using Zeph.Engine.Core;
using Zeph.Engine.Resources;
using Zeph.Main.Strings;

namespace Zeph.Main.Windows;

/// <summary>The "Windows/SystemWindow" template: a small window with a description and one submit button.</summary>
public static class SystemWindowTemplate
{
    public const string Path = "Windows/SystemWindow";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        var panel = new SceneObject("Panel", root);
        var description = new SceneObject("Description", panel).Add<LocaleLoader>();
        var button = new SceneObject("Button", panel);
        button.Add<SubmitWindowButton>();
        var caption = new SceneObject("Caption", button).Add<LocaleLoader>();
        root.Add<SystemWindow>(w =>
        {
            w.animationPartWindow = panel;
            w.windowAnimationType = WindowAnimationType.ScaleXY;
            w.canEscape = true;
            w.canClickBlackout = true;
            w.overlapWindowType = OverlapWindowType.Blackout;
            w.description = description;
            w.textButton = caption;
        });
    }
}
