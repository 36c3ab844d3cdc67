/*
 * Holds the names by which scenes are registered, loaded and compared.
 */
namespace MyGame.Scenes;

/// <summary>The game's three scenes.</summary>
public static class SceneNames
{
    public const string Loader = "Loader";
    public const string Hub = "Hub";
    public const string Ho = "Ho";
}
