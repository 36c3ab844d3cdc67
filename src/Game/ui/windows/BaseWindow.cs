using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace Zeph.Main.Windows;

/// <summary>
/// The behaviour of a window. It is made under the initialise layer, reports its start, is initialised with its
/// data, shown with its animation (the input blocker up meanwhile), and closes by submit, cancel, the back key, a
/// click on the overlay or by itself; every step is reported through its events to the windows manager.
/// </summary>
public class BaseWindow : ZephBehaviour
{
    /// <summary>The part the show and hide animations scale; the window's own object when empty.</summary>
    public SceneObject? animationPartWindow;

    public WindowAnimationType windowAnimationType = WindowAnimationType.ScaleXY;

    /// <summary>The back key cancels the window.</summary>
    public bool canEscape = true;

    /// <summary>A click on the overlay cancels the window.</summary>
    public bool canClickBlackout = true;

    public WindowResolutionAdaptationType resolutionAdaptationType;

    public OverlapWindowType overlapWindowType = OverlapWindowType.Blackout;

    public WindowBlackoutType blackoutType;

    /// <summary>The overlay colour when <see cref="blackoutType"/> is Custom.</summary>
    public ColorRgba blackoutColor = new(0, 0, 0, 0.6f);

    public WindowBlurType blurType;

    /// <summary>The button Enter presses; the window's submit button when unset.</summary>
    public UiButton? mainButton;

    private readonly List<(UiButton Button, Action Listener)> _buttonListeners = [];
    private Action? _escapeHook;
    private Action? _enterHook;

    public bool IsInitialize { get; private set; }

    public bool IsActive { get; private set; }

    /// <summary>An animation runs: the window neither shows nor closes again until it ends.</summary>
    public bool IsInProcess { get; private set; }

    public IWindowAnimation? WindowAnimation { get; private set; }

    public Options WindowOptions { get; set; } = new();

    public bool CanEscape => canEscape;

    public OverlapWindowType OverlapWindowType => overlapWindowType;

    public WindowBlackoutType BlackoutType => blackoutType;

    public ColorRgba BlackoutColor => blackoutColor;

    public WindowBlurType BlurType => blurType;

    public event Action<BaseWindow>? OnStart;

    public event Action<BaseWindow>? OnShown;

    public event Action<BaseWindow>? OnClose;

    public event Action<BaseWindow>? OnClosed;

    public event Action<BaseWindow>? OnEscape;

    public event Action<BaseWindow>? OnSubmit;

    public event Action<BaseWindow>? OnCancel;

    /// <summary>Activates the window, puts its escape on the back key and binds its submit and cancel buttons. A
    /// subclass calls this first, then reads its data and closes at once (<see cref="Closed"/>) when it is missing
    /// or of the wrong type.</summary>
    public virtual void Initialize(object? data)
    {
        Owner.SetActive(true);
        _escapeHook = Escape;
        GameCore.Instance?.BackButton?.EscapeActions.Add(_escapeHook);
        _enterHook = PressMainButton;
        GameCore.Instance?.BackButton?.EnterActions.Add(_enterHook);
        BindButtons();
        IsInitialize = true;
    }

    /// <summary>Shows the window with its animation, restarting its object so its own animations start over.</summary>
    public virtual void Show()
    {
        if (IsInProcess)
            return;
        IsActive = true;
        if (Owner.ActiveSelf)
            Owner.SetActive(false);
        Owner.SetActive(true);
        Owner.MakeLastChild();
        ShowBlocker();
        WindowAnimation?.Show(Shown);
    }

    public virtual void Shown()
    {
        HideBlocker();
        OnShown?.Invoke(this);
    }

    /// <summary>The window is on top again after waiting behind the overlay; subclasses refresh here.</summary>
    public virtual void ShowFromBlackout()
    {
    }

    public virtual void Hide(Action? onHide)
    {
        IsActive = false;
        Owner.SetActive(false);
        onHide?.Invoke();
    }

