using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main.Windows;

namespace MyGame.Platform;

/// <summary>The text check of <c>--check-text</c>: every text on screen that its box cuts, printed one a line
/// under the windows open, and counted.</summary>
public static class TextCheck
{
    public const string Passed = "Text check: every text fits its box.";

    public static int Report(EngineLoop loop)
    {
        var clipped = UiTextFit.Find(loop);
        var windows = WindowsManager.Instance is WindowsManager manager
            ? string.Join(", ", manager.Windows.Select(w => w.WindowName))
            : "";
        if (clipped.Count == 0)
        {
            Console.WriteLine($"{Passed} (scene {loop.Scenes.ActiveSceneName}; windows: {windows})");
            return 0;
        }
        Console.WriteLine($"Text check: {clipped.Count} texts cut by their boxes (scene {loop.Scenes.ActiveSceneName}; windows: {windows}):");
        foreach (var text in clipped)
            Console.WriteLine($"  {text}");
        return clipped.Count;
    }
}
