namespace Zeph.Engine.Interface;

/// <summary>
/// A widget that is on or off: a click flips it (within a group, turns it on). The check graphic shows while on;
/// an on and an off graphic (a switch's two pictures) show by turns when given.
/// </summary>
public sealed class UiToggle : UiSelectable, IPointerClickHandler
{
    private bool _isOn;
    private UiToggleGroup? _group;

    public UiGraphic? CheckGraphic { get; set; }

    /// <summary>Shown while off, instead of nothing.</summary>
    public UiGraphic? OffGraphic { get; set; }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public UiToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(UiPointerEvent e)
    {
        if (!IsActiveAndEnabled || !IsInteractable)
            return;
        if (_group is not null && _isOn && !_group.AllowSwitchOff)
            return;
        UiSystem.For(Loop).ReportClick(this);
        IsOn = !_isOn;
    }

    protected internal override void Enabled()
    {
        base.Enabled();
        ShowValue();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            ShowValue();
            return;
        }
        _isOn = value;
        if (value)
            _group?.TurnedOn(this);
        ShowValue();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowValue()
    {
        if (CheckGraphic is { } check)
            check.Owner.SetActive(_isOn);
        if (OffGraphic is { } off)
            off.Owner.SetActive(!_isOn);
    }
}
