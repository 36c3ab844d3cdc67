/*
 * Polls the player's coins on each update and rewrites the label only when the number differs from
 * the last one shown; Build creates the panel and hands its label to the component.
 */
using System.Globalization;
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main.Components;
using Zeph.Main.Windows;

namespace MyGame.Economy.Ui;

/// <summary>The player's coins beside the prices: a coin and the balance, following every change.</summary>
public sealed class CoinsBalanceView : Component
{
    public UiText _text = null!;

    /// <summary>
    /// Starts at a value no ordinary balance has, so the first update writes the text even at 0
    /// coins.
    /// </summary>
    private int _shown = int.MinValue;

    public static CoinsBalanceView Build(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var back = ShopArt.Kit(parent, "Balance", anchor, position, new Vector2(300, 96), "art/ui/input_field.svg");
        ShopArt.Picture(back.Owner, "Coin", new Vector2(0, 0.5f), new Vector2(48, 0), new Vector2(70, 70), ShopArt.CoinIcon);
        var text = ShopArt.Text(back.Owner, "Value", new Vector2(0.5f), new Vector2(44, 0), new Vector2(170, 70),
            WindowArt.BodyAt(40) with { Bold = true, MinFontSize = 20 });
        return back.Owner.Add<CoinsBalanceView>(v => v._text = text);
    }

    protected override void Update()
    {
        if (!Game.HasComponents)
            return;
        var coins = Game.Player.Coins;
        if (coins == _shown)
            return;
        _shown = coins;
        // Grouped and without decimals whatever the device's language: 12500 reads "12,500".
        _text.Text = coins.ToString("N0", CultureInfo.InvariantCulture);
    }
}
