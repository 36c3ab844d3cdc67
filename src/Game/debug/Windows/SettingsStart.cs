using MyGame.Scenes;
using Zeph.Main;
using Zeph.Engine.Core;
using Zeph.Main.Loading;

namespace MyGame.Debug.Windows;

/// <summary><c>--start settings</c>: the game's own start, and the settings window opened over the play panel as
/// soon as it takes input, as the panel's gear would.</summary>
public static class SettingsStart
{
    public const string StartName = "settings";

    public static void Register() => DevelopmentStarts.Register(StartName, Open);

    private static void Open(EngineLoop loop)
    {
        loop.Scenes.LoadNow(SceneNames.Loader);
        loop.Scenes.SceneForNewObjects.CreateObject("Open settings").Add<OpenWhenPanelReady>();
    }

    private sealed class OpenWhenPanelReady : Component
    {
        protected override void Update()
        {
            if (Loop.Scenes.FindFirst<LoaderObject>() is not { IsReady: true })
                return;
            BaseLoaderComponents.Settings.ShowWindow();
            IsEnabled = false;
        }
    }
}