    /// <summary>Closes with the hide animation; <paramref name="onClose"/> runs at once. Nothing while an
    /// animation runs.</summary>
    public virtual void Close(Action? onClose)
    {
        if (IsInProcess)
            return;
        ShowBlocker();
        onClose?.Invoke();
        OnClose?.Invoke(this);
        if (WindowAnimation is { } animation)
            animation.Hide(Closed);
        else
            Closed();
    }

    /// <summary>The window has gone: it lets go of everything, then tells those who listened until now.</summary>
    public virtual void Closed()
    {
        IsActive = false;
        HideBlocker();
        var onClosed = OnClosed;
        DeInitialize();
        onClosed?.Invoke(this);
    }

    /// <summary>The back key: cancels when the window allows it and is shown and still.</summary>
    public virtual void Escape()
    {
        if (canEscape && IsActive && !IsInProcess)
            OnEscape?.Invoke(this);
    }

    /// <summary>The Enter key: presses the main button when the window is shown and still, unless a text field
    /// of the window is being typed into (Enter ends the typing there).</summary>
    public void PressMainButton()
    {
        if (!IsActive || IsInProcess)
            return;
        if (Owner.FindAllInDescendants<UiInputField>().Any(f => f.IsFocused))
            return;
        var button = mainButton
            ?? Owner.FindAllInDescendants<SubmitWindowButton>().Select(m => m.Get<UiButton>()).FirstOrDefault(b => b is not null);
        button?.Press();
    }

    public void Submit() => OnSubmit?.Invoke(this);

    public void Cancel() => OnCancel?.Invoke(this);

    public void HandleClickOnBlackoutOverlap()
    {
        if (canClickBlackout && IsActive && !IsInProcess)
            OnEscape?.Invoke(this);
    }

    public void DeInitialize()
    {
        if (!IsInitialize)
            return;
        OnStart = null;
        OnShown = null;
        OnClose = null;
        OnClosed = null;
        OnEscape = null;
        OnSubmit = null;
        OnCancel = null;
        IsInitialize = false;
        if (_escapeHook is not null)
            GameCore.Instance?.BackButton?.EscapeActions.Remove(_escapeHook);
        _escapeHook = null;
        if (_enterHook is not null)
            GameCore.Instance?.BackButton?.EnterActions.Remove(_enterHook);
        _enterHook = null;
        foreach (var (button, listener) in _buttonListeners)
            button.OnClick.Remove(listener);
        _buttonListeners.Clear();
    }

    protected override void Created()
    {
        IsInProcess = false;
        IsInitialize = false;
        IsActive = false;
        WindowAnimation = AnimationFabric.GetAnimation(windowAnimationType);
        WindowAnimation.Initialize(animationPartWindow ?? Owner, resolutionAdaptationType);
        Loop.Screen.Resized += RefitToScreen;
    }

    private void RefitToScreen() => WindowAnimation?.Refit();

    protected override void FirstUpdate() => OnStart?.Invoke(this);

    protected override void Destroyed()
    {
        Loop.Screen.Resized -= RefitToScreen;
        DeInitialize();
    }

    private void BindButtons()
    {
        foreach (var marker in Owner.FindAllInDescendants<SubmitWindowButton>(includeInactive: true))
            Listen(marker.Get<UiButton>(), Submit);
        foreach (var marker in Owner.FindAllInDescendants<CancelWindowButton>(includeInactive: true))
            Listen(marker.Get<UiButton>(), Cancel);

        void Listen(UiButton? button, Action listener)
        {
            if (button is null)
                return;
            button.OnClick.Add(listener);
            _buttonListeners.Add((button, listener));
        }
    }

    private void ShowBlocker()
    {
        IsInProcess = true;
        ObjectsManager.OverlapObject?.Show();
    }

    private void HideBlocker()
    {
        if (!IsInProcess)
            return;
        IsInProcess = false;
        ObjectsManager.OverlapObject?.Hide();
    }
}
