/*
 * Forwards three window names from the game's main list as compile-time constants, keeping both
 * sets equal.
 */
namespace MyGame.Economy.Ui;

/// <summary>The windows the shop's lots open.</summary>
public static class WindowNamesOfShop
{
    public const string Shop = MyGame.Windows.WindowNames.Shop;
    public const string Bank = MyGame.Windows.WindowNames.Bank;
    public const string BoosterShop = MyGame.Windows.WindowNames.BoosterShop;
}
