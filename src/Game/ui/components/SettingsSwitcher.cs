using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace Zeph.Main.Components;

/// <summary>
/// An on/off toggle for one of the player's settings. It holds no value of its own: what it shows is always read
/// back from the setting after a flip, so a setting that refuses to change stays shown as it is.
/// </summary>
public sealed class SettingsSwitcher : Component
{
    public UiButton _button = null!;
    public SceneObject _on = null!;
    public SceneObject _off = null!;

    private Func<bool>? _isEnabled;
    private Action? _onSwitchState;

    public bool ShowsOn => _on.ActiveSelf;

    public void SetData(Func<bool> isEnabled, Action onSwitchState)
    {
        _isEnabled = isEnabled;
        _onSwitchState = onSwitchState;
        SetState();
    }

    public void SetState()
    {
        var enabled = _isEnabled?.Invoke() ?? false;
        _on.SetActive(enabled);
        _off.SetActive(!enabled);
    }

    public void SwitchState()
    {
        _onSwitchState?.Invoke();
        SetState();
    }

    protected override void Created()
    {
        // Bound at creation rather than at the first update, so a click in the window's first frame is not lost.
        _button.OnClick.RemoveRunTimeListeners();
        _button.OnClick.Add(SwitchState);
    }

    protected override void Destroyed() => _button.OnClick.Remove(SwitchState);
}
