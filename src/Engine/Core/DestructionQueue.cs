namespace Zeph.Engine.Core;

/// <summary>
/// Destruction is deferred to the end of the frame: the object stops being alive at once, but stays in the tree
/// (and in its parent's child count) until the loop carries the destruction out.
/// </summary>
internal sealed class DestructionQueue
{
    private readonly EngineLoop _loop;
    private readonly List<SceneObject> _objects = [];
    private readonly List<Component> _components = [];
    private readonly List<(SceneObject Target, double DueTime)> _delayed = [];

    public DestructionQueue(EngineLoop loop) => _loop = loop;

    public void DestroyObject(SceneObject obj, float delaySeconds)
    {
        if (!obj.IsAlive)
            return;
        if (delaySeconds > 0)
        {
            _delayed.Add((obj, _loop.Clock.Time + delaySeconds));
            return;
        }
        obj.MarkTreeDead();
        foreach (var o in obj.WholeTree())
            foreach (var c in o.Components)
                _loop.Routines.StopAll(c);
        _objects.Add(obj);
    }

    public void DestroyComponent(Component component)
    {
        if (!component.IsAlive)
            return;
        component.MarkDead();
        _loop.Routines.StopAll(component);
        _components.Add(component);
    }

    /// <summary>Carries out every destruction requested so far, including those its hooks request.</summary>
    public void Flush()
    {
        var now = _loop.Clock.Time;
        for (var i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].DueTime > now)
                continue;
            var target = _delayed[i].Target;
            _delayed.RemoveAt(i);
            DestroyObject(target, 0);
        }

        while (_objects.Count > 0 || _components.Count > 0)
        {
            if (_components.Count > 0)
            {
                var component = _components[^1];
                _components.RemoveAt(_components.Count - 1);
                FinalizeComponent(component);
                component.Owner.RemoveComponent(component);
                continue;
            }
            var obj = _objects[^1];
            _objects.RemoveAt(_objects.Count - 1);
            DestroyNow(obj);
        }
    }

    /// <summary>Disables, then destroys, then detaches a whole subtree immediately.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsFinalized)
            return;
        obj.MarkTreeDead();
        var tree = obj.WholeTree();
        foreach (var o in tree)
            foreach (var c in o.Components.ToArray())
                _loop.Components.Deactivate(c, stopRoutines: true);
        foreach (var o in tree)
        {
            o.IsFinalized = true;
            foreach (var c in o.Components.ToArray())
                FinalizeComponent(c);
        }
        obj.Detach();
    }

    private void FinalizeComponent(Component component)
    {
        if (component.IsFinalized)
            return;
        _loop.Components.Deactivate(component, stopRoutines: true);
        component.IsFinalized = true;
        if (component.WasCreated)
            _loop.Guard(component, static c => c.Destroyed());
    }
}
