using System.Text.Json;
using Zeph.Engine.Logging;
using Zeph.Engine.Pictures;
using Zeph.Engine.Rendering;
using Zeph.Engine.Resources;

namespace Zeph.Engine.Interface;

/// <summary>
/// The nine-slice borders of the art kit: JSON files mapping picture paths (relative to the art folder, such as
/// "ui/button_main.svg") to their left, top, right and bottom borders in nominal pixels.
/// </summary>
public sealed class SliceTable
{
    private readonly Dictionary<string, SpriteBorder> _borders = new(StringComparer.Ordinal);

    public int Count => _borders.Count;

    /// <summary>Reads border files (resource paths such as "art/ui/slices.json"); keys are prefixed with
    /// <paramref name="keyPrefix"/> to make resource paths. A missing or broken file is logged and skipped.</summary>
    public static SliceTable Load(IResourceStore resources, IEnumerable<string> files, string keyPrefix = "art/")
    {
        var table = new SliceTable();
        foreach (var file in files)
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(resources.FullPath(file)));
                foreach (var entry in doc.RootElement.EnumerateObject())
                {
                    var b = entry.Value;
                    table._borders[keyPrefix + entry.Name] = new SpriteBorder(
                        Read(b, "left"), Read(b, "bottom"), Read(b, "right"), Read(b, "top"));
                }
            }
            catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or InvalidOperationException)
            {
                Log.Error($"Nine-slice borders '{file}' could not be read: {e.Message}");
            }
        }
        return table;
    }

    public SpriteBorder BorderOf(string picturePath) => _borders.GetValueOrDefault(picturePath);

    /// <summary>The picture as a sprite with its border, if it has one.</summary>
    public Sprite Sprite(PictureStore pictures, string path) => new(pictures.Load(path)) { Border = BorderOf(path) };

    private static float Read(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : 0;
}
