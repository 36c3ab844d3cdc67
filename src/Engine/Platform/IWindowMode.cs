namespace Zeph.Engine.Platform;

/// <summary>Whether the game fills the screen or sits in a window the player can resize.</summary>
public interface IWindowMode
{
    /// <summary>Borderless, at the desktop's size.</summary>
    bool IsFullScreen { get; }

    /// <summary>Goes full screen or back to the window's last size; nothing when already so.</summary>
    void SetFullScreen(bool fullScreen);

    /// <summary>Raised after the mode changed, by a key or by <see cref="SetFullScreen"/>.</summary>
    event Action? Changed;
}
