using Zeph.Engine.Core;

namespace Zeph.Main.Windows;

/// <summary>
/// The windows a scene can open, by name, at "ContainerWindows" + the scene's name. Each record names the window's
/// template by its resource path.
/// </summary>
public sealed class ContainerWindows : SettingsAsset
{
    public const string PathPrefix = "ContainerWindows";

    public List<WindowObject> windows = [];

    public sealed class WindowObject
    {
        public string key = "";

        public string windowObject = "";
    }

    public static string PathFor(string sceneName) => PathPrefix + sceneName;

    /// <summary>The catalogue of the scene; null when it has none.</summary>
    public static ContainerWindows? LoadFor(EngineLoop loop, string sceneName) =>
        loop.Resources.Load<ContainerWindows>(PathFor(sceneName));

    /// <summary>The template path of the first record with this key; null when there is none.</summary>
    public string? GetWindow(string windowName)
    {
        foreach (var record in windows)
            if (record is not null && record.key == windowName)
                return string.IsNullOrEmpty(record.windowObject) ? null : record.windowObject;
        return null;
    }
}
