namespace Zeph.Engine.Rendering;

/// <summary>The fixed edges of a nine-slice picture, in nominal pixels from each side.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public bool IsEmpty => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
