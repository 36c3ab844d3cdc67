using Zeph.Main.Loading;
using MyGame.Scenes;
using Zeph.Engine.Core;
using Zeph.Engine.Rendering;
using Zeph.Engine.Interface;
using Zeph.Engine.Scenes;
using Zeph.Main.Scenes;
using Zeph.Main.Windows;

namespace MyGame.Debug.Windows;

/// <summary>
/// <c>--start windows</c>: the game's root over the loader's seaside picture, with a system message opened on top
/// of the dimmed background, in the device's language. <c>--start windows-curtain</c> changes scene to it behind
/// the loading curtain instead, to see the curtain close and open.
/// </summary>
public static class WindowsStart
{
    public const string StartName = "windows";
    public const string CurtainStartName = "windows-curtain";
    public const string SceneName = "DevWindows";

    public static void Register()
    {
        DevelopmentStarts.Register(StartName, Open);
        DevelopmentStarts.Register(CurtainStartName, OpenThroughCurtain);
    }

    public static void Open(EngineLoop loop)
    {
        EnsureScene(loop);
        loop.Scenes.LoadNow(SceneName);
    }

    private static void OpenThroughCurtain(EngineLoop loop)
    {
        EnsureScene(loop);
        loop.Scenes.LoadNow(SceneNames.Loader);
        loop.Scenes.SceneForNewObjects.CreateObject("Go").Add<ChangeSceneOnStart>();
    }

    private static void EnsureScene(EngineLoop loop)
    {
        loop.Pictures.PreloadAsync([WindowArt.LoaderBackground, WindowArt.WindowSmall, WindowArt.ButtonMain,
            WindowArt.ButtonClose, WindowArt.Curtain]).Wait();
        if (!loop.Scenes.IsRegistered(SceneName))
            loop.Scenes.Register(SceneName, Build);
    }

    private static void Build(Scene scene)
    {
        SceneBasics.Add(scene);
        // The seaside is a picture of the world, as a hub or a search scene is, so the overlay can blur it.
        scene.CreateObject("Background").Add<SpriteRenderer>(r => r.Sprite = scene.Loop.Pictures.LoadSprite(WindowArt.LoaderBackground));
        scene.CreateObject("Loader").Add<EditorLoader>();
        scene.CreateObject("Message").Add<OpenMessageWhenReady>();
    }

    /// <summary>Opens the message once the windows manager has made this scene's layers.</summary>
    private sealed class OpenMessageWhenReady : Component
    {
        protected override void Update()
        {
            if (WindowsManager.Instance is not WindowsManager { CanShowAnotherWindow: true } windows || ObjectsManager.Objects is null)
                return;
            windows.ShowWindow(SystemWindow.WindowName, new Options
            {
                Data = new SystemWindow.Data { Type = SystemWindow.NoConnection },
            });
            IsEnabled = false;
        }
    }

    private sealed class ChangeSceneOnStart : Component
    {
        protected override void Update()
        {
            if (SceneLoaderManager.Instance is not { } loader)
                return;
            loader.LoadScene(SceneName);
            IsEnabled = false;
        }
    }
}
