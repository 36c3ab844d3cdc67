using System.Text.Json;
using Zeph.Engine.Logging;

namespace MyGame.Platform;

/// <summary>
/// The window's size and mode, kept for the next start in a small file beside the saves. A missing, unreadable or
/// absurd file gives the default window; a failed write is logged and the game goes on.
/// </summary>
public sealed record WindowPreferences(int Width, int Height, bool FullScreen)
{
    public const string FileName = "window.json";
    public const int MinimumWidth = 640;
    public const int MinimumHeight = 360;
    public const int MaximumSide = 8192;

    public static WindowPreferences Default { get; } = new(LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight, false);

    public static WindowPreferences Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (!File.Exists(path))
                return Default;
            var read = JsonSerializer.Deserialize<WindowPreferences>(File.ReadAllText(path));
            return read is { Width: >= MinimumWidth and <= MaximumSide, Height: >= MinimumHeight and <= MaximumSide }
                ? read
                : Default with { FullScreen = read?.FullScreen ?? false };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Warning($"The window's size could not be read from '{path}' ({e.Message}); the default window opens.");
            return Default;
        }
    }

    public void Save(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(this));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's size could not be kept in '{path}': {e.Message}");
        }
    }
}
