using MyGame.Scenes;
using Zeph.Engine.Logging;
using Zeph.Engine.Scenes;

namespace MyGame.Core;

/// <summary>Stands in for the start-up scene until the loader with its logo, consent and play panel exists.</summary>
public sealed class LoaderScenePlaceholder : ISceneDefinition
{
    public string Name => SceneNames.Loader;

    public void Build(Scene scene)
    {
        Log.Placeholder("Loader scene without logo, consent or play panel", "Start-up: the loader, save migrations and the play panel");
        scene.CreateObject("Loader").Add<LoaderStandIn>();
    }
}
