using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Rendering;
using Zeph.Engine.Text;

namespace Zeph.Engine.Interface;

/// <summary>Shortcuts for building interface trees in code: an element is an object with a rectangle.</summary>
public static class Ui
{
    /// <summary>A root object with a canvas in the scene being built (or the active scene).</summary>
    public static Canvas CreateCanvas(string name, int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.Add<UiRect>();
        return obj.Add<Canvas>(c => c.SortOrder = sortOrder);
    }

    /// <summary>A child element, anchored at its parent's centre, 100 x 100.</summary>
    public static UiRect Rect(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent);
        return obj.Add<UiRect>();
    }

    public static UiRect Rect(UiRect parent, string name) => Rect(parent.Owner, name);

    /// <summary>A child element showing a picture, at the picture's size; nine-sliced when the picture has a border.</summary>
    public static UiImage Image(UiRect parent, string name, Sprite? sprite)
    {
        var rect = Rect(parent, name);
        var image = rect.Owner.Add<UiImage>(i =>
        {
            i.Sprite = sprite;
            i.Mode = sprite is { Border.IsEmpty: false } ? UiImageMode.Sliced : UiImageMode.Simple;
        });
        if (sprite is not null)
            image.SetNativeSize();
        return image;
    }

    public static UiText Text(UiRect parent, string name, string text, TextStyle style)
    {
        var rect = Rect(parent, name);
        return rect.Owner.Add<UiText>(t =>
        {
            t.Text = text;
            t.Style = style;
        });
    }

    /// <summary>The element's rectangle.</summary>
    /// <summary>A list's content under a scroll view's viewport: as wide as the viewport, growing downwards from
    /// its top edge to fit its rows, which it stacks top to bottom at their preferred heights.</summary>
    public static UiRect VerticalListContent(UiRect viewport, float spacing, UiPadding padding = default)
    {
        var content = Rect(viewport, "Content");
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.Owner.Add<UiVerticalLayout>(l =>
        {
            l.Spacing = spacing;
            l.Padding = padding;
            l.ControlChildWidth = true;
            l.ChildForceExpandWidth = true;
        });
        content.Owner.Add<UiContentSizeFitter>(f => f.Vertical = UiFit.Preferred);
        return content;
    }

    public static UiRect RectOf(this Component component) =>
        component.Owner.Get<UiRect>() ?? throw new InvalidOperationException($"'{component.Owner.Name}' has no rectangle.");
}
