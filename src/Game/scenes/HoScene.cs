using Zeph.Engine.Logging;
using Zeph.Engine.Scenes;

namespace MyGame.Scenes;

/// <summary>A hidden-object search.</summary>
public sealed class HoScene : ISceneDefinition
{
    public string Name => SceneNames.Ho;

    public void Build(Scene scene)
    {
        SceneBasics.Add(scene);
        Log.Placeholder("Ho scene without its search level", "The search level: scene search, object flights and the level view");
    }
}
