using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Scenes;
using Zeph.Engine.Text;

namespace MyGame.Debug.Widgets;

/// <summary>
/// <c>--start widgets</c>: every interface widget in the game's art on a canvas in front of the main camera, over
/// a world picture, with a second canvas sorted above the first. The drop-down starts open and the name field
/// starts with the keyboard, so a screenshot shows both.
/// </summary>
public static class WidgetsStart
{
    public const string StartName = "widgets";
    public const string SceneName = "Widgets";

    public static void Register() => DevelopmentStarts.Register(StartName, Open);

    public static void Open(EngineLoop loop)
    {
        loop.Pictures.PreloadAsync([.. WidgetKit.PicturePaths, "art/dev/gallery-back.svg"]).Wait();
        if (!loop.Scenes.IsRegistered(SceneName))
            loop.Scenes.Register(SceneName, Build);
        loop.Scenes.LoadNow(SceneName);
    }

    private static void Build(Scene scene)
    {
        var loop = scene.Loop;
        var kit = new WidgetKit(loop);
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.Transform.LocalPosition = new Vector3(0, 0, -5.15f);
        camera.Add<Camera>(c => c.Background = ColorF.FromHex("#203040"));
        scene.CreateObject("World").Add<SpriteRenderer>(r => r.Sprite = loop.Pictures.LoadSprite("art/dev/gallery-back.svg"));

        var canvas = Ui.CreateCanvas("Widgets canvas");
        var root = canvas.Rect;
        var window = Ui.Image(root, "Window", kit["window_large"]);
        window.Rect.Place(new Vector2(0.5f), new Vector2(0, -20), new Vector2(1800, 960));

        var banner = Ui.Image(window.Rect, "Title banner", kit["title_banner"]);
        banner.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, 10), new Vector2(860, 124), new Vector2(0.5f, 0.5f));
        Ui.Text(banner.Rect, "Title", "Interface kit · Виджеты", WidgetKit.Label(40)).Rect.Stretch(120, 16, 120, 24);

        var close = Ui.Image(window.Rect, "Close", kit["button_close"]);
        close.Rect.Place(new Vector2(1, 1), new Vector2(-24, -24), close.Rect.SizeDelta, new Vector2(1, 1));
        close.Owner.Add<UiButton>();

        WidgetButtons.Build(window.Rect, kit);
        WidgetChoices.Build(window.Rect, kit);
        WidgetLists.Build(window.Rect, kit);

        // A second canvas sorted above the first: its ribbon overlaps the window's corner.
        var front = Ui.CreateCanvas("Front canvas", sortOrder: 10);
        var ribbon = Ui.Image(front.Rect, "Ribbon", kit["ribbon_plain"]);
        ribbon.Rect.Place(new Vector2(0, 1), new Vector2(20, -20), ribbon.Rect.SizeDelta, new Vector2(0, 1));
        ribbon.Rect.LocalRotation = 8;
        Ui.Text(ribbon.Rect, "Ribbon text", "Canvas 2", WidgetKit.Label(30)).Rect.Stretch(20, 24, 20, 20);
    }

    internal static UiText Caption(UiRect parent, string text, Vector2 topLeft, float width = 560)
    {
        var caption = Ui.Text(parent, "Caption " + text, text, WidgetKit.Body(26) with { Bold = true });
        caption.Rect.Place(new Vector2(0, 1), topLeft, new Vector2(width, 40), new Vector2(0, 1));
        return caption;
    }
}
