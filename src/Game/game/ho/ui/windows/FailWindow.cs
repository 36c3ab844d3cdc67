using System.Globalization;
using MyGame.Windows;
using Zeph.Engine.Interface;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Ho.Ui;

/// <summary>
/// Shown when the clock runs out: more time for coins. Buying charges once and closes the window; without the
/// coins the bank opens and the offer stays. Closing it without buying ends the level.
/// </summary>
public sealed class FailWindow : BaseWindow
{
    public const string WindowName = WindowNames.Fail;

    public LocaleLoader _description = null!;
    public UiText _cost = null!;
    public UiText _timer = null!;
    public UiButton _buyButton = null!;

    private Data? _info;
    private bool _bought;

    public sealed class Data
    {
        /// <summary>Coins the extra time costs.</summary>
        public int Cost;

        /// <summary>Seconds of extra time.</summary>
        public int Timer;

        /// <summary>Run when the time is bought.</summary>
        public Action? OnCkick;
    }

    public Data? Info => _info;

    public bool Bought => _bought;

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        if (data is not Data info)
        {
            _info = null;
            Closed();
            return;
        }
        _info = info;
        _bought = false;
        _buyButton.OnClick.RemoveRunTimeListeners();
        _buyButton.OnClick.Add(BuyTime);
        _cost.Text = info.Cost.ToString(CultureInfo.InvariantCulture);
        _timer.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", info.Timer);
    }

    /// <summary>Buys the extra time once: a second press while the window closes charges nothing.</summary>
    public void BuyTime()
    {
        if (_info is null || _bought || !IsActive || IsInProcess || !Game.HasComponents)
            return;
        var cost = Math.Max(0, _info.Cost);
        if (Game.Player.Coins - cost < 0)
        {
            WindowsManager.Instance?.ShowWindow(WindowNames.Bank, new Options());
            return;
        }
        _bought = true;
        _buyButton.Interactable = false;
        Game.Player.UpdateCoinsView(-cost);
        Game.Player.UpdateCoins(-cost);
        _info.OnCkick?.Invoke();
        Submit();
    }
}
