namespace Zeph.Engine.Text;

/// <summary>Where the block of lines sits down the text box.</summary>
public enum TextAlignY
{
    Top,
    Middle,
    Bottom,
}
