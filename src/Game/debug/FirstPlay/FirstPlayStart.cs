using MyGame.Scenes;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Main.Loading;
using Zeph.Main.Windows;

namespace MyGame.Debug.FirstPlay;

/// <summary>
/// <c>--start first-play</c>: the game's own start, with a helper that does what a new player does on the way in:
/// accepts the consent window when it opens and presses play once the panel takes input. For screenshots and
/// timing runs of the first start without a hand on the mouse. <c>--start first-play:panel</c> stops at the
/// play panel.
/// </summary>
public static class FirstPlayStart
{
    public const string StartName = "first-play";

    public const string PanelArgument = "panel";

    public static void Register() => DevelopmentStarts.Register(StartName, Open);

    private static void Open(EngineLoop loop, string? argument)
    {
        loop.Scenes.LoadNow(SceneNames.Loader);
        var helper = loop.Scenes.SceneForNewObjects.CreateObject("FirstPlayHelper");
        loop.Scenes.KeepAcrossScenes(helper);
        helper.Add<PressThrough>(p => p.PressPlay = argument != PanelArgument);
    }

    /// <summary>Clicks the consent window's accept button, then the panel's play button, each once.</summary>
    private sealed class PressThrough : Component
    {
        public bool PressPlay = true;

        protected override void Update()
        {
            // A window takes its buttons only once its opening animation has ended.
            if (Loop.Scenes.FindFirst<GDPRWindow>() is { IsActive: true, IsInProcess: false } consent
                && consent.Owner.FindInDescendants<SubmitWindowButton>() is { } submit
                && submit.Owner.Get<UiButton>() is { } accept)
            {
                Log.Info("First play: accepting consent.");
                accept.OnClick.Invoke();
                return;
            }
            if (PressPlay && Loop.Scenes.FindFirst<LoaderObject>() is { IsReady: true, IsStarted: false, playButton: { } play })
            {
                Log.Info("First play: pressing play.");
                play.OnClick.Invoke();
                IsEnabled = false;
            }
        }
    }
}
