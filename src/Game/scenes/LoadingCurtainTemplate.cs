using Zeph.Common;
using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Resources;

namespace Zeph.Main.Scenes;

/// <summary>The loading curtain: the art kit's curtain driven by the "curtain" animation controller.</summary>
public static class LoadingCurtainTemplate
{
    public const string ControllerName = "curtain";

    public static void Register(TemplateRegistry templates) =>
        templates.Register(SceneLoaderManager.CurtainTemplatePath, Build);

    private static void Build(SceneObject root)
    {
        _ = new SceneObject("Curtain", root);
        var relay = root.Add<AnimStopAction>();
        var player = root.Add<AnimationPlayer>(p => p.ControllerName = ControllerName);
        root.Add<SceneLoaderObject>(o =>
        {
            o.animator = player;
            o.animStopAction = relay;
        });
    }
}
