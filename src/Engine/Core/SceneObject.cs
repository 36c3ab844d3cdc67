using Zeph.Engine.Scenes;

namespace Zeph.Engine.Core;

/// <summary>
/// A node of a scene: a name, a tag, a render layer, an active flag, a transform, ordered children and components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Creates a root object in the scene being built, or else the active scene.</summary>
    public SceneObject(string name) : this(name, parent: null, EngineLoop.Current.Scenes.SceneForNewObjects)
    {
    }

    /// <summary>Creates a child of <paramref name="parent"/>, as its last child.</summary>
    public SceneObject(string name, SceneObject parent) : this(name, parent, parent.Scene)
    {
    }

    internal SceneObject(string name, SceneObject? parent, Scene scene)
    {
        Name = name;
        Loop = scene.Loop;
        Scene = scene;
        Transform = new Transform(this);
        if (parent is null)
            scene.AddRoot(this);
        else
        {
            Parent = parent;
            parent._children.Add(this);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>Render layer index, used by cameras' layer filters.</summary>
    public int Layer { get; set; }

    public EngineLoop Loop { get; }

    /// <summary>The scene that owns this object (the kept-across-scenes scene for kept objects).</summary>
    public Scene Scene { get; private set; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>False from the moment <see cref="Destroy"/> is called, though the object stays in the tree until the
    /// end of the frame.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && (Parent?.ActiveInHierarchy ?? true);

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Scene.RootIndex(this);

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component, letting the caller set it up before its creation hook runs.</summary>
    public T Add<T>(Action<T> configure) where T : Component, new()
    {
        var component = new T();
        configure(component);
        return Add(component);
    }

    public T Add<T>(T component) where T : Component
    {
        if (!IsAlive)
            throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.Attach(this);
        _components.Add(component);
        Loop.Components.Register(component);
        if (ActiveInHierarchy)
        {
            Loop.Components.EnsureCreated(component);
            if (component.IsActiveAndEnabled)
                Loop.Components.Activate(component);
        }
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c.IsAlive && c is T t)
                return t;
        return null;
    }

    public IEnumerable<T> GetAll<T>() where T : class =>
        _components.Where(c => c.IsAlive).OfType<T>();

    public SceneObject? FindChild(string name) => _children.FirstOrDefault(c => c.IsAlive && c.Name == name);

    /// <summary>Finds a descendant by a slash-separated path of names, such as "Panel/Title".</summary>
    public SceneObject? FindPath(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current is null)
                return null;
        }
        return current;
    }

    /// <summary>The first component of the type on this object or below, depth first.</summary>
    public T? FindInDescendants<T>(bool includeInactive = false) where T : class =>
        FindAllInDescendants<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> FindAllInDescendants<T>(bool includeInactive = false) where T : class
    {
        foreach (var obj in SelfAndDescendants(includeInactive))
            foreach (var c in obj._components)
                if (c.IsAlive && c is T t)
                    yield return t;
    }

    /// <summary>This object and everything below it, depth first in child order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = true)
    {
        if (!IsAlive || (!includeInactive && !_activeSelf))
            yield break;
        yield return this;
        for (var i = 0; i < _children.Count; i++)
            foreach (var d in _children[i].SelfAndDescendants(includeInactive))
                yield return d;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || !IsAlive)
            return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        var isActive = ActiveInHierarchy;
        if (wasActive == isActive)
            return;
        if (isActive)
            Loop.Components.ActivateTree(this);
        else
            Loop.Components.DeactivateTree(this);
    }

    /// <summary>Moves the object under a new parent (null: a root of its scene). By default it keeps its local
    /// layout; with <paramref name="keepWorldPose"/> it keeps where it is in the world.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPose = false)
    {
        if (newParent == Parent)
            return;
        for (var p = newParent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant.");

        var wasActive = ActiveInHierarchy;
        var worldPosition = Transform.WorldPosition;
        var worldRotation = Transform.WorldRotationZ;
        var worldScale = Transform.LossyScale;

        Detach();
        Parent = newParent;
        if (newParent is null)
            Scene.AddRoot(this);
        else
        {
            newParent._children.Add(this);
            if (newParent.Scene != Scene)
                MoveToScene(newParent.Scene);
        }

        if (keepWorldPose)
            Transform.CopyPose(worldPosition, worldRotation, worldScale);

        var isActive = ActiveInHierarchy;
        if (wasActive && !isActive)
            Loop.Components.DeactivateTree(this);
        else if (!wasActive && isActive)
            Loop.Components.ActivateTree(this);
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children;
        if (list is null)
        {
            Scene.SetRootIndex(this, index);
            return;
        }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void MakeFirstChild() => SetSiblingIndex(0);

    public void MakeLastChild() => SetSiblingIndex(int.MaxValue);

    /// <summary>Destroys the object and everything below it at the end of this frame, or after
    /// <paramref name="delaySeconds"/> of game time.</summary>
    public void Destroy(float delaySeconds = 0) => Loop.Destruction.DestroyObject(this, delaySeconds);

    internal void MarkTreeDead()
    {
        foreach (var obj in WholeTree())
        {
            obj.IsAlive = false;
            foreach (var c in obj._components)
                c.MarkDead();
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Takes the object out of its parent's children or its scene's roots.</summary>
    internal void Detach()
    {
        if (Parent is null)
            Scene.RemoveRoot(this);
        else
            Parent._children.Remove(this);
        Parent = null;
    }

    internal void MoveToScene(Scene scene)
    {
        foreach (var obj in WholeTree())
            obj.Scene = scene;
    }

    /// <summary>Every object of the subtree, destroyed or inactive ones included, parents before children.</summary>
    internal List<SceneObject> WholeTree()
    {
        var result = new List<SceneObject>();
        Collect(this);
        return result;

        void Collect(SceneObject obj)
        {
            result.Add(obj);
            foreach (var child in obj._children)
                Collect(child);
        }
    }

    internal bool IsFinalized { get; set; }

    public override string ToString() => Name;
}
