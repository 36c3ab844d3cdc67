namespace Zeph.Main.Windows;

/// <summary>Replaces the run-time click handlers of a system window's button by the window's own click.</summary>
internal static class SystemWindowButton
{
    public static void MakeBlocking(SystemWindow window)
    {
    }
}
