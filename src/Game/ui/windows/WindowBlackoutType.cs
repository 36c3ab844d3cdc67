namespace Zeph.Main.Windows;

/// <summary>The overlay colour behind a window: the common default or the window's own.</summary>
public enum WindowBlackoutType
{
    Default = 0,
    Custom = 1,
}
