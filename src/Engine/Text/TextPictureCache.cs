namespace Zeph.Engine.Text;

/// <summary>
/// Keeps one text picture and draws a new one only when the text, its look, its box or the pixel scale
/// changes. The text colour's alpha is not part of the picture: it is applied as a tint when drawing.
/// </summary>
public sealed class TextPictureCache : IDisposable
{
    private TextPicture? _picture;
    private (string Text, TextStyle Look, float BoxWidth, float BoxHeight, float FontSize, float Scale) _key;

    /// <summary>How many pictures this cache has drawn.</summary>
    public int DrawCount { get; private set; }

    public TextPicture Get(TextLayout layout, float pixelScale)
    {
        var key = (layout.Text, layout.Style.PictureKey, layout.BoxWidth, layout.BoxHeight, layout.FontSize, pixelScale);
        if (_picture is not null && key.Equals(_key))
            return _picture;
        _picture?.Dispose();
        _picture = TextRasterizer.Rasterize(layout, pixelScale);
        _key = key;
        DrawCount++;
        return _picture;
    }

    public void Dispose()
    {
        _picture?.Dispose();
        _picture = null;
    }
}
