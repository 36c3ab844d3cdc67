using Zeph.Engine.Mathematics;
using Zeph.Engine.Text;
using Zeph.Main.Components;

namespace MyGame.Tutorial.Ui;

/// <summary>The tutorial view's pictures and text styles.</summary>
public static class TutorialArt
{
    public const string Folder = "art/ui/tutorial/";
    public const string LightQuad = Folder + "light_quad.svg";
    public const string LightCircle = Folder + "light_circle.svg";
    public const string Dim = Folder + "dim.svg";
    public const string Arrow = Folder + "arrow.svg";
    public const string HandIn = Folder + "hand_zoom_in.svg";
    public const string HandOut = Folder + "hand_zoom_out.svg";
    public const string CharacterPanel = Folder + "panel_character.svg";
    public const string InfoPanel = Folder + "panel_info.svg";
    public const string TapMarker = Folder + "tap_marker.svg";

    /// <summary>The view's own pictures (the guide's poses are the lessons' settings).</summary>
    public static readonly string[] Pictures = [LightQuad, LightCircle, Dim, Arrow, HandIn, HandOut, CharacterPanel, InfoPanel, TapMarker];

    /// <summary>The dimming colour: the warm charcoal of the palette, nearly three quarters opaque.</summary>
    public static readonly ColorF DimColour = ColorF.FromHex("#3a3333").WithAlpha(0.72f);

    public static TextStyle Description => TextLooks.Fitted(36, KitColours.Cocoa, 20, bold: true, alignX: TextAlignX.Left);

    public static TextStyle InfoDescription => Description with { AlignX = TextAlignX.Centre };
}
