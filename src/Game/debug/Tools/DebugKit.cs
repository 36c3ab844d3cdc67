using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Text;
using Zeph.Main.Components;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Debug.Tools;

/// <summary>The debug tools' pieces in the interface kit: buttons with a caption, switches, text and colours.</summary>
public static class DebugKit
{
    public const string ButtonDisabled = "art/ui/button_disabled.svg";
    public const string SwitchOn = "art/ui/switch_on.svg";
    public const string SwitchOff = "art/ui/switch_off.svg";
    public const string InputField = "art/ui/input_field.svg";
    public const string Check = "art/ui/check.svg";

    public static readonly ColorF Online = ColorF.FromHex("#4f9a4a");
    public static readonly ColorF Offline = ColorF.FromHex("#c0392b");
    public static readonly ColorF Red = ColorF.FromHex("#e0322b");
    public static readonly ColorF Ink = ColorF.FromHex("#2b211c");

    /// <summary>A clear warm darkening under the pointer and a deeper one while pressed, so both read on every
    /// colour of the kit.</summary>
    public static void LookOf(UiSelectable selectable)
    {
        selectable.HighlightedColor = new ColorF(0.9f, 0.86f, 0.8f);
        selectable.PressedColor = new ColorF(0.7f, 0.64f, 0.58f);
        selectable.DisabledColor = new ColorF(0.62f, 0.6f, 0.58f, 0.7f);
    }

    /// <summary>A kit button at a fixed place of its parent (top-left anchored), with a caption from the strings.</summary>
    public static (UiButton Button, UiText Caption) Button(SceneObject parent, string name, string art, string key, float fontSize = 30)
    {
        var obj = new SceneObject(name, parent);
        obj.Add<UiRect>();
        // The kit's corners are drawn a little smaller, so they fit buttons lower than the kit's own.
        KitPictures.Image(obj, art).BorderScale = 0.8f;
        var button = obj.Add<UiButton>();
        LookOf(button);
        var caption = Caption(obj, fontSize);
        if (key.Length > 0)
            caption.Owner.Add<LocaleLoader>(l => l.key = key);
        return (button, caption);
    }

    public static UiText Caption(SceneObject parent, float fontSize)
    {
        var caption = new SceneObject("Caption", parent);
        caption.Add<UiRect>().Stretch(18, 14, 18, 8);
        return caption.Add<UiText>(t => t.Style = WindowArt.ButtonCaption with
        {
            FontSize = fontSize,
            MaxFontSize = fontSize,
            MinFontSize = 14,
            // One line, shrunk to fit: a long word is never broken.
            Wrap = false,
        });
    }

    /// <summary>Dark lettering on the cream panel.</summary>
    public static TextStyle Body(float size, TextAlignX align = TextAlignX.Left) => new()
    {
        FontSize = size,
        Color = KitColours.Cocoa,
        AlignX = align,
        AlignY = TextAlignY.Middle,
        Wrap = false,
        Overflow = TextOverflow.Ellipsis,
    };

    /// <summary>Puts an element by its top-left corner, in units from its parent's top-left corner.</summary>
    public static UiRect PlaceTopLeft(UiRect rect, float x, float y, float width, float height) =>
        rect.Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(width, height), new Vector2(0, 1));
}
