using Zeph.Engine.Core;
using Zeph.Engine.Logging;

namespace Zeph.Engine.Scenes;

/// <summary>
/// Registers scenes by name, loads them in the background (one at a time, in the order asked) and keeps the
/// objects that survive scene changes.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Name of the empty scene the loop starts with.</summary>
    public const string StartSceneName = "Empty";

    private readonly EngineLoop _loop;
    private readonly Dictionary<string, ISceneDefinition> _definitions = new(StringComparer.Ordinal);
    private readonly Queue<SceneLoadOperation> _pending = new();
    private Scene? _building;

    internal SceneManager(EngineLoop loop)
    {
        _loop = loop;
        KeptScene = new Scene(loop, "KeptAcrossScenes", keptAcrossScenes: true);
        ActiveScene = new Scene(loop, StartSceneName);
    }

    /// <summary>The open scene.</summary>
    public Scene ActiveScene { get; private set; }

    public string ActiveSceneName => ActiveScene.Name;

    /// <summary>Holds the objects kept across scene changes.</summary>
    public Scene KeptScene { get; }

    /// <summary>Raised with the new scene's name once its objects exist.</summary>
    public event Action<string>? OnSceneLoaded;

    /// <summary>Where a new root object goes: the scene being built, else the open scene.</summary>
    public Scene SceneForNewObjects => _building ?? ActiveScene;

    public bool IsLoading => _pending.Count > 0;

    public IEnumerable<string> RegisteredNames => _definitions.Keys;

    public void Register(ISceneDefinition definition) => _definitions[definition.Name] = definition;

    public void Register(string name, Action<Scene> build) => Register(new CodeSceneDefinition(name, build));

    public bool IsRegistered(string name) => _definitions.ContainsKey(name);

    /// <summary>Starts loading a scene that replaces the open one; null (and an error) for an unknown name.</summary>
    /// <param name="frames">How many frames the load takes; at least one.</param>
    public SceneLoadOperation? LoadAsync(string name, int frames = 1)
    {
        if (!_definitions.TryGetValue(name, out var definition))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return null;
        }
        var operation = new SceneLoadOperation(definition, frames);
        _pending.Enqueue(operation);
        return operation;
    }

    /// <summary>Replaces the open scene at once. For start-up and tools; the game uses <see cref="LoadAsync"/>.</summary>
    public bool LoadNow(string name)
    {
        if (!_definitions.TryGetValue(name, out var definition))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return false;
        }
        Replace(definition);
        return true;
    }

    /// <summary>Moves a root object (a child is first made a root) into the scene kept across scene changes.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        if (obj.Scene.IsKeptAcrossScenes && obj.Parent is null)
            return;
        if (obj.Parent is not null)
            obj.SetParent(null, keepWorldPose: true);
        obj.Scene.RemoveRoot(obj);
        obj.MoveToScene(KeptScene);
        KeptScene.AddRoot(obj);
    }

    /// <summary>The first live, active object with the tag: open scene first, then kept objects.</summary>
    public SceneObject? FindTagged(string tag) =>
        LoadedScenes().SelectMany(s => s.AllObjects(includeInactive: false)).FirstOrDefault(o => o.Tag == tag);

    public IEnumerable<SceneObject> FindAllTagged(string tag) =>
        LoadedScenes().SelectMany(s => s.AllObjects(includeInactive: false)).Where(o => o.Tag == tag);

    /// <summary>Components of a type in the loaded scenes, in creation order.</summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in _loop.Components.All.ToArray())
            if (c is T t && c.IsAlive && (includeInactive || c.Owner.ActiveInHierarchy))
                yield return t;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public IEnumerable<Scene> LoadedScenes()
    {
        yield return ActiveScene;
        yield return KeptScene;
    }

    internal void ProcessPending()
    {
        if (_pending.Count == 0)
            return;
        var operation = _pending.Peek();
        if (--operation.FramesLeft > 0)
            return;
        _pending.Dequeue();
        Replace(operation.Definition);
        operation.Complete();
    }

    private void Replace(ISceneDefinition definition)
    {
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray())
            _loop.Destruction.DestroyNow(root);

        var scene = new Scene(_loop, definition.Name);
        _building = scene;
        try
        {
            definition.Build(scene);
        }
        catch (Exception e) when (!_loop.RethrowExceptions)
        {
            Log.Exception(e);
        }
        finally
        {
            _building = null;
        }
        ActiveScene = scene;
        OnSceneLoaded?.Invoke(scene.Name);
    }

    private sealed class CodeSceneDefinition(string name, Action<Scene> build) : ISceneDefinition
    {
        public string Name => name;

        public void Build(Scene scene) => build(scene);
    }
}
