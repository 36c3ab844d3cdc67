namespace Zeph.Engine.Effects;

/// <summary>The effect shaders backends know by id, and the names of their parameters.</summary>
public static class ShaderIds
{
    /// <summary>Four taps at (±f, ±f) texels, run as ping-pong passes over a render target.</summary>
    public const string Blur = "blur4tap";

    /// <summary>Mixes a picture's colour towards its luminance by <see cref="Amount"/> (0 colour, 1 grey).</summary>
    public const string GreyScale = "grayscale";

    /// <summary>Brightens a picture and rings it with a halo by <see cref="HighlightAmount"/> (0 none, 1 full).</summary>
    public const string Highlight = "highlight";

    public const string Amount = "amount";

    public const string HighlightAmount = "highlight";

    /// <summary>The halo's reach as a fraction of the picture's smaller side (0.1 by default); it needs that much
    /// clear margin in the picture to show.</summary>
    public const string HaloRadius = "radius";
}
