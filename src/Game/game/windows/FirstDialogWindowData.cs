namespace MyGame.Windows;

/// <summary>What the comic-page window is opened with.</summary>
public sealed class FirstDialogWindowData
{
    /// <summary>The comics quest whose pages are shown.</summary>
    public string questID = "";
}
