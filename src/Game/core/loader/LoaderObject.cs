using MyGame.Scenes;
using Zeph.Common;
using Zeph.Engine.Interface;
using Zeph.Engine.Tweening;

namespace Zeph.Main.Loading;

/// <summary>
/// The play panel: fades in, then shows its button row and takes input. The play button acts once: the first press
/// makes the panel stop taking input before anything else runs, so a second press in the same or a later frame
/// does nothing.
/// </summary>
public sealed class LoaderObject : ZephBehaviour
{
    public const float FadeDuration = 0.4f;

    public UiButton? playButton;

    /// <summary>The settings buttons of the panel; both open the settings window.</summary>
    public UiButton? settingsButton;

    public UiCanvasGroup? canvasGroup;

    private Action? _oncomplete;
    private bool _started;

    /// <summary>The panel has finished fading in and takes input.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Play has been pressed.</summary>
    public bool IsStarted => _started;

    public void Show(Action onComplete)
    {
        _oncomplete = onComplete;
        // Normally rasterised while the logo played; a slow machine waits for them here rather than showing blanks.
        foreach (var picture in Owner.FindAllInDescendants<PreloadedSprite>(includeInactive: true).ToList())
            picture.ShowNow();
        if (canvasGroup is null)
        {
            CompleteLoading();
            return;
        }
        canvasGroup.TweenAlpha(1f, FadeDuration).OnComplete(CompleteLoading);
    }

    public void CompleteLoading()
    {
        if (playButton?.Owner.Parent is { } row)
            row.SetActive(true);
        if (canvasGroup is not null)
            canvasGroup.Interactable = true;
        IsReady = true;
    }

    public void StartGame()
    {
        if (_started || !IsReady)
            return;
        _started = true;
        if (canvasGroup is not null)
            canvasGroup.Interactable = false;
        if (playButton is not null)
            playButton.Interactable = false;
        var pending = _oncomplete;
        _oncomplete = null;
        pending?.Invoke();
    }

    public void ShowSettings() => BaseLoaderComponents.Settings.ShowWindow();

    /// <summary>The panel's second settings hook.</summary>
    public void OnSettingsButton() => ShowSettings();

    protected override void Created()
    {
        playButton?.OnClick.AddBound(StartGame);
        settingsButton?.OnClick.AddBound(OnSettingsButton);
    }
}
