using Zeph.Engine.Mathematics;

namespace Zeph.Main.Windows;

/// <summary>The dimming (and optionally blurring) overlay behind the top window.</summary>
public interface IBlackoutOverlap
{
    event Action? OnClicked;

    void Show(float fadeDuration);

    void Hide(float fadeDuration);

    void UpdateState(ColorF color, bool blurEnabled, float fadeDuration);
}
