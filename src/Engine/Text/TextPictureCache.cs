namespace Zeph.Engine.Text;

/// <summary>
/// Keeps one text picture and draws a new one only when the text, its look, its box or the pixel scale
/// changes. The text colour's alpha is not part of the picture: it is applied as a tint when drawing.
/// </summary>
public sealed class TextPictureCache(Action<TextPicture>? onReleased = null) : IDisposable
{
    private TextPicture? _picture;
    private (string Text, TextStyle Look, float BoxWidth, float BoxHeight, float FontSize, float Scale) _key;

    /// <summary>How many pictures this cache has drawn.</summary>
    public int DrawCount { get; private set; }

    /// <summary>The picture drawn last; null before the first and after disposal.</summary>
    public TextPicture? Current => _picture;

    /// <summary>Whether <see cref="Get"/> would return the current picture without drawing.</summary>
    public bool Holds(TextLayout layout, float pixelScale) => _picture is not null && Key(layout, pixelScale).Equals(_key);

    public TextPicture Get(TextLayout layout, float pixelScale, string name = "text")
    {
        var key = Key(layout, pixelScale);
        if (_picture is not null && key.Equals(_key))
            return _picture;
        Release();
        _picture = TextRasterizer.Rasterize(layout, pixelScale, name);
        _key = key;
        DrawCount++;
        return _picture;
    }

    public void Dispose() => Release();

    private static (string, TextStyle, float, float, float, float) Key(TextLayout layout, float pixelScale) =>
        (layout.Text, layout.Style.PictureKey, layout.BoxWidth, layout.BoxHeight, layout.FontSize, pixelScale);

    private void Release()
    {
        if (_picture is null)
            return;
        _picture.IsReleased = true;
        onReleased?.Invoke(_picture);
        _picture = null;
    }
}
