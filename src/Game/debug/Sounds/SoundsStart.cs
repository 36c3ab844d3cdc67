using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Scenes;
using Zeph.Engine.Text;
using Zeph.Main.Components;

namespace MyGame.Debug.Sounds;

/// <summary>
/// <c>--start sounds</c>: every cue of the cue table in turn, then each music loop and ambient bed for a while,
/// each named in the log as it starts, then the program quits. <c>--start sounds:ID</c> plays one cue (or one
/// track, by file name) over and over. For listening to the palette on a machine with a sound device.
/// </summary>
public static class SoundsStart
{
    public const string StartName = "sounds";
    public const string SceneName = "Sounds";

    private static string? _only;

    public static void Register() => DevelopmentStarts.Register(StartName, (loop, argument) => Open(loop, argument));

    public static void Open(EngineLoop loop, string? only)
    {
        _only = string.IsNullOrEmpty(only) ? null : only;
        if (!loop.Scenes.IsRegistered(SceneName))
            loop.Scenes.Register(SceneName, Build);
        loop.Scenes.LoadNow(SceneName);
    }

    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.Add<Camera>(c => c.Background = ColorF.FromHex("#3a2a20"));
        var canvas = Ui.CreateCanvas("Sounds canvas");
        var caption = Ui.Text(canvas.Owner.Get<UiRect>()!, "Now playing", "", new TextStyle
        {
            FontSize = 44,
            Color = KitColours.FlourWhite,
            AlignX = TextAlignX.Centre,
            AlignY = TextAlignY.Middle,
        });
        caption.Rect.Stretch(40, 40, 40, 40);
        scene.CreateObject("Sound player").Add<SoundPlayer>(p =>
        {
            p.Only = _only;
            p.Caption = caption;
        });
    }
}
