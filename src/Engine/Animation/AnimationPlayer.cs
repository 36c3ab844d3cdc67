using Zeph.Engine.Core;
using Zeph.Engine.Logging;

namespace Zeph.Engine.Animation;

/// <summary>
/// Plays the states of a controller on its object: clips write their tracks each frame and call the object's
/// <see cref="AnimationEventRelay"/> as they pass their events' times.
/// <para>Timing: a state's time counts from the moment it is played, in scaled game time times <see cref="Speed"/>.
/// An event fires once each time the clip passes through its time, within (previous, current]; an event at 0 fires on
/// the state's first advance. A looping clip fires its events again on every loop, and a frame long enough to cross
/// several loops fires each crossing in order (at most <see cref="MaxLoopsPerFrame"/> loops' worth per frame).
/// A clip that does not loop holds its last frame, or goes on to its state's next state with the time left over.
/// Once an event handler plays another state or disables the player, the rest of that frame's events are dropped.</para>
/// <para>Enabling the player (or re-activating its object) restarts the default state; speed 0 freezes it, events
/// included; an unknown state name logs a warning and changes nothing.</para>
/// </summary>
public sealed class AnimationPlayer : Component
{
    public const int MaxLoopsPerFrame = 64;

    // Bounds a chain of zero-length states that lead to each other.
    private const int MaxStatesPerFrame = 8;

    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private Dictionary<string, AnimationStateEntry>? _states;
    private AnimationController? _controller;
    private string _controllerName = "";
    private AnimationStateEntry? _state;
    private BoundClip? _clip;
    private double _time;
    private bool _advanced;
    private bool _ended;
    private long _playFrame = -1;
    private int _generation;
    private float _speed = 1f;

    /// <summary>The controller's resource name under anim/, loaded when first needed.</summary>
    public string ControllerName
    {
        get => _controllerName;
        set
        {
            _controllerName = value ?? "";
            SetController(null);
        }
    }

    /// <summary>The controller in use: one given directly, or else the one named by <see cref="ControllerName"/>.</summary>
    public AnimationController? Controller
    {
        get
        {
            if (_controller is null && _controllerName.Length > 0 && Owner is not null)
                SetController(AnimationResources.Load<AnimationController>(Loop.Resources, _controllerName, "controller"), restart: false);
            return _controller;
        }
        set => SetController(value);
    }

