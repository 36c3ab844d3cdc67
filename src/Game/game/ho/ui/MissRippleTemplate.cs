using Zeph.Engine.Core;
using Zeph.Engine.Resources;

namespace MyGame.Ho.Ui;

/// <summary>The "Ho/MissRipple" template: a small hollow ring that widens and fades where a free miss landed. It
/// takes no clicks and is gone in under half a second, so it never hides or blocks an object.</summary>
public static class MissRippleTemplate
{
    public const string Path = "Ho/MissRipple";
    public const string ControllerName = "ho_miss_ripple";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root) => ClickMark.Build(root, 72, "Ring", SearchArt.MissRipple, ControllerName);
}
