namespace Zeph.Main.Windows;

/// <summary>How a window appears and goes.</summary>
public enum WindowAnimationType
{
    Empty = 0,
    ScaleXY = 1,
}
