namespace Zeph.Main.Windows;

/// <summary>One entry of the window stack or queue; queued entries have no window yet.</summary>
public readonly record struct DataWindow(string WindowName, Options WindowOptions, BaseWindow? Behaviour);
