namespace Zeph.Main.Windows;

/// <summary>What a window does while another is open on top of it.</summary>
public enum OverlapWindowType
{
    /// <summary>It is hidden, and shown again (with its animation) when it is on top once more.</summary>
    Hide = 0,

    /// <summary>It waits, still visible, dimmed behind the overlay.</summary>
    Blackout = 1,
}
