using Zeph.Engine.Core;

namespace Zeph.Engine.Interface;

/// <summary>Toggles of which at most one is on (tabs, choices); with switching off disallowed, one stays on.</summary>
public sealed class UiToggleGroup : Component
{
    private readonly List<UiToggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<UiToggle> Toggles => _toggles;

    public UiToggle? ActiveToggle => _toggles.FirstOrDefault(t => t.IsOn);

    internal void Add(UiToggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    internal void Remove(UiToggle toggle) => _toggles.Remove(toggle);

    internal void TurnedOn(UiToggle toggle)
    {
        foreach (var other in _toggles.ToArray())
            if (other != toggle && other.IsOn)
                other.IsOn = false;
    }
}
