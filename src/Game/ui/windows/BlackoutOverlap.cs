using Zeph.Common;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Tweening;

namespace Zeph.Main.Windows;

/// <summary>
/// The full-screen overlay behind the top window: it fades in and out on real time, takes the colour the window
/// asks for, and reports clicks on itself.
/// </summary>
public sealed class BlackoutOverlap : ZephBehaviour, IBlackoutOverlap, IPointerClickHandler
{
    /// <summary>Fades the whole overlay; when empty the overlay keeps its opacity itself.</summary>
    public IHasAlpha? canvasGroup;

    /// <summary>The tinted full-screen image; when empty the overlay keeps its colour itself.</summary>
    public IHasColor? blackoutImage;

    /// <summary>Shows the blurred still of the scene under the tint; when empty, blur falls back to the tint alone.</summary>
    public WindowBlurBackdrop? blurBackdrop;

    private float _alpha;
    private ColorF _color = new(0, 0, 0, 0.6f);
    private Tween? _alphaTween;
    private Tween? _colorTween;

    public event Action? OnClicked;

    public float Alpha
    {
        get => canvasGroup?.Alpha ?? _alpha;
        private set
        {
            _alpha = value;
            if (canvasGroup is not null)
                canvasGroup.Alpha = value;
        }
    }

    public ColorF Color
    {
        get => blackoutImage?.Color ?? _color;
        private set
        {
            _color = value;
            if (blackoutImage is not null)
                blackoutImage.Color = value;
        }
    }

    public bool IsBlurEnabled { get; private set; }

    public void Show(float fadeDuration)
    {
        _alphaTween?.Kill();
        Owner.SetActive(true);
        _alphaTween = Fade(1f, fadeDuration);
    }

    public void Hide(float fadeDuration)
    {
        _alphaTween?.Kill();
        _alphaTween = Fade(0f, fadeDuration).OnComplete(() => Owner.SetActive(false));
    }

    public void UpdateState(ColorF color, bool blurEnabled, float fadeDuration)
    {
        var settings = CommonInterfaceSettings.Instance;
        IsBlurEnabled = blurEnabled && blurBackdrop is not null
            && blurBackdrop.Bake(settings?.LayerMask ?? [], settings?.BlurFactor ?? 1);
        if (!IsBlurEnabled)
            blurBackdrop?.Clear();
        _colorTween?.Kill();
        _colorTween = Tweens.Color(() => Color, c => Color = c, color, fadeDuration).LinkTo(Owner);
    }

    /// <summary>Takes a still nobody sees, when blur is on in the common settings and no window shows one now.</summary>
    public void WarmUpBlur()
    {
        var settings = CommonInterfaceSettings.Instance;
        if (IsBlurEnabled || blurBackdrop is null || settings is not { BlurEnabled: true })
            return;
        if (blurBackdrop.Bake(settings.LayerMask, settings.BlurFactor))
            blurBackdrop.Clear();
    }

    /// <summary>A click on the overlay.</summary>
    public void Click() => OnClicked?.Invoke();

    public void OnPointerClick(UiPointerEvent e) => Click();

    protected override void Created()
    {
        Alpha = 0;
        Loop.Screen.Resized += RebakeAtNewSize;
    }

    protected override void Destroyed() => Loop.Screen.Resized -= RebakeAtNewSize;

    // A still of the old size would show the scene stretched: take a new one of what is under the window now.
    private void RebakeAtNewSize()
    {
        if (!IsBlurEnabled || blurBackdrop is null)
            return;
        var settings = CommonInterfaceSettings.Instance;
        blurBackdrop.Bake(settings?.LayerMask ?? [], settings?.BlurFactor ?? 1);
    }

    private ValueTween<float> Fade(float to, float duration) =>
        Tweens.Float(() => Alpha, a => Alpha = a, to, duration).UseRealTime().LinkTo(Owner);
}
