using Zeph.Engine.Core;

namespace Zeph.Main.Windows;

/// <summary>How a window's animated part appears and goes.</summary>
public interface IWindowAnimation
{
    /// <summary>Takes the object to animate and remembers its scale, adapted to the screen when asked.</summary>
    void Initialize(SceneObject gm, WindowResolutionAdaptationType resolutionAdaptationType);

    void Show(Action onShow);

    void Hide(Action onHide);
}
