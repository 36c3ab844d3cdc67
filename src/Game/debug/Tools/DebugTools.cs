using Zeph.Engine.Core;
using Zeph.Engine.Resources;

namespace MyGame.Debug.Tools;

/// <summary>The debug tools of a run with the debug switch or the configuration's debug flag: the frame counter,
/// the version label and the cheat panel's controller on the root, and the log console from its template.</summary>
public static class DebugTools
{
    public const string ConsoleTemplatePath = "Zeph/Console";

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(ConsoleTemplatePath, root => root.Add<DebugConsole>());
        CheaterTemplate.Register(templates);
    }

    public static void Attach(SceneObject root)
    {
        var loop = root.Loop;
        root.Add<FPSCounter>();
        root.Add<GameVersionView>();
        root.Add<CheaterController>();
        if (loop.Templates.Instantiate(ConsoleTemplatePath) is { } console)
            loop.Scenes.KeepAcrossScenes(console);
    }
}
