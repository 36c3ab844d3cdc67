namespace Zeph.Engine.Text;

/// <summary>What happens to text that does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Everything is laid out; drawing cuts it at the box.</summary>
    Clip,

    /// <summary>Lines that do not fit are dropped and the last one kept ends in "…".</summary>
    Ellipsis,

    /// <summary>The largest font size between the style's minimum and maximum at which the text fits.</summary>
    BestFit,
}
