using Zeph.Engine.Mathematics;

namespace Zeph.Main.Windows;

/// <summary>The dimming (and optionally blurring) overlay behind the top window.</summary>
public interface IBlackoutOverlap
{
    event Action? OnClicked;

    void Show(float fadeDuration);

    void Hide(float fadeDuration);

    void UpdateState(ColorF color, bool blurEnabled, float fadeDuration);

    /// <summary>Takes a blurred still nobody sees, when the common settings blur and no window shows one now.</summary>
    void WarmUpBlur();
}
