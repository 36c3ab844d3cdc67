using MyGame.Core;
using MyGame.Scenes;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Engine.Rendering;
using Zeph.Engine.Scenes;
using Zeph.Main;
using Zeph.Main.Windows;

namespace MyGame.Debug.Consent;

/// <summary>
/// <c>--start consent</c>: the consent window over the loader's seaside picture, in the device's language; its links
/// open their pages, and accepting closes it without recording anything. <c>--start rateus</c> shows the rating
/// prompt the same way.
/// </summary>
public static class ConsentStart
{
    public const string ConsentStartName = "consent";
    public const string RateUsStartName = "rateus";
    public const string SceneName = "DevConsent";

    public static void Register()
    {
        DevelopmentStarts.Register(ConsentStartName, loop => Open(loop, ConsentOptions));
        DevelopmentStarts.Register(RateUsStartName, loop => Open(loop, RateUsOptions));
    }

    private static void Open(EngineLoop loop, Func<(string Name, Options Options)> window)
    {
        // Blocks until the pictures are loaded, so the scene built below does not start ahead of
        // them.
        loop.Pictures.PreloadAsync([WindowArt.LoaderBackground, WindowArt.WindowSmall, WindowArt.TitleBanner,
            WindowArt.ButtonConfirm, WindowArt.ButtonSecondary, WindowArt.ButtonClose, WindowArt.StarFull]).Wait();
        if (!loop.Scenes.IsRegistered(SceneName))
            loop.Scenes.Register(SceneName, scene => Build(scene, window));
        loop.Scenes.LoadNow(SceneName);
    }

    private static void Build(Scene scene, Func<(string Name, Options Options)> window)
    {
        SceneBasics.Add(scene);
        scene.CreateObject("Background").Add<SpriteRenderer>(r => r.Sprite = scene.Loop.Pictures.LoadSprite(WindowArt.LoaderBackground));
        scene.CreateObject("Loader").Add<LoaderStandIn>();
        scene.CreateObject("Window").Add<OpenWhenReady>(o => o.Window = window);
    }

    private static (string, Options) ConsentOptions()
    {
        // The settings may be null; the links are read on each click, and a missing one becomes an
        // empty string.
        var links = GlobalSettings.Instance;
        return (GDPRWindow.WindowName, new Options
        {
            Data = new GDPRWindow.Data
            {
                TermsOfUseAction = () => GameCore.OpenURL(links?.TermsOfUseLink ?? ""),
                PrivacyPolicyAction = () => GameCore.OpenURL(links?.PrivacyPolicyLink ?? ""),
            },
            ExecuteOnSubmitActionWindow = () => Log.Info("Consent accepted in the development start; nothing is recorded."),
        });
    }

    private static (string, Options) RateUsOptions() => (RateUsWindow.WindowName, new Options
    {
        ExecuteOnSubmitActionWindow = () => Log.Info("Rating accepted in the development start; nothing is recorded."),
    });

    /// <summary>Opens the window once the windows manager has made this scene's layers.</summary>
    private sealed class OpenWhenReady : Component
    {
        public Func<(string Name, Options Options)>? Window;

        protected override void Update()
        {
            // Each condition may fail for some frames while the scene starts, so the check simply
            // repeats on the next update. ObjectsManager.Objects must exist too before a window is
            // shown.
            if (Window is null || WindowsManager.Instance is not WindowsManager { CanShowAnotherWindow: true } windows
                || ObjectsManager.Objects is null)
                return;
            var (name, options) = Window();
            windows.ShowWindow(name, options);
            // Disabling the component after the call stops further updates, so the window is shown
            // once and closing it does not bring it back.
            IsEnabled = false;
        }
    }
}
