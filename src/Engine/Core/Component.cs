using System.Collections;
using Zeph.Engine.Routines;
using Zeph.Engine.Time;

namespace Zeph.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The loop calls the hooks in a fixed order each frame:
/// <see cref="Created"/> when attached to an active object (or at its first activation),
/// <see cref="Enabled"/> and <see cref="Disabled"/> as it becomes effectively active or not,
/// <see cref="FirstUpdate"/> on a later frame than its enabling and before its first <see cref="Update"/>,
/// then <see cref="Update"/>, <see cref="AfterUpdate"/> and <see cref="FixedStep"/>, and <see cref="Destroyed"/>
/// once at the end of the frame in which it was destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject Owner { get; private set; } = null!;

    public EngineLoop Loop => Owner.Loop;

    public GameClock Clock => Owner.Loop.Clock;

    public Transform Transform => Owner.Transform;

    /// <summary>False from the moment it or its object is destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>The component's own switch; its hooks run only while this and its object are both active.</summary>
    public bool IsEnabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || !IsAlive)
                return;
            _enabled = value;
            if (!Owner.ActiveInHierarchy)
                return;
            if (value)
                Loop.Components.Activate(this);
            else
                Loop.Components.Deactivate(this, stopRoutines: false);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsAlive && _enabled && Owner.ActiveInHierarchy;

    // Scheduler bookkeeping.
    internal bool WasCreated;
    internal bool IsRunning;
    internal bool HasStarted;
    internal long EnabledFrame;
    internal long CreationIndex;
    internal bool IsFinalized;

    internal void Attach(SceneObject owner) => Owner = owner;

    internal void MarkDead() => IsAlive = false;

    protected internal virtual void Created() { }

    protected internal virtual void Enabled() { }

    protected internal virtual void FirstUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void AfterUpdate() { }

    protected internal virtual void FixedStep() { }

    protected internal virtual void Disabled() { }

    protected internal virtual void Destroyed() { }

    /// <summary>The application gained (true) or lost (false) the player's focus.</summary>
    protected internal virtual void FocusChanged(bool hasFocus) { }

    /// <summary>Runs the routine to its first wait now; it then resumes in later frames until it ends,
    /// and dies silently when this object is deactivated or destroyed.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Loop.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public void StopAllRoutines() => Loop.Routines.StopAll(this);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => Loop.Destruction.DestroyComponent(this);

    public T? Get<T>() where T : class => Owner.Get<T>();
}
