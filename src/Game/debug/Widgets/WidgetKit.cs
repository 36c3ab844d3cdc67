/*
 * Supplies the widget builders with pictures and text styles. The constructor loads the slice
 * table once, and the indexer joins it with the loop's pictures at each lookup. PicturePaths names
 * the same files without needing a kit, so WidgetsStart can preload them before it creates one.
 * Label and Body both start from TextStyle.Default, and callers adjust the result using a with
 * expression.
 */
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Text;

namespace MyGame.Debug.Widgets;

/// <summary>The interface kit's pictures (with their nine-slice borders) and the text looks of the widgets scene.</summary>
public sealed class WidgetKit
{
    public const string Folder = "art/ui/";

    /// <summary>
    /// File names without folder or extension. A picture read through the indexer belongs here too,
    /// since this list decides what is preloaded before the scene is built.
    /// </summary>
    public static readonly string[] Pictures =
    [
        "button_main", "button_confirm", "button_secondary", "button_disabled", "button_close", "window_large",
        "window_small", "title_banner", "tab_on", "tab_off", "scrollbar_track", "scrollbar_thumb", "progress_back",
        "progress_fill", "slider_handle", "switch_on", "switch_off", "dropdown_field", "dropdown_row", "input_field",
        "check", "card", "star_full", "star_empty", "ribbon_plain", "badge_new", "settings_gear",
    ];

    public static readonly ColorF Flour = ColorF.FromHex("#fbf6ec");
    public static readonly ColorF Cocoa = ColorF.FromHex("#6b4226");
    public static readonly ColorF Outline = ColorF.FromHex("#4a3428");

    private readonly SliceTable _slices;
    private readonly EngineLoop _loop;

    public WidgetKit(EngineLoop loop)
    {
        _loop = loop;
        _slices = SliceTable.Load(loop.Resources, [Folder + "slices.json"]);
    }

    /// <summary>
    /// Turns each name into a path, so "check" becomes "art/ui/check.svg"; the paths are built anew
    /// on each enumeration.
    /// </summary>
    public static IEnumerable<string> PicturePaths => Pictures.Select(p => Folder + p + ".svg");

    /// <summary>
    /// Takes a bare name as listed in Pictures, but does not check it against that list.
    /// </summary>
    public Sprite this[string name] => _slices.Sprite(_loop.Pictures, Folder + name + ".svg");

    /// <summary>Light lettering with a brown outline, for buttons and banners.</summary>
    public static TextStyle Label(float size = 34) => TextStyle.Default with
    {
        FontSize = size,
        Bold = true,
        Color = Flour,
        OutlineColor = Outline,
        OutlineWidth = 2.5f,
        AlignX = TextAlignX.Centre,
        AlignY = TextAlignY.Middle,
        Wrap = false,
        Overflow = TextOverflow.Ellipsis,
    };

    /// <summary>Dark lettering on light fields and rows.</summary>
    public static TextStyle Body(float size = 28, TextAlignX align = TextAlignX.Left) => TextStyle.Default with
    {
        FontSize = size,
        Color = Cocoa,
        AlignX = align,
        AlignY = TextAlignY.Middle,
        Wrap = false,
        Overflow = TextOverflow.Ellipsis,
    };
}
