namespace Zeph.Main.Windows;

/// <summary>What a caller passes with a window request; the window keeps it as its options.</summary>
public sealed class Options
{
    /// <summary>The window's own data record (the nested <c>Data</c> type of the window class).</summary>
    public object? Data { get; set; }

    /// <summary>Runs once the window has finished closing, by whatever path.</summary>
    public Action? ExecuteOnClosedWindow { get; set; }

    /// <summary>Runs when the window closes through submit.</summary>
    public Action? ExecuteOnSubmitActionWindow { get; set; }

    /// <summary>Runs when the window closes through cancel, the back key or a click on the overlay.</summary>
    public Action? ExecuteOnCancelActionWindow { get; set; }
}
