using System.Numerics;
using Zeph.Common;
using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;
using Zeph.Engine.Scenes;
using Zeph.Main.Loading;
using Zeph.Main.Strings;
using Zeph.Main.Windows;
using Zeph.Main.Components;

namespace MyGame.Scenes;

/// <summary>
/// The start-up scene: the seaside picture, the studio logo over a flour-white backdrop, and the play panel (the
/// title on the shop's roof, the play button and the settings gear) that the <see cref="Loader"/> shows once everything has
/// loaded.
/// </summary>
public sealed class LoaderScene : ISceneDefinition
{
    public const string LogoControllerName = "logo";
    public const string LogoArt = "art/loader/logo.svg";
    public const string SettingsGearArt = "art/ui/settings_gear.svg";

    public string Name => SceneNames.Loader;

    public void Build(Scene scene)
    {
        var canvas = SceneBasics.Add(scene);
        // The seaside is hidden under the logo's backdrop at first, so it is rasterised while the logo plays; so are
        // the consent window and the curtain, which come next.
        var background = scene.CreateObject("Background");
        background.Add<SpriteRenderer>();
        background.Add<PreloadedSprite>(p =>
        {
            p.Path = WindowArt.LoaderBackground;
            p.AlsoPreload = [WindowArt.WindowSmall, WindowArt.TitleBanner, WindowArt.ButtonConfirm, WindowArt.Curtain];
        });

        var panel = BuildPanel(canvas);
        var (player, relay) = BuildLogo(canvas);
        // Windows open above the panel and the logo.
        canvas.FindChild("Windows")?.MakeLastChild();

        scene.CreateObject("Loader").Add<Loader>(l =>
        {
            l.animatorLoader = player;
            l.animStopAction = relay;
            l._loaderObject = panel;
        });
    }

    private static LoaderObject BuildPanel(SceneObject canvas)
    {
        var root = new SceneObject("PlayPanel", canvas);
        root.Add<UiRect>().Stretch();
        var group = root.Add<UiCanvasGroup>(g =>
        {
            g.Alpha = 0;
            g.Interactable = false;
        });

        // The shop's sign: the game's title over the bakery's roof.
        var title = new SceneObject("Title", root);
        title.Add<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(680, 332), pivot: new Vector2(0.5f, 1));
        Picture(title, LogoArt);

        var row = new SceneObject("Buttons", root);
        row.Add<UiRect>().Stretch();
        var playObject = new SceneObject("PlayButton", row);
        playObject.Add<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(560, 160), pivot: new Vector2(0.5f, 0));
        Picture(playObject, WindowArt.ButtonMain);
        var play = playObject.Add<UiButton>();
        var caption = new SceneObject("Caption", playObject);
        caption.Add<UiRect>().Stretch(36, 26, 36, 18);
        caption.Add<UiText>(t => t.Style = WindowArt.ButtonCaption);
        caption.Add<LocaleLoader>(l => l.key = "str_loader_play");

        var gear = new SceneObject("SettingsButton", row);
        gear.Add<UiRect>().Place(Vector2.One, new Vector2(-40, -40), new Vector2(128, 128), pivot: Vector2.One);
        Picture(gear, SettingsGearArt);
        var settings = gear.Add<UiButton>();
        row.SetActive(false);

        return root.Add<LoaderObject>(o =>
        {
            o.playButton = play;
            o.settingsButton = settings;
            o.canvasGroup = group;
        });
    }

    private static (AnimationPlayer Player, AnimStopAction Relay) BuildLogo(SceneObject canvas)
    {
        var root = new SceneObject("LogoZeph", canvas);
        root.Add<UiRect>().Stretch();
        root.Add<UiCanvasGroup>(g => g.BlocksPointer = true);

        var backdrop = new SceneObject("Backdrop", root);
        backdrop.Add<UiRect>().Stretch();
        backdrop.Add<UiImage>(i => i.Color = KitColours.FlourWhite);

        var logo = new SceneObject("Logo", root);
        logo.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(900, 440));
        Picture(logo, LogoArt);

        var relay = root.Add<AnimStopAction>();
        var player = root.Add<AnimationPlayer>(p => p.ControllerName = LogoControllerName);
        return (player, relay);
    }

    // Nothing is rasterised while the scene is built: the first frame shows the logo's plain backdrop at once.
    private static void Picture(SceneObject obj, string path)
    {
        obj.Add<UiImage>().IsEnabled = false;
        obj.Add<PreloadedSprite>(p => p.Path = path);
    }
}
