namespace Zeph.Engine.Core;

/// <summary>
/// Keeps every component in creation order and runs the per-frame passes over it. A pass walks only the
/// components that existed when it began, so adding or destroying components inside a hook never disturbs it.
/// </summary>
internal sealed class ComponentScheduler
{
    private readonly EngineLoop _loop;
    private readonly List<Component> _all = [];
    private long _nextCreationIndex;

    public ComponentScheduler(EngineLoop loop) => _loop = loop;

    public IReadOnlyList<Component> All => _all;

    public void Register(Component component)
    {
        component.CreationIndex = _nextCreationIndex++;
        _all.Add(component);
    }

    public void EnsureCreated(Component component)
    {
        if (component.WasCreated)
            return;
        component.WasCreated = true;
        _loop.Guard(component, component.Created);
    }

    public void Activate(Component component)
    {
        if (component.IsRunning || !component.IsActiveAndEnabled)
            return;
        component.IsRunning = true;
        component.EnabledFrame = _loop.Clock.Frame;
        _loop.Guard(component, component.Enabled);
    }

    public void Deactivate(Component component, bool stopRoutines)
    {
        if (stopRoutines)
            _loop.Routines.StopAll(component);
        if (!component.IsRunning)
            return;
        component.IsRunning = false;
        _loop.Guard(component, component.Disabled);
    }

    /// <summary>The subtree just became active: create what was never created, then enable what is enabled.</summary>
    public void ActivateTree(SceneObject root)
    {
        foreach (var obj in root.WholeTree())
        {
            if (!obj.IsAlive || !obj.ActiveInHierarchy)
                continue;
            foreach (var component in obj.Components.ToArray())
            {
                if (!component.IsAlive)
                    continue;
                EnsureCreated(component);
                Activate(component);
            }
        }
    }

    /// <summary>The subtree just became inactive: its components are disabled and all their routines end.</summary>
    public void DeactivateTree(SceneObject root)
    {
        foreach (var obj in root.WholeTree())
            foreach (var component in obj.Components.ToArray())
                Deactivate(component, stopRoutines: true);
    }

    public void RunFirstUpdates()
    {
        var frame = _loop.Clock.Frame;
        var count = _all.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _all[i];
            if (c.IsRunning && !c.HasStarted && c.IsAlive && c.EnabledFrame < frame)
            {
                c.HasStarted = true;
                _loop.Guard(c, static x => x.FirstUpdate());
            }
        }
    }

    public void RunUpdates() => RunStarted(static c => c.Update());

    public void RunAfterUpdates() => RunStarted(static c => c.AfterUpdate());

    public void RunFixedSteps() => RunStarted(static c => c.FixedStep());

    public void NotifyFocus(bool hasFocus)
    {
        var count = _all.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _all[i];
            if (c.IsRunning && c.IsAlive)
                _loop.Guard(c, hasFocus ? static x => x.FocusChanged(true) : static x => x.FocusChanged(false));
        }
    }

    /// <summary>Drops components whose destruction has been carried out.</summary>
    public void Compact() => _all.RemoveAll(static c => c.IsFinalized);

    private void RunStarted(Action<Component> hook)
    {
        var count = _all.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _all[i];
            if (c.IsRunning && c.HasStarted && c.IsAlive)
                _loop.Guard(c, hook);
        }
    }
}
