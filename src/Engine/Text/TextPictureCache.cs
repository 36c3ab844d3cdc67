using Zeph.Engine.Logging;

namespace Zeph.Engine.Text;

/// <summary>
/// Keeps one text picture and draws a new one only when the text, its look, its box or the pixel scale
/// changes. The text colour's alpha is not part of the picture: it is applied as a tint when drawing.
/// A picture can also be drawn on a worker thread (<see cref="GetDrawnInBackground"/>); one such drawing runs at
/// a time, and the cache shows its last picture until the drawing is done.
/// </summary>
public sealed class TextPictureCache(Action<TextPicture>? onReleased = null) : IDisposable
{
    private TextPicture? _picture;
    private PictureKey _key;
    private Task<TextPicture>? _drawing;
    private PictureKey _drawingKey;
    private PictureKey? _failedKey;
    private bool _disposed;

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
        Replace(TextRasterizer.Rasterize(layout, pixelScale, name), key);
        return _picture!;
    }

    /// <summary>
    /// The picture to show now without drawing on this thread: the cached one when it fits; otherwise the newest
    /// one a worker has finished (even for an older text, so a number that changes every frame keeps moving),
    /// while a worker draws the current text; null until the first is done. Layouts are never changed once made,
    /// so the worker reads this one safely while the caller goes on.
    /// </summary>
    public TextPicture? GetDrawnInBackground(TextLayout layout, float pixelScale, string name = "text")
    {
        TakeFinishedDrawing();
        var key = Key(layout, pixelScale);
        if ((_picture is not null && key.Equals(_key)) || _drawing is not null || key.Equals(_failedKey))
            return _picture;
        _drawingKey = key;
        _drawing = Task.Run(() => TextRasterizer.Rasterize(layout, pixelScale, name));
        return _picture;
    }

    public void Dispose()
    {
        _disposed = true;
        _drawing = null;
        Release();
    }

    private void TakeFinishedDrawing()
    {
        if (_drawing is not { IsCompleted: true } done)
            return;
        _drawing = null;
        if (done.IsCompletedSuccessfully)
        {
            Replace(done.Result, _drawingKey);
            return;
        }
        // A text that cannot be drawn is not tried again every frame; the game goes on without its picture.
        _failedKey = _drawingKey;
        Log.WarningOnce("text-picture-failed", $"A text picture could not be drawn: {done.Exception?.GetBaseException().Message}");
    }

    private void Replace(TextPicture picture, PictureKey key)
    {
        if (_disposed)
            return;
        Release();
        _picture = picture;
        _key = key;
        DrawCount++;
    }

    private static PictureKey Key(TextLayout layout, float pixelScale) =>
        new(layout.Text, layout.Style.PictureKey, layout.BoxWidth, layout.BoxHeight, layout.FontSize, pixelScale);

    private void Release()
    {
        if (_picture is null)
            return;
        _picture.IsReleased = true;
        onReleased?.Invoke(_picture);
        _picture = null;
    }

    private readonly record struct PictureKey(string Text, TextStyle Look, float BoxWidth, float BoxHeight, float FontSize, float Scale);
}
