using Zeph.Engine.Core;

namespace Zeph.Engine.Scenes;

/// <summary>A loaded scene: an ordered list of root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(EngineLoop loop, string name, bool keptAcrossScenes = false)
    {
        Loop = loop;
        Name = name;
        IsKeptAcrossScenes = keptAcrossScenes;
    }

    public string Name { get; }

    public EngineLoop Loop { get; }

    /// <summary>True for the pseudo-scene that holds objects kept across scene changes.</summary>
    public bool IsKeptAcrossScenes { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    public SceneObject CreateObject(string name) => new(name, parent: null, this);

    /// <summary>Every live object of the scene, depth first in order.</summary>
    public IEnumerable<SceneObject> AllObjects(bool includeInactive = true) =>
        _roots.ToArray().SelectMany(r => r.SelfAndDescendants(includeInactive));

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal int RootIndex(SceneObject obj) => _roots.IndexOf(obj);

    internal void SetRootIndex(SceneObject obj, int index)
    {
        _roots.Remove(obj);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    public override string ToString() => Name;
}
