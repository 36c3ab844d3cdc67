using MyGame.Core;
using Zeph.Engine.Logging;
using Zeph.Engine.Scenes;

namespace MyGame.Scenes;

/// <summary>The start-up scene: it makes the root and, once the game has started, loads every component.</summary>
public sealed class LoaderScene : ISceneDefinition
{
    public string Name => SceneNames.Loader;

    public void Build(Scene scene)
    {
        SceneBasics.Add(scene);
        Log.Placeholder("Loader scene without logo, consent or play panel", "Start-up: the loader, save migrations and the play panel");
        scene.CreateObject("Loader").Add<LoaderStandIn>();
    }
}
