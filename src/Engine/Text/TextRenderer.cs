using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Text;

/// <summary>
/// Text drawn in the world at its object's transform, sorted with the sprites by drawing layer and order.
/// Sizes are reference pixels (100 to a world unit, as for sprites); the layout is the same on every screen,
/// and the picture is drawn at the screen's pixel size for the default camera and kept until the text, its
/// look, its box or the screen changes. It reaches the backend as a sprite of that picture.
/// </summary>
public sealed class TextRenderer : Component, IDrawable
{
    private TextPictureCache? _pictures;
    private string _text = "";
    private TextStyle _style = TextStyle.Default;
    private Vector2 _boxSize;
    private TextLayout? _layout;
    private string _drawLayer = DrawLayers.Default;
    private int _layerIndex = -1;
    private int _layersVersion = -1;
    private (TextPicture Picture, Vector2 Pivot, Sprite Sprite)? _sprite;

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

    /// <summary>A name from the loop's <see cref="DrawLayers"/>.</summary>
    public string DrawLayer
    {
        get => _drawLayer;
        set
        {
            _drawLayer = value;
            _layerIndex = -1;
        }
    }

    /// <summary>Higher draws later (in front) within the same drawing layer.</summary>
    public int OrderInLayer { get; set; }

    public TextLayout Layout => _layout ??= TextLayouter.Layout(_text, _style, _boxSize.X, _boxSize.Y);

    public int LineCount => Layout.LineCount;

    public float PreferredWidth => Layout.PreferredWidth;

    public float PreferredHeight => Layout.PreferredHeight;

    /// <summary>Screen pixels per reference pixel: the default camera's pixels per world unit over 100.</summary>
    public float PixelScale =>
        Loop.Screen.Height / (2 * Camera.DefaultOrthographicSize * Sprite.DefaultUnitsToPixels);

    /// <summary>The picture for the current text on this screen, drawn now if it is not cached.</summary>
    public TextPicture Picture
    {
        get
        {
            _pictures ??= new TextPictureCache(old => Loop.Pictures.Forget(old.Picture));
            return _pictures.Get(Layout, PixelScale, $"text '{Owner.Name}'");
        }
    }

    /// <summary>How many pictures have been drawn for this text so far.</summary>
    public int PictureDrawCount => _pictures?.DrawCount ?? 0;

    public void Draw(DrawList list)
    {
        if (_text.Length == 0 || _style.Color.A <= 0)
            return;
        var layers = Loop.DrawLayers;
        if (_layerIndex < 0 || _layersVersion != layers.Version)
        {
            _layerIndex = layers.IndexOf(_drawLayer);
            _layersVersion = layers.Version;
        }
        list.Add(new SpriteDrawCommand(
            Owner.Name, CurrentSprite(), Transform.WorldMatrix, ColorF.White.WithAlpha(_style.Color.A), false, false,
            _layerIndex, OrderInLayer, CreationIndex, Owner.Layer));
    }

    protected internal override void Destroyed() => _pictures?.Dispose();

    private Sprite CurrentSprite()
    {
        var picture = Picture;
        if (_sprite is { } s && ReferenceEquals(s.Picture, picture) && s.Pivot == Pivot)
            return s.Sprite;
        var sprite = new Sprite(picture.Picture) { Pivot = picture.PivotOf(Pivot) };
        _sprite = (picture, Pivot, sprite);
        return sprite;
    }
}
