using Zeph.Engine.Logging;
using Zeph.Engine.Scenes;

namespace MyGame.Scenes;

/// <summary>The renovated location with the game's menus.</summary>
public sealed class HubScene : ISceneDefinition
{
    public string Name => SceneNames.Hub;

    public void Build(Scene scene)
    {
        SceneBasics.Add(scene);
        Log.Placeholder("Hub scene without its location, buttons or views", "the hub view and buttons");
    }
}
