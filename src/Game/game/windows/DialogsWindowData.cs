namespace MyGame.Windows;

/// <summary>What the dialog window is opened with.</summary>
public sealed class DialogsWindowData
{
    /// <summary>The dialog (and its quest) to play.</summary>
    public string Id = "";
}
