using MyGame.Narrative;
using MyGame.Scenes;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Main.Loading;
using Zeph.Main.Windows;

namespace MyGame.Debug.FirstPlay;

/// <summary>
/// <c>--start first-play</c>: the game's own start, with a helper that does what a new player does on the way in:
/// accepts the consent window when it opens, presses play once the panel takes input, reads each phrase of the
/// first dialog for a moment before clicking on, and gives the name "Alex" when asked, which leads into the first
/// search. For screenshots and timing runs of the first start without a hand on the mouse.
/// <c>--start first-play:panel</c> stops at the play panel.
/// </summary>
public static class FirstPlayStart
{
    public const string StartName = "first-play";

    public const string PanelArgument = "panel";

    public const string TypedName = "Alex";

    /// <summary>Seconds the helper reads a phrase before it clicks on.</summary>
    public const float ReadingSeconds = 0.6f;

    public static void Register() => DevelopmentStarts.Register(StartName, Open);

    private static void Open(EngineLoop loop, string? argument)
    {
        loop.Scenes.LoadNow(SceneNames.Loader);
        var helper = loop.Scenes.SceneForNewObjects.CreateObject("FirstPlayHelper");
        loop.Scenes.KeepAcrossScenes(helper);
        helper.Add<PressThrough>(p => p.PressPlay = argument != PanelArgument);
    }

    /// <summary>Clicks the consent window's accept button, then the panel's play button, each once, then through
    /// the first dialog.</summary>
    private sealed class PressThrough : Component
    {
        public bool PressPlay = true;
        private bool _played;
        private float _reading;

        protected override void Update()
        {
            if (_played)
            {
                PlayDialog();
                return;
            }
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
                _played = true;
            }
        }

        private void PlayDialog()
        {
            if (Loop.Scenes.ActiveSceneName == SceneNames.Ho)
            {
                IsEnabled = false;
                return;
            }
            if (Loop.Scenes.FindFirst<DialogsWindow>() is not { IsActive: true, IsInProcess: false } dialog)
            {
                _reading = 0;
                return;
            }
            if (dialog.NameEntry is { _nameInput: { } field, _applyButton: { } apply })
            {
                Log.Info($"First play: giving the name '{TypedName}'.");
                field.Text = TypedName;
                apply.OnClick.Invoke();
                return;
            }
            if (dialog.switchButton is not { Interactable: true } next)
                return;
            _reading += Clock.DeltaTime;
            if (_reading < ReadingSeconds)
                return;
            _reading = 0;
            next.OnClick.Invoke();
        }
    }
}
