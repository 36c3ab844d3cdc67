using Zeph.Engine.Core;

namespace Zeph.Main.Windows;

/// <summary>How a window's animated part appears and goes.</summary>
public interface IWindowAnimation
{
    /// <summary>Takes the object to animate and remembers its scale, adapted to the screen when asked.</summary>
    void Initialize(SceneObject gm, WindowResolutionAdaptationType resolutionAdaptationType);

    /// <summary>Fits the remembered scale to the screen's new size; a window at rest takes it at once.</summary>
    void Refit();

    void Show(Action onShow);

    void Hide(Action onHide);
}