    /// <summary>Multiplies the passage of time; 0 freezes the player, events included. Never negative.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsNaN(value) || value < 0 ? 0 : value;
    }

    /// <summary>Runs on real time, unaffected by the time scale.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>The state playing; empty before any has played.</summary>
    public string CurrentState => _state?.Name ?? "";

    /// <summary>Seconds into the current state's clip, counting every loop.</summary>
    public double StateTime => _time;

    /// <summary>Progress through the clip 0..1; for a looping clip, through the current loop.</summary>
    public float NormalizedTime
    {
        get
        {
            if (_clip is null)
                return 0;
            if (_clip.Length <= 0)
                return _advanced ? 1 : 0;
            return (float)((_clip.Loops ? _time % _clip.Length : _time) / _clip.Length);
        }
    }

    /// <summary>The current clip does not loop and has reached its end (holding its last frame).</summary>
    public bool IsFinished => _ended;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var value) && value;

    /// <summary>Plays a state from its start, even when it is the one playing.</summary>
    public void Play(string state)
    {
        if (!IsAlive)
            return;
        var entry = FindState(state);
        if (entry is null)
        {
            Log.Warning($"Animation state '{state}' does not exist on '{Owner.Name}'; nothing changes.");
            return;
        }
        var clip = AnimationResources.Load<AnimationClip>(Loop.Resources, entry.Clip ?? "", "clip");
        if (clip is null)
            return;
        _generation++;
        _state = entry;
        _clip = BoundClip.Bind(entry.Clip!, clip, Owner);
        _time = 0;
        _advanced = false;
        _ended = false;
        _playFrame = Clock.Frame;
    }

    /// <summary>Plays the state the trigger names.</summary>
    public void Fire(string trigger)
    {
        var entry = Controller?.Triggers?.FirstOrDefault(t => t?.Name == trigger);
        if (entry is null)
        {
            Log.Warning($"Animation trigger '{trigger}' does not exist on '{Owner.Name}'.");
            return;
        }
        Play(entry.State);
    }

    /// <summary>Sets a flag; when its value changes, plays the state named for the new value.</summary>
    public void SetBool(string name, bool value)
    {
        var entry = Controller?.Bools?.FirstOrDefault(b => b?.Name == name);
        if (entry is null)
        {
            Log.Warning($"Animation flag '{name}' does not exist on '{Owner.Name}'.");
            return;
        }
        if (GetBool(name) == value)
            return;
        _bools[name] = value;
        var state = value ? entry.WhenTrue : entry.WhenFalse;
        if (!string.IsNullOrEmpty(state))
            Play(state);
    }

    protected internal override void Created() => AnimationSystem.For(Loop).Register(this);

    protected internal override void Enabled() => PlayDefault();

    // Stops a frame's remaining events when a handler disables the player.
    protected internal override void Disabled() => _generation++;

    protected internal override void Destroyed() => AnimationSystem.For(Loop).Unregister();

    internal void Advance(float delta)
    {
        if (_state is null || _clip is null || _ended)
            return;
        var speed = (double)_speed * _state.Speed;
        if (!(speed > 0))
            return;
        // A state played earlier in this frame has had no time yet.
        var step = _playFrame == Clock.Frame ? 0 : delta * speed;
        for (var hop = 0; hop < MaxStatesPerFrame; hop++)
        {
            var clip = _clip;
            var state = _state;
            var generation = _generation;
            var from = _time;
            var first = !_advanced;
            _advanced = true;
            var to = from + step;
            double leftover = 0;
            if (!clip.Loops && to > clip.Length)
            {
                leftover = to - clip.Length;
                to = clip.Length;
            }
            _time = to;
            clip.Apply(clip.Loops ? to % clip.Length : to);
            if (generation != _generation || !IsRunning)
                return;
            if (!FireEvents(clip, from, to, first, generation))
                return;
            if (clip.Loops || to < clip.Length)
                return;
            _ended = true;
            if (string.IsNullOrEmpty(state.Next))
                return;
            Play(state.Next);
            if (generation == _generation)
                return;
            // The next state takes over the rest of this frame's time, at its own speed.
            var seconds = leftover / speed;
            speed = (double)_speed * _state.Speed;
            if (!(speed > 0))
                return;
            step = seconds * speed;
        }
    }

    private bool FireEvents(BoundClip clip, double from, double to, bool first, int generation)
    {
        var events = clip.Events;
        if (events.Length == 0)
            return true;
        if (!clip.Loops)
        {
            foreach (var e in events)
                if (Crossed(e.Time) && !Deliver(e.Kind, generation))
                    return false;
            return true;
        }
        var length = clip.Length;
        var firstLoop = (long)Math.Floor(from / length);
        var lastLoop = (long)Math.Floor(to / length);
        firstLoop = Math.Max(firstLoop, lastLoop - MaxLoopsPerFrame + 1);
        for (var loop = firstLoop; loop <= lastLoop; loop++)
            foreach (var e in events)
                if (Crossed(loop * length + e.Time) && !Deliver(e.Kind, generation))
                    return false;
        return true;

        bool Crossed(double at) => (at > from || (first && at == from)) && at <= to;
    }

    /// <summary>Calls the relays on this object; false once a handler has interrupted the player.</summary>
    private bool Deliver(AnimationEventKind kind, int generation)
    {
        var components = Owner.Components;
        var count = components.Count;
        var delivered = false;
        for (var i = 0; i < count; i++)
        {
            if (components[i] is not AnimationEventRelay { IsAlive: true } relay)
                continue;
            delivered = true;
            relay.Receive(kind);
            if (generation != _generation || !IsRunning)
                return false;
        }
        if (!delivered)
            Log.WarningOnce($"anim-relay:{Owner.Name}:{_clip?.Name}",
                $"Animation event {kind} of clip '{_clip?.Name}' on '{Owner.Name}' has no relay to receive it.");
        return true;
    }

    private void PlayDefault()
    {
        var controller = Controller;
        if (controller is null)
        {
            Log.WarningOnce($"anim-nocontroller:{Owner.Name}", $"Animation player on '{Owner.Name}' has no controller.");
            return;
        }
        if (!string.IsNullOrEmpty(controller.Default))
            Play(controller.Default);
    }

    private AnimationStateEntry? FindState(string name)
    {
        var controller = Controller;
        if (controller is null)
            return null;
        if (_states is null)
        {
            _states = new Dictionary<string, AnimationStateEntry>(StringComparer.Ordinal);
            foreach (var s in controller.States ?? [])
                if (s?.Name is { } stateName)
                    _states.TryAdd(stateName, s);
        }
        return _states.GetValueOrDefault(name);
    }

    private void SetController(AnimationController? controller, bool restart = true)
    {
        _controller = controller;
        _states = null;
        _bools.Clear();
        if (restart && IsRunning)
            PlayDefault();
    }
}
