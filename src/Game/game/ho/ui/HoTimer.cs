using System.Globalization;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main;

namespace MyGame.Ho.Ui;

/// <summary>Shows the level clock as minutes and seconds; the panel is shown only when levels run against it.</summary>
public sealed class HoTimer : Component
{
    public UiText _timer = null!;
    public SceneObject _timerPanel = null!;
    public bool showTimer;

    /// <summary>"00:00" at or below zero, otherwise whole minutes and seconds.</summary>
    public static string Format(long seconds) => seconds <= 0
        ? "00:00"
        : string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);

    protected override void FirstUpdate()
    {
        showTimer = Game.HasComponents && Game.Ho.ShowTimer;
        _timerPanel.SetActive(showTimer);
        Show();
    }

    protected override void Update() => Show();

    private void Show()
    {
        if (!showTimer)
            return;
        var text = Format(BaseLoaderComponents.Time.GetRemainingTimeEvent(LevelTimers.Clock));
        if (_timer.Text != text)
            _timer.Text = text;
    }
}
