namespace Zeph.Engine.Scenes;

/// <summary>Builds the objects of a scene in code, when the scene is loaded.</summary>
public interface ISceneDefinition
{
    string Name { get; }

    void Build(Scene scene);
}
