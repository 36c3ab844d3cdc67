using System.Globalization;
using System.Text;
using System.Text.Json;
using Zeph.Engine.Logging;
using Zeph.Engine.Time;

namespace MyGame.Platform;

/// <summary>
/// Analytics kept on this machine: each event becomes one JSON line, {"time", "event", "parameters"}, appended to
/// a file beside the log. Nothing leaves the machine. A file that cannot be written stops the recording, never the
/// game.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly IWallClock _clock;
    private bool _started;
    private bool _broken;

    public JsonLinesAnalytics(string path, IWallClock clock)
    {
        FilePath = Path.GetFullPath(path);
        _clock = clock;
    }

    public string FilePath { get; }

    public void Start() => _started = true;

    public void Event(string name, IReadOnlyDictionary<string, string>? parameters = null)
    {
        if (_broken)
            return;
        if (!_started)
        {
            Log.WarningOnce("analytics:not-started", $"Analytics event '{name}' before the service started; not recorded.");
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, Line(name, parameters, _clock.Now), Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _broken = true;
            Log.Error($"Analytics file '{FilePath}' cannot be written ({e.Message}); analytics stop for this run.");
        }
    }

    /// <summary>One event as a line of JSON, ending in a newline.</summary>
    public static string Line(string name, IReadOnlyDictionary<string, string>? parameters, DateTime now)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", now.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            if (parameters is { Count: > 0 })
            {
                json.WriteStartObject("parameters");
                foreach (var (key, value) in parameters)
                    json.WriteString(key, value);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
