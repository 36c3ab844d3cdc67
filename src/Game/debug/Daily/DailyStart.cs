using MyGame.Daily;
using MyGame.Daily.UI;
using MyGame.Scenes;
using Zeph.Engine.Core;
using Zeph.Engine.Rendering;
using Zeph.Engine.Scenes;
using Zeph.Main;
using Zeph.Main.Loading;
using Zeph.Main.Windows;

namespace MyGame.Debug.Daily;

/// <summary>
/// <c>--start daily</c>: the prize wheel over the seaside picture on the current save, switched on even before the
/// story would, and armed when today's spin is still to come, so it can be spun and claimed for real.
/// </summary>
public static class DailyStart
{
    public const string StartName = "daily";
    public const string SceneName = "DevDaily";

    public static void Register() => DevelopmentStarts.Register(StartName, Open);

    private static void Open(EngineLoop loop)
    {
        loop.Pictures.PreloadAsync([WindowArt.LoaderBackground, DailyBonusWindowTemplate.Disc, DailyBonusWindowTemplate.Rim,
            DailyBonusWindowTemplate.Pointer, DailyBonusWindowTemplate.Seat, DailyBonusWindowTemplate.Stand]).Wait();
        if (!loop.Scenes.IsRegistered(SceneName))
            loop.Scenes.Register(SceneName, Build);
        loop.Scenes.LoadNow(SceneName);
    }

    private static void Build(Scene scene)
    {
        SceneBasics.Add(scene);
        scene.CreateObject("Background").Add<SpriteRenderer>(r => r.Sprite = scene.Loop.Pictures.LoadSprite(WindowArt.LoaderBackground));
        scene.CreateObject("Loader").Add<EditorLoader>();
        scene.CreateObject("Window").Add<OpenWheelWhenReady>();
    }

    private sealed class OpenWheelWhenReady : Component
    {
        protected override void Update()
        {
            if (!Game.HasComponents || WindowsManager.Instance is not WindowsManager { CanShowAnotherWindow: true } windows
                || ObjectsManager.Objects is null)
                return;
            if (Game.Daily is DailyBonusController daily)
                daily.SwitchOnForPreview();
            Game.Daily.UpdateTimer();
            windows.ShowWindow(DailyBonusWindow.WindowName);
            IsEnabled = false;
        }
    }
}
