using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Interface;

/// <summary>
/// A widget the player acts on: interactable or not (a canvas group above can switch it off too), with a normal,
/// highlighted (pointer over it), pressed and disabled look by tint, by picture or by animation state.
/// </summary>
public abstract class UiSelectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _pointerInside;
    private bool _pointerDown;
    private bool _stateShown;
    private Sprite? _ownSprite;
    private ColorF _tintFrom = ColorF.White;
    private ColorF _tintTo = ColorF.White;
    private float _tintTime;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether a click on it makes the interface's click sound; off for widgets that sound their own.</summary>
    public bool ClickSound { get; set; } = true;

    public UiTransition Transition { get; set; } = UiTransition.ColorTint;

    /// <summary>The graphic the look changes; the first graphic on this object when not set.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public ColorF NormalColor { get; set; } = ColorF.White;

    public ColorF HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public ColorF PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);

    public ColorF DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Real seconds a tint takes to change.</summary>
    public float FadeDuration { get; set; } = 0.1f;

    public Sprite? HighlightedSprite { get; set; }

    public Sprite? PressedSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }

    /// <summary>The player whose states show the looks; the first on this object when not set.</summary>
    public AnimationPlayer? Animator { get; set; }

    public string NormalState { get; set; } = "Normal";

    public string HighlightedState { get; set; } = "Highlighted";

    public string PressedState { get; set; } = "Pressed";

    public string DisabledState { get; set; } = "Disabled";

    public UiSelectionState State { get; private set; }

    /// <summary>Interactable itself and under no canvas group that is not.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable)
                return false;
            for (var o = Owner; o is not null; o = o.Parent)
                if (o.Get<UiCanvasGroup>() is { IsEnabled: true } group)
                {
                    if (!group.Interactable)
                        return false;
                    if (group.IgnoreParentGroups)
                        break;
                }
            return true;
        }
    }

    public bool IsPointerDown => _pointerDown;

    public UiGraphic? Graphic => TargetGraphic ?? Owner.Get<UiGraphic>();

    /// <summary>Whether a press on it takes the keyboard (text fields do).</summary>
    internal virtual bool SelectsOnPress => false;

    internal virtual void OnSelected() { }

    internal virtual void OnDeselected() { }

    public virtual void OnPointerDown(UiPointerEvent e) => _pointerDown = true;

    public virtual void OnPointerUp(UiPointerEvent e) => _pointerDown = false;

    public void OnPointerEnter(UiPointerEvent e) => _pointerInside = true;

    public void OnPointerExit(UiPointerEvent e) => _pointerInside = false;

    protected internal override void Enabled()
    {
        _stateShown = false;
        RefreshLook(instant: true);
    }

    protected internal override void Disabled()
    {
        _pointerDown = false;
        _pointerInside = false;
    }

    protected internal override void Update() => RefreshLook(instant: false);

    /// <summary>Shows the current state now, without fading.</summary>
    public void RefreshLook(bool instant)
    {
        var state = !IsInteractable ? UiSelectionState.Disabled
            : _pointerDown && _pointerInside ? UiSelectionState.Pressed
            : _pointerInside ? UiSelectionState.Highlighted
            : UiSelectionState.Normal;
        if (state != State || !_stateShown)
        {
            var leavingNormal = State == UiSelectionState.Normal || !_stateShown;
            State = state;
            _stateShown = true;
            Show(state, leavingNormal, instant);
        }
        if (Transition == UiTransition.ColorTint && Graphic is { } graphic && _tintTime < FadeDuration)
        {
            _tintTime += Clock.UnscaledDeltaTime;
            var t = FadeDuration <= 0 ? 1 : Math.Clamp(_tintTime / FadeDuration, 0, 1);
            graphic.TransitionTint = ColorF.Lerp(_tintFrom, _tintTo, t);
        }
    }

    private void Show(UiSelectionState state, bool leavingNormal, bool instant)
    {
        switch (Transition)
        {
            case UiTransition.ColorTint when Graphic is { } graphic:
                _tintFrom = graphic.TransitionTint;
                _tintTo = state switch
                {
                    UiSelectionState.Highlighted => HighlightedColor,
                    UiSelectionState.Pressed => PressedColor,
                    UiSelectionState.Disabled => DisabledColor,
                    _ => NormalColor,
                };
                _tintTime = 0;
                if (instant || FadeDuration <= 0)
                {
                    graphic.TransitionTint = _tintTo;
                    _tintTime = FadeDuration;
                }
                break;
            case UiTransition.SpriteSwap when Graphic is UiImage image:
                if (state == UiSelectionState.Normal)
                {
                    image.Sprite = _ownSprite ?? image.Sprite;
                    break;
                }
                if (leavingNormal)
                    _ownSprite = image.Sprite;
                image.Sprite = state switch
                {
                    UiSelectionState.Highlighted => HighlightedSprite,
                    UiSelectionState.Pressed => PressedSprite,
                    _ => DisabledSprite,
                } ?? _ownSprite;
                break;
            case UiTransition.Animation when (Animator ?? Owner.Get<AnimationPlayer>()) is { } player:
                player.Play(state switch
                {
                    UiSelectionState.Highlighted => HighlightedState,
                    UiSelectionState.Pressed => PressedState,
                    UiSelectionState.Disabled => DisabledState,
                    _ => NormalState,
                });
                break;
        }
    }
}
