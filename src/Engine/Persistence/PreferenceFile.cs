using System.Text.Json;

namespace Zeph.Engine.Persistence;

/// <summary>The bytes of the preferences file: one JSON object whose members are the keys and the stored strings.</summary>
internal static class PreferenceFile
{
    public static byte[] Encode(Dictionary<string, string> values) =>
        JsonSerializer.SerializeToUtf8Bytes(values, PreferenceFileJsonContext.Default.DictionaryStringString);

    /// <summary>The stored values; null when the bytes are not such an object.</summary>
    public static Dictionary<string, string>? Decode(byte[] bytes)
    {
        ReadOnlySpan<byte> json = bytes;
        // A hand edit in some editors adds a byte-order mark; it is not damage.
        if (json.StartsWith("\uFEFF"u8))
            json = json[3..];
        try
        {
            var read = JsonSerializer.Deserialize(json, PreferenceFileJsonContext.Default.DictionaryStringString);
            if (read is null)
                return null;
            var values = new Dictionary<string, string>(read.Count, StringComparer.Ordinal);
            foreach (var (key, value) in read)
            {
                // A null value is as good as an absent key.
                if (value is not null)
                    values[key] = value;
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }
}
