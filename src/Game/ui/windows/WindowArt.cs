using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Text;
using Zeph.Main.Components;

namespace Zeph.Main.Windows;

/// <summary>The interface kit's pictures and the windows' text looks.</summary>
public static class WindowArt
{
    public const string WindowSmall = "art/ui/window_small.svg";
    public const string WindowLarge = "art/ui/window_large.svg";
    public const string ButtonMain = "art/ui/button_main.svg";
    public const string ButtonClose = "art/ui/button_close.svg";
    public const string ButtonConfirm = "art/ui/button_confirm.svg";
    public const string ButtonSecondary = "art/ui/button_secondary.svg";
    public const string StarFull = "art/ui/star_full.svg";
    public const string TitleBanner = "art/ui/title_banner.svg";
    public const string Curtain = "art/loader/curtain.svg";
    public const string LoaderBackground = "art/loader/background.svg";

    /// <summary>Body text on a cream panel.</summary>
    public static TextStyle Body => BodyAt(40);

    /// <summary>Body text of the given size on a cream panel; a long translation or the large text size fits it
    /// down (to seven tenths) rather than spill out of its box.</summary>
    public static TextStyle BodyAt(float size) => TextLooks.Fitted(size, KitColours.Cocoa, MathF.Round(size * 0.7f));

    /// <summary>White text on a coloured button.</summary>
    public static TextStyle ButtonCaption => TextLooks.Fitted(44, KitColours.FlourWhite, TextStyle.Default.MinFontSize, bold: true).Shadowed(0.5f);
}
