namespace Zeph.Main.Audio;

/// <summary>The game events that make a sound; resources/SoundCues.json maps each to its sound files.</summary>
public static class SoundCueIds
{
    // The search level.
    public const string HoFind = "ho_find";

    /// <summary>A find within the combo time of the last one; played with the combo's step (1 for the second find in a row).</summary>
    public const string HoCombo = "ho_combo";
    public const string HoMiss = "ho_miss";
    public const string HoPenalty = "ho_penalty";
    public const string HoRefill = "ho_refill";
    public const string HoWin = "ho_win";
    public const string HoFail = "ho_fail";
    public const string HintBulb = "hint_bulb";
    public const string HintDarts = "hint_darts";
    public const string HintHourglass = "hint_hourglass";

    // Interface.
    public const string ButtonClick = "button_click";
    public const string WindowOpen = "window_open";
    public const string WindowClose = "window_close";
    public const string CurtainClose = "curtain_close";
    public const string CurtainOpen = "curtain_open";

    // Hub, rewards and shop.
    public const string CoinsCount = "coins_count";
    public const string HubUpgrade = "hub_upgrade";
    public const string HubSparkle = "hub_sparkle";
    public const string ShopPurchase = "shop_purchase";

    // The daily prize wheel.
    public const string WheelTick = "wheel_tick";
    public const string WheelPrize = "wheel_prize";

    // Dialogs and comics.
    public const string DialogPage = "dialog_page";
    public const string ComicsPage = "comics_page";

    public static IReadOnlyList<string> All { get; } =
    [
        HoFind, HoCombo, HoMiss, HoPenalty, HoRefill, HoWin, HoFail, HintBulb, HintDarts, HintHourglass,
        ButtonClick, WindowOpen, WindowClose, CurtainClose, CurtainOpen,
        CoinsCount, HubUpgrade, HubSparkle, ShopPurchase, WheelTick, WheelPrize, DialogPage, ComicsPage,
    ];
}
