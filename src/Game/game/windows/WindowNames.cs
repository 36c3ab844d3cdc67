/*
 * Holds the keys for looking windows up by name; a value must match its catalogue entry, since
 * PlannedWindows.Show treats a name it cannot find as a window that closed at once.
 */
namespace MyGame.Windows;

/// <summary>Names of the game's windows in the scenes' window catalogues.</summary>
public static class WindowNames
{
    public const string Shop = "ShopWindow";
    public const string Journal = "JournalWindow";
    public const string Dialogs = "DialogsWindow";
    public const string FirstDialog = "FirstDialogWindow";
    public const string UpgradeComplete = "UpgradeCompleteWindow";
    public const string DressingRoom = "DressingRoomWindow";
    public const string Bank = "BankWindow";
    public const string BoosterShop = "BoosterShopWindow";
    public const string Start = "StartWindow";
    public const string Win = "WinWindow";
    public const string Fail = "FailWindow";
    public const string Pause = "PauseWindow";
}
