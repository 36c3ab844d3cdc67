namespace Zeph.Main.Windows;

/// <summary>Blur behind a window: as the common settings say, always, or never.</summary>
public enum WindowBlurType
{
    Default = 0,
    Enabled = 1,
    Disabled = 2,
}
