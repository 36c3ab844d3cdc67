using System.Numerics;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Text;

namespace Zeph.Engine.Interface;

/// <summary>
/// Text set in its element's rectangle by the text service, drawn at the canvas's pixel scale so strokes land on
/// whole pixels. Its colour is the style's; changing only the alpha keeps the picture.
/// </summary>
public sealed class UiText : UiGraphic, IUiLayoutContent
{
    private TextPictureCache? _pictures;
    private string _text = "";
    private TextStyle _style = TextStyle.Default;
    private TextLayout? _layout;
    private (TextPicture Picture, Sprite Sprite)? _sprite;
    private Vector2 _layoutBox;
    private (string Text, TextStyle Style, float Width, float PreferredHeight)? _measured;
    private (TextStyle Style, float Scale, TextStyle Scaled)? _scaled;
    private UiSystem? _ui;

    public UiText() => HitTestTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public TextStyle Style
    {
        get => _style;
        set => _style = value ?? TextStyle.Default;
    }

    /// <summary>Whether the interface's reading size (<see cref="UiSystem.TextScale"/>) enlarges this text.</summary>
    public bool FollowsTextScale { get; set; } = true;

    /// <summary>The style the text is laid out in: <see cref="Style"/> at the interface's reading size.</summary>
    public TextStyle EffectiveStyle
    {
        get
        {
            var scale = FollowsTextScale ? (_ui ??= UiSystem.For(Loop)).TextScale : 1f;
            if (scale == 1f)
                return _style;
            if (_scaled is { } s && ReferenceEquals(s.Style, _style) && s.Scale == scale)
                return s.Scaled;
            var scaled = Scaled(_style, scale);
            _scaled = (_style, scale, scaled);
            return scaled;
        }
    }

    /// <summary>A style set <paramref name="scale"/> times larger. Best fit keeps its smallest size, so a text that
    /// has no room to grow stays as it was instead of spilling.</summary>
    public static TextStyle Scaled(TextStyle style, float scale) => style with
    {
        FontSize = style.FontSize * scale,
        MaxFontSize = style.MaxFontSize * scale,
        OutlineWidth = style.OutlineWidth * MathF.Sqrt(scale),
    };

    public override ColorF Color
    {
        get => _style.Color;
        set => _style = _style with { Color = value };
    }

    /// <summary>The text laid out in the element's current rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            var box = Rect.Size;
            var style = EffectiveStyle;
            if (_layout is null || _layout.Text != _text || !Equals(_layout.Style, style) || box != _layoutBox)
            {
                _layout = TextLayouter.Layout(_text, style, box.X, box.Y);
                _layoutBox = box;
            }
            return _layout;
        }
    }

    public int LineCount => Layout.LineCount;

    /// <summary>Width the text wants on one line per paragraph.</summary>
    public float PreferredWidth => TextLayouter.Layout(_text, EffectiveStyle).PreferredWidth;

    /// <summary>Height the text wants at the element's width.</summary>
    public float PreferredHeight => PreferredHeightAt(Rect.Size.X);

    public float PreferredHeightAt(float width)
    {
        var style = EffectiveStyle;
        if (_measured is { } m && m.Text == _text && m.Style == style && m.Width == width)
            return m.PreferredHeight;
        var height = TextLayouter.Layout(_text, style, width).PreferredHeight;
        _measured = (_text, style, width, height);
        return height;
    }

    /// <summary>Screen pixels per canvas unit of the canvas it is on.</summary>
    public float PixelScale => Rect.Canvas?.RootCanvas.ScaleFactor ?? Loop.Screen.Width / Canvas.ReferenceWidth;

    /// <summary>The caret before the character at <paramref name="index"/>, in local units: x of the pen and the
    /// top of its line.</summary>
    public Vector2 CursorPosition(int index)
    {
        var r = Rect.Rect;
        var p = Layout.CursorPosition(index);
        return new Vector2(r.X + p.X, r.YMax - p.Y);
    }

    protected internal override void Emit(in UiDrawContext context, DrawList list)
    {
        if (_text.Length == 0)
            return;
        var t = TransitionTint;
        var alpha = _style.Color.A * t.A * context.Alpha;
        if (alpha <= 0)
            return;
        var scale = PixelScale;
        _pictures ??= new TextPictureCache(old => Loop.Pictures.Forget(old.Picture));
        var layout = Layout;
        var budget = Loop.TextBudget;
        TextPicture? picture;
        if (_pictures.Holds(layout, scale))
            picture = _pictures.Current!;
        else if (budget.DrawsInBackground)
            picture = _pictures.GetDrawnInBackground(layout, scale, $"text '{Owner.Name}'");
        else if (budget.MayDraw())
        {
            var started = TextRasterBudget.Start();
            picture = _pictures.Get(layout, scale, $"text '{Owner.Name}'");
            budget.Spent(started);
        }
        else
            picture = _pictures.Current;
        if (picture is null)
            return;
        var r = Rect.Rect;
        // The picture's own scale: one drawn for an earlier window size, or shrunk to fit the largest texture,
        // still covers the text's box.
        var pad = picture.Padding / picture.PixelScale;
        var w = picture.PixelWidth / picture.PixelScale;
        var h = picture.PixelHeight / picture.PixelScale;
        var top = r.YMax + pad;
        var rect = new RectF(r.X - pad, top - h, w, h);
        if (_sprite is not { } s || !ReferenceEquals(s.Picture, picture))
            _sprite = s = (picture, new Sprite(picture.Picture));
        list.Add(Command(s.Sprite, rect, new ColorF(t.R, t.G, t.B, alpha), context));
    }

    protected internal override void Destroyed() => _pictures?.Dispose();
}
