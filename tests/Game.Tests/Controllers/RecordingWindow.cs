using Zeph.Main.Windows;

namespace MyGame.Tests.Controllers;

/// <summary>A window that writes down its name and data when it opens, then closes at once unless asked to stay.</summary>
public sealed class RecordingWindow : BaseWindow
{
    public static List<(string Name, object? Data)> Opened { get; } = [];

    /// <summary>Names of windows that stay open once opened.</summary>
    public static HashSet<string> StayOpen { get; } = [];

    public static void Reset()
    {
        Opened.Clear();
        StayOpen.Clear();
    }

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        Opened.Add((Owner.Name, data));
        if (!StayOpen.Contains(Owner.Name))
            Closed();
    }
}
