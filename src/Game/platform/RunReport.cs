using System.Text.Json;
using System.Text.Json.Serialization;
using Zeph.Engine.Core;
using Zeph.Main.Windows;

namespace MyGame.Platform;

/// <summary>What <c>--report</c> writes at exit, for tests and benchmarks that run the real executable.</summary>
public sealed record RunReport(
    [property: JsonPropertyName("scene")] string Scene,
    [property: JsonPropertyName("openWindows")] IReadOnlyList<string> OpenWindows,
    [property: JsonPropertyName("frames")] long Frames,
    [property: JsonPropertyName("medianFrameMs")] double MedianFrameMs,
    [property: JsonPropertyName("p99FrameMs")] double P99FrameMs)
{
    /// <summary>Every window on screen or waiting its turn, bottom first: stacked, then deferred.</summary>
    public static IReadOnlyList<string> OpenWindowNames() =>
        WindowsManager.Instance is WindowsManager { IsAlive: true } windows
            ? windows.Windows.Concat(windows.DeferredWindows).Select(w => w.WindowName).ToList()
            : [];

    public static RunReport From(EngineLoop loop) => new(
        loop.Scenes.ActiveSceneName,
        OpenWindowNames(),
        loop.Clock.Frame,
        Math.Round(loop.FrameStats.MedianMicroseconds / 1000.0, 4),
        Math.Round(loop.FrameStats.P99Microseconds / 1000.0, 4));

    public void Write(string path)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null)
            Directory.CreateDirectory(directory);
        File.WriteAllText(path, JsonSerializer.Serialize(this, RunReportJson.Default.RunReport));
    }
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(RunReport))]
internal sealed partial class RunReportJson : JsonSerializerContext;
