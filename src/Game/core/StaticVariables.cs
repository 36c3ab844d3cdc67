using MyGame.Scenes;

namespace Zeph.Main;

/// <summary>The scene names used across the game.</summary>
public static class StaticVariables
{
    public const string Hub = SceneNames.Hub;
    public const string Ho = SceneNames.Ho;
    public const string Loader = SceneNames.Loader;
}
