namespace Zeph.Main.Windows;

/// <summary>Opens windows by name and reports what they do.</summary>
public interface IWindowsManager
{
    /// <summary>A window started to show, is shown, or has closed.</summary>
    event Action<string, WindowState>? OnChangeStateWindow;

    /// <summary>The first window of an empty stack starts to open.</summary>
    event Action? OnWindowShowingStarted;

    /// <summary>The last window closed and nothing is queued.</summary>
    event Action? OnAllWindowsClosed;

    /// <summary>The stack or the queue is not empty.</summary>
    bool HasActiveWindows { get; }

    /// <summary>Name of the top window; empty when none is open.</summary>
    string NameShowedWindow { get; }

    /// <summary>The scene's catalogue has a window of this name.</summary>
    bool CanShow(string name);

    /// <summary>Opens the window of this name from the scene's catalogue. While a window opens or closes, or when
    /// <paramref name="isDeferred"/> and a window is open, the request waits in a queue until the stack is empty.</summary>
    void ShowWindow(string name, Options? windowOptions = null, float delay = 0, bool isDeferred = false);

    /// <summary>Takes the overlay's blurred still once, unseen, while a loading curtain hides the scene: the first
    /// window over it then finds the still's target made and its drawing ready, instead of a frame's hitch.</summary>
    void WarmUpBlur();
}
