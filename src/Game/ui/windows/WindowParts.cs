using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Text;
using Zeph.Main.Strings;
using Zeph.Main.Components;

namespace Zeph.Main.Windows;

/// <summary>The pieces the windows' templates are built from, in the interface kit's art.</summary>
public static class WindowParts
{
    /// <summary>A centred panel of the kit's small window.</summary>
    public static SceneObject Panel(SceneObject root, Vector2 size)
    {
        var panel = new SceneObject("Panel", root);
        panel.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, size);
        KitPictures.Image(panel, WindowArt.WindowSmall);
        return panel;
    }

    /// <summary>The ribbon across the panel's top edge, with its localised caption.</summary>
    public static LocaleLoader TitleBanner(SceneObject panel, string key, float width = 720)
    {
        var banner = new SceneObject("Title", panel);
        banner.Add<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(width, 124), pivot: new Vector2(0.5f));
        KitPictures.Image(banner, WindowArt.TitleBanner);
        return Caption(banner, key, 120, 34, 120, 22);
    }

    /// <summary>A button of the kit with its localised caption.</summary>
    public static (UiButton Button, LocaleLoader Caption) Button(
        SceneObject parent, string name, string art, Vector2 anchor, Vector2 position, Vector2 size, string key)
    {
        var obj = new SceneObject(name, parent);
        obj.Add<UiRect>().Place(anchor, position, size, pivot: new Vector2(0.5f, 0));
        KitPictures.Image(obj, art);
        var button = obj.Add<UiButton>();
        return (button, Caption(obj, key, 36, 26, 36, 18));
    }

    /// <summary>The corner close button; it cancels the window.</summary>
    public static SceneObject CloseButton(SceneObject panel)
    {
        var close = new SceneObject("Close", panel);
        close.Add<UiRect>().Place(Vector2.One, new Vector2(20, 20), new Vector2(88, 92), pivot: new Vector2(0.75f));
        KitPictures.Image(close, WindowArt.ButtonClose);
        close.Add<UiButton>();
        close.Add<CancelWindowButton>();
        return close;
    }

    /// <summary>Body text filling the panel between the given insets.</summary>
    public static SceneObject Body(SceneObject panel, float left, float bottom, float right, float top, TextStyle style)
    {
        var body = new SceneObject("Description", panel);
        body.Add<UiRect>().Stretch(left, bottom, right, top);
        body.Add<UiText>(t => t.Style = style);
        return body;
    }

    private static LocaleLoader Caption(SceneObject parent, string key, float left, float bottom, float right, float top)
    {
        var caption = new SceneObject("Caption", parent);
        caption.Add<UiRect>().Stretch(left, bottom, right, top);
        caption.Add<UiText>(t => t.Style = WindowArt.ButtonCaption);
        return caption.Add<LocaleLoader>(l => l.key = key);
    }
}
