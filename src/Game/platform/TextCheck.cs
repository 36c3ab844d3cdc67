using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main.Components;
using Zeph.Main.Windows;

namespace MyGame.Platform;

/// <summary>The text check of <c>--check-text</c>: what is on screen is laid out at the normal and at the large text
/// size in turn, and every text its box cuts is printed one a line with the windows open.</summary>
public static class TextCheck
{
    public const string Passed = "Text check: every text fits its box at both text sizes.";

    /// <summary>Checks the screen at both sizes and puts the run's own size back; returns the number of texts cut.</summary>
    public static int Report(EngineLoop loop)
    {
        var forced = InterfaceTextSize.Forced;
        var lines = new List<string>();
        try
        {
            foreach (var large in new[] { false, true })
            {
                InterfaceTextSize.Forced = large;
                InterfaceTextSize.Apply(loop);
                foreach (var text in UiTextFit.Find(loop))
                    lines.Add($"  {(large ? "large" : "normal")}: {text}");
            }
        }
        finally
        {
            InterfaceTextSize.Forced = forced;
            InterfaceTextSize.Apply(loop);
        }
        var windows = WindowsManager.Instance is WindowsManager manager
            ? string.Join(", ", manager.Windows.Select(w => w.WindowName))
            : "";
        var where = $"scene {loop.Scenes.ActiveSceneName}; language {Zeph.Main.Strings.StringsManager.Instance.CurrentLocale}; windows: {windows}";
        if (lines.Count == 0)
        {
            Console.WriteLine($"{Passed} ({where})");
            return 0;
        }
        Console.WriteLine($"Text check: {lines.Count} texts cut by their boxes ({where}):");
        foreach (var line in lines)
            Console.WriteLine(line);
        return lines.Count;
    }
}
