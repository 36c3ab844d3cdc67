/*
 * Holds the picture paths and text styles of the search level in one place, so templates such as
 * the misclick cross, the miss ripple and the hint effects name a constant instead of a path. The
 * paths are compile-time constants, and Pictures gathers them by hand into one array built once,
 * so a new path must be added there as well to be preloaded. The text styles are properties that
 * call TextLooks again on each read.
 */
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Text;
using Zeph.Main.Components;

namespace MyGame.Ho.Ui;

/// <summary>The search level's interface pictures and text looks.</summary>
public static class SearchArt
{
    public const string TopBand = "art/ui/search/top_band.svg";
    public const string BottomBand = "art/ui/search/bottom_band.svg";
    public const string Slot = "art/ui/search/slot.svg";
    public const string Separator = "art/ui/search/separator.svg";
    public const string ClockPanel = "art/ui/search/clock_panel.svg";
    public const string Pause = "art/ui/search/button_pause.svg";
    public const string Home = "art/ui/search/button_home.svg";
    /// <summary>
    /// Drawn by MisclickEffectTemplate for a penalised miss; a free miss uses MissRipple instead.
    /// </summary>
    public const string Misclick = "art/ui/search/misclick.svg";
    public const string MissRipple = "art/ui/search/miss_ripple.svg";
    /// <summary>
    /// Also the burst that replaces the dart on arrival, where GlowPulse scales it.
    /// </summary>
    public const string SparkleA = "art/ui/search/sparkle_a.svg";
    public const string SparkleB = "art/ui/search/sparkle_b.svg";
    public const string HintFrame = "art/ui/search/hint_frame.svg";
    public const string BuyPlus = "art/ui/search/buy_plus.svg";
    public const string CountBadge = "art/ui/search/count_badge.svg";
    /// <summary>
    /// Drawn at 0.45 alpha beneath BulbRing, so the object under it stays visible.
    /// </summary>
    public const string BulbGlow = "art/ui/search/bulb_glow.svg";
    public const string BulbRing = "art/ui/search/bulb_ring.svg";
    /// <summary>
    /// HintFlight turns this by the angle of its heading, which is 0 for a flight along +X, so the
    /// art must point right.
    /// </summary>
    public const string Dart = "art/ui/search/dart.svg";
    public const string HourglassEffect = "art/ui/search/effect_hourglass.svg";
    public const string BrushEffect = "art/ui/search/effect_brush.svg";
    public const string ZoomIn = "art/ui/search/button_zoom_in.svg";
    public const string ZoomOut = "art/ui/search/button_zoom_out.svg";
    public const string ZoomWhole = "art/ui/search/button_zoom_whole.svg";
    /// <summary>
    /// This and Tick sit outside the search folder, yet Pictures still has to list them.
    /// </summary>
    public const string Padlock = "art/ui/padlock.svg";
    public const string Tick = "art/ui/check.svg";

    /// <summary>Every picture of the level's interface, for preloading.</summary>
    public static readonly string[] Pictures =
        [TopBand, BottomBand, Slot, Separator, ClockPanel, Pause, Home, Misclick, MissRipple, SparkleA, SparkleB, HintFrame, BuyPlus,
            CountBadge, BulbGlow, BulbRing, Dart, HourglassEffect, BrushEffect, ZoomIn, ZoomOut, ZoomWhole, Padlock, Tick];

    /// <summary>An object name in a list slot.</summary>
    public static TextStyle SlotName => TextLooks.Fitted(36, KitColours.Cocoa, 22, bold: true);

    /// <summary>A hint's count on its badge.</summary>
    public static TextStyle Count => TextLooks.Fitted(30, KitColours.FlourWhite, 18, bold: true).Shadowed(0.6f);

    /// <summary>The level clock.</summary>
    public static TextStyle Clock => TextLooks.Fixed(40, KitColours.FlourWhite, bold: true).Shadowed(0.6f);
}
