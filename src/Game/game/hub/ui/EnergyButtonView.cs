using MyGame.Player;
using Zeph.Main;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Hub.Ui;

/// <summary>The energy counter: current over maximum, a bar, and the countdown to the next point while recovering.</summary>
public sealed class EnergyButtonView : Component
{
    public UiText _text = null!;
    public UiText _timer = null!;
    public SceneObject _timerPanel = null!;
    public UiImage _fill = null!;

    private IPlayerController? _player;
    private long _shownSeconds = long.MinValue;
    private (int Current, int Max) _shown = (int.MinValue, int.MinValue);

    protected override void Created()
    {
        if (!Game.HasComponents)
            return;
        _player = Game.Player;
        _player.OnEnergyChanged += Refresh;
        Refresh();
    }

    protected override void Destroyed()
    {
        if (_player is not null)
            _player.OnEnergyChanged -= Refresh;
    }

    protected override void Update()
    {
        if (_player is null)
            return;
        var left = BaseLoaderComponents.TimeManager?.GetRemainingTimeEvent(PlayerController.ENERGY_RECOVER_ID) ?? -1;
        _timerPanel.SetActive(left >= 0);
        if (left >= 0 && left != _shownSeconds)
        {
            _shownSeconds = left;
            _timer.Text = Format(left);
        }
        // Recovery credits energy on the time manager's tick; the counter follows without waiting for an event.
        Refresh();
    }

    /// <summary>Minutes and seconds of the whole seconds left.</summary>
    public static string Format(long seconds) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);

    private void Refresh()
    {
        if (_player is null || _shown == (_player.CurrentEnergy, _player.MaxEnergy))
            return;
        _shown = (_player.CurrentEnergy, _player.MaxEnergy);
        _text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", _player.CurrentEnergy, _player.MaxEnergy);
        _fill.FillAmount = _player.MaxEnergy <= 0 ? 0 : Math.Clamp(_player.CurrentEnergy / (float)_player.MaxEnergy, 0, 1);
    }
}
