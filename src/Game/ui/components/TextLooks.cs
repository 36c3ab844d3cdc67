using Zeph.Engine.Mathematics;
using Zeph.Engine.Text;

namespace Zeph.Main.Components;

/// <summary>
/// The interface's text looks in one table, which every screen's art class names its styles from. Sizes are the
/// normal text size's; the large size enlarges every one alike (<see cref="InterfaceTextSize"/>), and a fitted look
/// shrinks back toward its smallest size where its box has no room to grow.
/// </summary>
public static class TextLooks
{
    /// <summary>Text set at <paramref name="size"/> that a long translation or the large text size fits down, to
    /// <paramref name="min"/> at the smallest, rather than spill out of its box.</summary>
    public static TextStyle Fitted(float size, ColorF colour, float min, bool bold = false,
        TextAlignX alignX = TextAlignX.Centre, TextAlignY alignY = TextAlignY.Middle) => new()
    {
        FontSize = size,
        Bold = bold,
        Color = colour,
        AlignX = alignX,
        AlignY = alignY,
        Overflow = TextOverflow.BestFit,
        MinFontSize = min,
        MaxFontSize = size,
    };

    /// <summary>Text always set at <paramref name="size"/>: short numbers in boxes with room for the large size.</summary>
    public static TextStyle Fixed(float size, ColorF colour, bool bold = false,
        TextAlignX alignX = TextAlignX.Centre, TextAlignY alignY = TextAlignY.Middle) => new()
    {
        FontSize = size,
        Bold = bold,
        Color = colour,
        AlignX = alignX,
        AlignY = alignY,
    };

    /// <summary>The look set at another size; a fitted look fits down from there.</summary>
    public static TextStyle At(this TextStyle style, float size) => style with { FontSize = size, MaxFontSize = size };

    /// <summary>A soft cocoa shadow under light text on a picture.</summary>
    public static TextStyle Shadowed(this TextStyle style, float alpha) => style with { ShadowColor = KitColours.Cocoa.WithAlpha(alpha) };

    /// <summary>A cocoa outline round light numbers on badges and buttons.</summary>
    public static TextStyle Outlined(this TextStyle style, float width) => style with { OutlineColor = KitColours.Cocoa, OutlineWidth = width };
}
