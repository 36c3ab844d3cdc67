namespace MyGame.Windows;

/// <summary>What the dressing room is opened with.</summary>
public sealed class DressingRoomWindowData
{
    public bool IsTutorial;
}
