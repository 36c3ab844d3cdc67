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
    [property: JsonPropertyName("p99FrameMs")] double P99FrameMs,
    [property: JsonPropertyName("medianCpuMs")] double MedianCpuMs,
    [property: JsonPropertyName("p99CpuMs")] double P99CpuMs,
    [property: JsonPropertyName("worstCpuMs")] double WorstCpuMs,
    [property: JsonPropertyName("medianFrameIntervalMs")] double MedianFrameIntervalMs,
    [property: JsonPropertyName("p99FrameIntervalMs")] double P99FrameIntervalMs,
    [property: JsonPropertyName("worstFrameIntervalMs")] double WorstFrameIntervalMs,
    [property: JsonPropertyName("missedVsyncs")] long MissedVsyncs,
    [property: JsonPropertyName("peakRssMb")] double PeakRssMb,
    [property: JsonPropertyName("picturesHeld")] int PicturesHeld,
    [property: JsonPropertyName("pictureMbByFolder")] IReadOnlyDictionary<string, double> PictureMbByFolder,
    [property: JsonPropertyName("oneScenePicturesHeld")] IReadOnlyList<string> OneScenePicturesHeld,
    [property: JsonPropertyName("highestRssMbByScene")] IReadOnlyDictionary<string, double> HighestRssMbByScene)
{
    // medianFrameMs and p99FrameMs are the wall time of the frame's own work including the wait for vsync (kept for
    // callers that read them); the CPU figures are the main thread's alone, the interval figures what the player sees.
    /// <summary>Every window on screen or waiting its turn, bottom first: stacked, then deferred.</summary>
    public static IReadOnlyList<string> OpenWindowNames() =>
        WindowsManager.Instance is WindowsManager { IsAlive: true } windows
            ? windows.Windows.Concat(windows.DeferredWindows).Select(w => w.WindowName).ToList()
            : [];

    public static RunReport From(EngineLoop loop, SceneMemoryWatch? memory = null) => new(
        loop.Scenes.ActiveSceneName,
        OpenWindowNames(),
        loop.Clock.Frame,
        Math.Round(loop.FrameStats.MedianMicroseconds / 1000.0, 4),
        Math.Round(loop.FrameStats.P99Microseconds / 1000.0, 4),
        Ms(loop.CpuStats.MedianMicroseconds),
        Ms(loop.CpuStats.P99Microseconds),
        Ms(loop.CpuStats.WorstMicroseconds),
        Ms(loop.IntervalStats.MedianMicroseconds),
        Ms(loop.IntervalStats.P99Microseconds),
        Ms(loop.IntervalStats.WorstMicroseconds),
        loop.MissedVsyncs,
        Math.Round(PeakRssBytes() / (1024.0 * 1024.0), 1),
        loop.Pictures.LoadedPictures.Count(),
        HeldPictureMbByFolder(loop),
        loop.Pictures.LoadedPictures.Select(p => p.Path).Where(GamePictures.BelongsToOneScene).Order(StringComparer.Ordinal).ToList(),
        memory?.HighestMbByScene ?? new SortedDictionary<string, double>());

    // What the held pictures take as textures with their mipmaps (a third more), by their top two folders.
    private static SortedDictionary<string, double> HeldPictureMbByFolder(EngineLoop loop)
    {
        var folders = new SortedDictionary<string, double>(StringComparer.Ordinal);
        foreach (var picture in loop.Pictures.LoadedPictures)
        {
            var parts = picture.Path.Split('/');
            var folder = parts.Length > 2 ? parts[0] + "/" + parts[1] : parts[0];
            folders[folder] = Math.Round(folders.GetValueOrDefault(folder) + picture.PixelWidth * (double)picture.PixelHeight * 4 * 4 / 3 / (1024 * 1024), 1);
        }
        return folders;
    }

    private static double Ms(double microseconds) => Math.Round(microseconds / 1000.0, 4);

    private static long PeakRssBytes()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.PeakWorkingSet64;
    }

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
