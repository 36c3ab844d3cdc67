using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Resources;

namespace MyGame.Ho.Ui;

/// <summary>The "Ho/Misclick" template: a red cross that pops where a penalised miss landed and goes again.</summary>
public static class MisclickEffectTemplate
{
    public const string Path = "Ho/Misclick";
    public const string ControllerName = "ho_misclick";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        ClickMark.Build(root, 120, "Mark", SearchArt.Misclick, ControllerName);
        root.Add<Indicator>(i => i.Id = Indicator.Misclick);
    }
}
