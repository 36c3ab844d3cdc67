namespace Zeph.Engine.Text;

/// <summary>Where each line sits across the text box.</summary>
public enum TextAlignX
{
    Left,
    Centre,
    Right,
}
