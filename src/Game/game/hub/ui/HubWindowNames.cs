using MyGame.Windows;

namespace MyGame.Hub.Ui;

/// <summary>The windows the hall opens, by name from the Hub scene's catalogue.</summary>
public static class HubWindowNames
{
    public const string Bank = "BankWindow";
    public const string Shop = WindowNames.Shop;
    public const string Journal = WindowNames.Journal;
    public const string Saga = "SagaWindow";
    public const string DressingRoom = WindowNames.DressingRoom;
    public const string DailyReward = "DailyRewardWindow";
    public const string Start = "StartWindow";
    public const string Dialogs = WindowNames.Dialogs;
    public const string UpgradeComplete = WindowNames.UpgradeComplete;

    /// <summary>Every window the hall itself can open.</summary>
    public static readonly string[] Opened = [Bank, Shop, Journal, Saga, DressingRoom, Start, "SettingsWindow"];
}
