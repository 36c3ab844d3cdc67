namespace Zeph.Main.Windows;

/// <summary>What <see cref="IWindowsManager.OnChangeStateWindow"/> reports.</summary>
public enum WindowState
{
    SHOW = 0,
    SHOWN = 1,
    CLOSED = 2,
}
