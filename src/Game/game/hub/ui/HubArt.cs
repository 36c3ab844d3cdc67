/*
 * Gives the hall's interface one shared place for its picture paths and text styles. The paths are
 * compile-time constants, and the Pictures array lists them by hand for preloading, so a new
 * constant is not preloaded until it is added there too. The text looks are properties that build
 * their style through TextLooks on each read, so a size or colour changed here reaches whatever
 * reads the property next.
 */
using Zeph.Engine.Text;
using Zeph.Main.Components;

namespace MyGame.Hub.Ui;

/// <summary>The hall's interface pictures and text looks.</summary>
public static class HubArt
{
    public const string TopBar = "art/ui/hub/top_bar.svg";
    public const string BottomBar = "art/ui/hub/bottom_bar.svg";
    public const string Coins = "art/ui/hub/counter_coins.svg";
    public const string Energy = "art/ui/hub/counter_energy.svg";
    public const string EnergyFill = "art/ui/hub/energy_fill.svg";
    public const string Settings = "art/ui/hub/button_settings.svg";
    public const string Journal = "art/ui/hub/button_journal.svg";
    public const string Play = "art/ui/hub/button_play.svg";
    public const string Dressing = "art/ui/hub/button_dressing.svg";
    public const string Daily = "art/ui/hub/button_daily.svg";
    public const string Arrow = "art/ui/hub/arrow.svg";
    /// <summary>
    /// The free look has its own picture; in the catalogue, an upgrade is free when it costs 0
    /// coins and needs no items.
    /// </summary>
    public const string UpgradeClosed = "art/ui/hub/upgrade_button.svg";
    public const string UpgradeFree = "art/ui/hub/upgrade_button_free.svg";
    public const string PanelLeft = "art/ui/hub/upgrade_panel_left.svg";
    public const string PanelRight = "art/ui/hub/upgrade_panel_right.svg";
    /// <summary>
    /// The two states of a requirement row are separate pictures, so a change to the row's shape
    /// has to be made in both files.
    /// </summary>
    public const string RowCompleted = "art/ui/hub/requirement_completed.svg";
    public const string RowInProgress = "art/ui/hub/requirement_progress.svg";
    public const string Sparkle = "art/ui/hub/sparkle.svg";
    public const string Dust = "art/ui/hub/dust.svg";
    /// <summary>
    /// A different file from counter_coins.svg, which Coins names above.
    /// </summary>
    public const string CoinIcon = "art/ui/hub/coin.svg";
    /// <summary>
    /// From here on the files lie in art/ui rather than art/ui/hub.
    /// </summary>
    public const string BadgeNew = "art/ui/badge_new.svg";
    public const string BadgeComplete = "art/ui/badge_complete.svg";
    /// <summary>
    /// These three are named by their role in the hall, so a role can be given another picture here
    /// without touching the code that uses it.
    /// </summary>
    public const string ButtonBuy = "art/ui/button_confirm.svg";
    public const string ButtonPlay = "art/ui/button_main.svg";
    public const string ButtonFree = "art/ui/button_secondary.svg";

    /// <summary>Every picture of the hall's interface, for preloading.</summary>
    public static readonly string[] Pictures =
    [
        TopBar, BottomBar, Coins, Energy, EnergyFill, Settings, Journal, Play, Dressing, Arrow, UpgradeClosed,
        UpgradeFree, PanelLeft, PanelRight, RowCompleted, RowInProgress, Sparkle, Dust, CoinIcon, BadgeNew,
        BadgeComplete, ButtonBuy, ButtonPlay, ButtonFree,
    ];

    /// <summary>Numbers on the top bar's counters.</summary>
    public static TextStyle Counter => TextLooks.Fitted(44, KitColours.FlourWhite, 24, bold: true).Shadowed(0.7f);

    /// <summary>The energy countdown under its counter.</summary>
    public static TextStyle Countdown => TextLooks.Fixed(28, KitColours.Cocoa, bold: true);

    /// <summary>Captions under the bottom bar's buttons.</summary>
    public static TextStyle BarCaption => TextLooks.Fitted(30, KitColours.FlourWhite, 18, bold: true).Shadowed(0.8f);

    /// <summary>What an upgrade does, on its open panel.</summary>
    public static TextStyle PanelText => TextLooks.Fitted(32, KitColours.Cocoa, 20);

    /// <summary>Have/need counts on a requirement row.</summary>
    public static TextStyle RowCount => TextLooks.Fixed(26, KitColours.FlourWhite, bold: true).Shadowed(0.6f);
}
