namespace Zeph.UpdateGame;

/// <summary>The update check the start-up panel asks before play.</summary>
public interface IUpdateGame
{
    /// <summary>A newer version than the installed one became known.</summary>
    event Action? OnRaiseVersion;

    /// <summary>The newest known version is a valid version above the installed one.</summary>
    bool IsRaiseVersion();

    /// <summary>Opens the blocking update window, whose button opens the store page.</summary>
    void ShowDialog();
}
