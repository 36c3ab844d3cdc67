using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Hub.Ui;

/// <summary>A button of the hall's bars: does nothing while an upgrade plays.</summary>
public sealed class HubBarButton : Component
{
    public UiButton _button = null!;

    /// <summary>What a click does when the bars are not blocked.</summary>
    public Action? OnClick;

    /// <summary>Clicks that did something, for the tests and the log.</summary>
    public int Presses { get; private set; }

    protected override void Created() => _button.OnClick.Add(Click);

    protected override void Destroyed() => _button.OnClick.Remove(Click);

    public void Click()
    {
        if (HubView.IsBlockedUI)
            return;
        Presses++;
        OnClick?.Invoke();
    }
}
