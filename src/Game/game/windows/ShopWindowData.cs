namespace MyGame.Windows;

/// <summary>What the shop window is opened with.</summary>
public sealed class ShopWindowData
{
    /// <summary>Opened because a level could not start for lack of energy.</summary>
    public bool IsTutorial;
}
