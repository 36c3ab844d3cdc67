namespace Zeph.Main.Windows;

/// <summary>Whether a window shrinks on screens more elongated than the reference.</summary>
public enum WindowResolutionAdaptationType
{
    Disabled = 0,
    Stretch = 1,
}
