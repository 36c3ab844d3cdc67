using System.Numerics;
using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Text;

namespace Zeph.Main.UI;

/// <summary>
/// Turns the text on its object into one with clickable links: <see cref="Text"/> takes the bracketed form (see
/// <see cref="LinkMarkup"/>), the text component shows it without brackets, and a click inside a link's box raises
/// <see cref="OnClickLink"/> with the link's index. The boxes follow the laid-out glyphs, one per line a link
/// covers, and are rebuilt whenever the text is laid out again; every link whose box holds the point fires.
/// </summary>
public sealed class LinkText : ZephBehaviour, IPointerClickHandler
{
    /// <summary>Each link is underlined in this colour; nothing is drawn when it is null. Set by the template.</summary>
    public ColorF? underlineColor;

    /// <summary>Thickness of the underline in canvas units.</summary>
    public float underlineThickness = 3;

    private readonly List<LinkBox> _boxes = [];
    private readonly List<SceneObject> _underlines = [];
    private IReadOnlyList<LinkRange> _links = [];
    private string _text = "";
    private UiText? _label;
    private TextLayout? _builtFor;

    public event Action<int>? OnClickLink;

    /// <summary>The text with its links in brackets.</summary>
    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            var parsed = LinkMarkup.Parse(_text);
            if (parsed.HasUnmatchedBracket)
                Log.WarningOnce("link-text:" + _text, $"Text '{_text}' on '{Owner.Name}' has a bracket that pairs with nothing; it is shown without that link.");
            _links = parsed.Links;
            Label.Text = parsed.Text;
            _builtFor = null;
        }
    }

    /// <summary>The links, in text order, as ranges of the shown text.</summary>
    public IReadOnlyList<LinkRange> Links => _links;

    /// <summary>The links' boxes for the current layout, in the text's local units.</summary>
    public IReadOnlyList<LinkBox> Boxes
    {
        get
        {
            Refresh();
            return _boxes;
        }
    }

    /// <summary>Every link whose box strictly holds the point (local units), each once, in index order.</summary>
    public IReadOnlyList<int> LinksAt(Vector2 local)
    {
        Refresh();
        return _boxes.Where(b => b.Box.Contains(local)).Select(b => b.Link).Distinct().Order().ToList();
    }

    /// <summary>A click at a point of the text (local units).</summary>
    public void ClickAt(Vector2 local)
    {
        foreach (var link in LinksAt(local))
            OnClickLink?.Invoke(link);
    }

    public void OnPointerClick(UiPointerEvent e) => ClickAt(Label.Rect.ScreenToLocal(e.Position));

    protected override void Created() => Label.HitTestTarget = true;

    protected override void AfterUpdate() => Refresh();

    private UiText Label => _label ??= Get<UiText>() ?? Owner.Add<UiText>();

    private void Refresh()
    {
        var layout = Label.Layout;
        if (ReferenceEquals(layout, _builtFor))
            return;
        _builtFor = layout;
        _boxes.Clear();
        var r = Label.Rect.Rect;
        for (var index = 0; index < _links.Count; index++)
        {
            var (start, end) = _links[index];
            foreach (var line in layout.Lines)
            {
                var a = Math.Max(start, line.Start);
                var b = Math.Min(end, line.End);
                if (a >= b)
                    continue;
                var left = layout.CursorPosition(a).X;
                var right = b == line.End ? line.X + line.Width : layout.CursorPosition(b).X;
                // Layout positions run down from the box's top; local units run up from the pivot.
                var box = new Bounds2D(
                    new Vector2(r.X + left, r.YMax - line.Top - layout.LineHeight),
                    new Vector2(r.X + right, r.YMax - line.Top));
                _boxes.Add(new LinkBox(index, box));
            }
        }
        RebuildUnderlines(layout, r);
    }

    private void RebuildUnderlines(TextLayout layout, RectF r)
    {
        foreach (var old in _underlines)
            old.Destroy();
        _underlines.Clear();
        if (underlineColor is not { } color)
            return;
        var descent = layout.Descent;
        foreach (var (_, box) in _boxes)
        {
            var line = new SceneObject("Underline", Owner);
            // Just under the baseline, a little above the descenders' bottom.
            var y = box.min.Y + descent * 0.55f;
            line.Add<UiRect>().Place(Vector2.Zero, new Vector2(box.min.X - r.X, y - r.Y),
                new Vector2(box.max.X - box.min.X, underlineThickness), pivot: new Vector2(0, 0.5f));
            line.Add<UiImage>(i =>
            {
                i.Color = color;
                i.HitTestTarget = false;
            });
            _underlines.Add(line);
        }
    }
}
