using System.Numerics;
using System.Runtime.CompilerServices;
using Zeph.Engine.Core;

namespace Zeph.Engine.Interface;

/// <summary>
/// The interface of one loop: its canvases, the pointer events (sent after input is read, before the fixed
/// steps) and the layout pass (after the frame's updates and destruction, before drawing).
/// </summary>
public sealed class UiSystem
{
    private static readonly ConditionalWeakTable<EngineLoop, UiSystem> Systems = new();

    private readonly EngineLoop _loop;
    private readonly List<Canvas> _canvases = [];
    private readonly UiPointerRouter _router;
    private UiSelectable? _selected;
    private float _textScale = 1f;

    private UiSystem(EngineLoop loop)
    {
        _loop = loop;
        _router = new UiPointerRouter(this);
        loop.AddSystem(FramePhase.Pointer, new PhaseHook(l => _router.Step(l.Input)));
        loop.AddSystem(FramePhase.Layout, new PhaseHook(_ => LayoutNow()));
    }

    /// <summary>Raised before a button's or a toggle's click listeners run (the game plays its click sound here).</summary>
    public event Action<UiSelectable>? OnClicked;

    /// <summary>The loop's interface system, hooked into its frame on first use.</summary>
    public static UiSystem For(EngineLoop loop) => Systems.GetValue(loop, static l => new UiSystem(l));

    /// <summary>Screen pixels the pointer must move while held before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>How much larger than authored the interface's texts are set (1 as authored); texts that follow it
    /// lay out again at once when it changes.</summary>
    public float TextScale
    {
        get => _textScale;
        set => _textScale = float.IsFinite(value) ? Math.Clamp(value, 0.5f, 3f) : 1f;
    }

    /// <summary>The enabled canvases, in creation order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The widget that takes the keyboard: the last one pressed that can be selected.</summary>
    public UiSelectable? Selected
    {
        get => _selected is { IsActiveAndEnabled: true } ? _selected : null;
        set
        {
            if (_selected == value)
                return;
            var old = _selected;
            _selected = value;
            if (old is { IsAlive: true })
                old.OnDeselected();
            value?.OnSelected();
        }
    }

    /// <summary>The object the pointer is over, as of the last pointer pass.</summary>
    public SceneObject? Hovered => _router.Hovered;

    /// <summary>Every graphic under a screen point that stops the pointer, topmost first: higher canvases first,
    /// then what is drawn later within a canvas.</summary>
    internal void ReportClick(UiSelectable widget)
    {
        if (widget.ClickSound)
            _loop.Guard(() => OnClicked?.Invoke(widget));
    }

    public List<UiHit> HitTestAll(Vector2 screen)
    {
        var hits = new List<UiHit>();
        foreach (var canvas in CanvasesFrontToBack())
        {
            var from = hits.Count;
            CanvasWalker.Walk(canvas, (UiGraphic g, in UiDrawContext c) =>
            {
                if (!g.IsEnabled || !g.HitTestTarget || !c.BlocksPointer || !CanvasWalker.Contains(g, c, screen))
                    return;
                Matrix3x2.Invert(c.Screen, out var inverse);
                hits.Add(new UiHit(g, canvas, Vector2.Transform(screen, inverse), c.Sequence));
            });
            hits.Reverse(from, hits.Count - from);
        }
        return hits;
    }

    /// <summary>The topmost graphic under a screen point, or null.</summary>
    public UiHit? Raycast(Vector2 screen)
    {
        var hits = HitTestAll(screen);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>True when a screen point is over any interface graphic that stops the pointer.</summary>
    public bool IsOverInterface(Vector2 screen) => Raycast(screen) is not null;

    public bool IsPointerOverInterface => IsOverInterface(_loop.Input.PointerPosition);

    /// <summary>The pointer rests on a button (or another clickable control) that takes clicks now: the desktop
    /// shows the hand cursor.</summary>
    public bool PointerOverClickable { get; internal set; }

    /// <summary>Lays out every enabled root canvas.</summary>
    public void LayoutNow()
    {
        for (var i = 0; i < _canvases.Count; i++)
            if (_canvases[i].IsRoot)
                UiLayout.LayoutCanvas(_canvases[i]);
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    private List<Canvas> CanvasesFrontToBack()
    {
        var sorting = new List<Canvas>();
        foreach (var canvas in _canvases)
            if (canvas.IsActiveAndEnabled && canvas.IsSortingRoot)
                sorting.Add(canvas);
        sorting.Sort((a, b) =>
        {
            var c = b.SortOrder.CompareTo(a.SortOrder);
            return c != 0 ? c : b.CreationIndex.CompareTo(a.CreationIndex);
        });
        return sorting;
    }

    private sealed class PhaseHook(Action<EngineLoop> run) : IFrameSystem
    {
        public void Run(EngineLoop loop) => run(loop);
    }
}
