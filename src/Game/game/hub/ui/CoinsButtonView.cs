using MyGame.Player;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Hub.Ui;

/// <summary>
/// The coin counter: keeps its own shown value, which moves by the deltas the player controller announces, so an
/// upgrade can take the coins off the counter as its animation starts. The number counts to each new value.
/// </summary>
public sealed class CoinsButtonView : Component
{
    public UiText _text = null!;

    /// <summary>Counts the shown number to a new balance; without one the number changes at once.</summary>
    public Zeph.Main.Components.CounterDigits? _counter;

    /// <summary>Where flying coins land.</summary>
    public SceneObject? _icon;

    private IPlayerController? _player;

    public int Value { get; private set; }

    public SceneObject? Icon => _icon;

    protected override void Created()
    {
        if (!Game.HasComponents)
            return;
        _player = Game.Player;
        _player.OnCoinsChanged += OnCoinsChanged;
        Value = _player.Coins;
        if (_counter is not null)
            _counter.Show(Value);
        else
            Show();
    }

    protected override void Destroyed()
    {
        if (_player is not null)
            _player.OnCoinsChanged -= OnCoinsChanged;
    }

    // Rewards are paid without telling the counter; once no renovation is taking coins off it, it shows the balance.
    protected override void Update()
    {
        if (_player is null || HubView.IsBlockedUI || Value == _player.Coins)
            return;
        Value = _player.Coins;
        Show();
    }

    private void OnCoinsChanged(int delta)
    {
        Value += delta;
        Show();
    }

    private void Show()
    {
        if (_counter is not null)
            _counter.Execute((int)Math.Clamp(_counter.Shown, int.MinValue, int.MaxValue), Value, null);
        else
            _text.Text = Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
