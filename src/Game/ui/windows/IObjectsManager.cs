using Zeph.Engine.Core;

namespace Zeph.Main.Windows;

/// <summary>The window layers of the open scene, back to front.</summary>
public interface IObjectsManager
{
    /// <summary>Where a new window is made and initialised before it is shown.</summary>
    SceneObject InitializeWindowHub { get; }

    /// <summary>Behind the overlay: a window of overlap type Blackout waits here while another is on top.</summary>
    SceneObject BlackoutWindowsHub { get; }

    IBlackoutOverlap BlackoutOverlap { get; }

    /// <summary>Above the overlay: the shown windows.</summary>
    SceneObject WindowsHub { get; }
}
