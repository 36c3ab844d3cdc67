using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Text;

/// <summary>
/// Text drawn in the world at its object's position. Sizes are reference pixels (the 1920-wide canvas,
/// 100 to a world unit); the layout is the same on every screen, the picture is drawn at the screen's pixel
/// size and kept until the text, its look, its box or the screen scale changes.
/// </summary>
public sealed class TextRenderer : Component, IDrawable
{
    /// <summary>Width of the reference canvas that sizes are given on.</summary>
    public const float ReferenceWidth = 1920f;

    /// <summary>Reference pixels per world unit.</summary>
    public const float PixelsPerUnit = 100f;

    private readonly TextPictureCache _pictures = new();
    private string _text = "";
    private TextStyle _style = TextStyle.Default;
    private Vector2 _boxSize;
    private TextLayout? _layout;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text)
                return;
            _text = value;
            _layout = null;
        }
    }

    /// <summary>The look; changing only the text colour's alpha keeps the layout and the picture.</summary>
    public TextStyle Style
    {
        get => _style;
        set
        {
            if (value == _style)
                return;
            if (value.PictureKey != _style.PictureKey)
                _layout = null;
            _style = value;
        }
    }

    /// <summary>The layout box in reference pixels; a zero (or negative) side is unbounded and fits the text.</summary>
    public Vector2 BoxSize
    {
        get => _boxSize;
        set
        {
            if (value == _boxSize)
                return;
            _boxSize = value;
            _layout = null;
        }
    }

    /// <summary>The point of the layout area placed at the object's position, 0..1 from the bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public int DrawOrder { get; set; }

    public TextLayout Layout => _layout ??= TextLayouter.Layout(_text, _style, _boxSize.X, _boxSize.Y);

    public int LineCount => Layout.LineCount;

    public float PreferredWidth => Layout.PreferredWidth;

    public float PreferredHeight => Layout.PreferredHeight;

    /// <summary>Screen pixels per reference pixel.</summary>
    public float PixelScale => Loop.Screen.Width / ReferenceWidth;

    /// <summary>The picture for the current text at the current screen scale, drawn now if it is not cached.</summary>
    public TextPicture Picture => _pictures.Get(Layout, PixelScale);

    /// <summary>How many pictures have been drawn for this text so far.</summary>
    public int PictureDrawCount => _pictures.DrawCount;

    public void Draw(DrawList list)
    {
        if (_text.Length == 0)
            return;
        var picture = Picture;
        var pixelsPerUnit = picture.PixelScale * PixelsPerUnit;
        var scale = Transform.LossyScale;
        var size = new Vector2(picture.PixelWidth / pixelsPerUnit * scale.X, picture.PixelHeight / pixelsPerUnit * scale.Y);
        var area = picture.AreaSize * picture.PixelScale;
        var pivot = new Vector2(
            (picture.Padding + Pivot.X * area.X) / picture.PixelWidth,
            (picture.Padding + Pivot.Y * area.Y) / picture.PixelHeight);
        var tint = ColorF.White.WithAlpha(_style.Color.A);
        list.Add(new TextDrawCommand(Owner.Name, picture, Transform.WorldPosition, Transform.WorldRotationZ, size, pivot, tint, DrawOrder));
    }

    protected internal override void Destroyed() => _pictures.Dispose();
}
