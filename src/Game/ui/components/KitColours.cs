using Zeph.Engine.Mathematics;

namespace Zeph.Main.Components;

/// <summary>The art style's palette colours that interface text and tints use.</summary>
public static class KitColours
{
    public static readonly ColorF Cocoa = ColorF.FromHex("#6b4226");
    public static readonly ColorF FlourWhite = ColorF.FromHex("#fbf6ec");
    public static readonly ColorF SeaBlue = ColorF.FromHex("#3f7f9f");
}
