using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using MyGame.Databases;
using Zeph.Engine.Serialization;

namespace MyGame.Ho.Editor;

/// <summary>
/// Writes a scene's settings asset as the art tools write it (two-space indent, "key": value, text unescaped), so a
/// file saved by the editor passes the tools' check unchanged. Every value equal to the one in the previous text keeps
/// that text's spelling (0 stays 0, 0.0 stays 0.0, null stays null) and every member the previous text has that the
/// record does not know is kept, so an unchanged layout saves to the same bytes.
/// </summary>
public static class SettingsAssetText
{
    public static string Write(HoSettings settings, string? previous)
    {
        var fresh = JsonNode.Parse(FieldJson.ToJson(settings));
        JsonNode? old = null;
        if (!string.IsNullOrWhiteSpace(previous))
        {
            try
            {
                old = JsonNode.Parse(previous);
            }
            catch (System.Text.Json.JsonException)
            {
                old = null;
            }
        }
        var text = new StringBuilder();
        WriteValue(text, fresh, old, 0);
        return text.Append('\n').ToString();
    }

    private static void WriteValue(StringBuilder text, JsonNode? node, JsonNode? old, int depth)
    {
        switch (node)
        {
            case JsonObject obj:
                WriteObject(text, obj, old as JsonObject, depth);
                break;
            case JsonArray array:
                WriteArray(text, array, old as JsonArray, depth);
                break;
            case JsonValue value:
                WriteScalar(text, value, old as JsonValue);
                break;
            default:
                text.Append("null");
                break;
        }
    }

    private static void WriteObject(StringBuilder text, JsonObject obj, JsonObject? old, int depth)
    {
        // The previous text's order first, with what it alone has; members new to it after.
        var keys = new List<string>();
        if (old is not null)
            keys.AddRange(old.Select(p => p.Key));
        keys.AddRange(obj.Select(p => p.Key).Where(k => old is null || !old.ContainsKey(k)));
        if (keys.Count == 0)
        {
            text.Append("{}");
            return;
        }
        text.Append("{\n");
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            Indent(text, depth + 1);
            WriteString(text, key);
            text.Append(": ");
            var hasFresh = obj.TryGetPropertyValue(key, out var value);
            JsonNode? before = null;
            var hadOld = old is not null && old.TryGetPropertyValue(key, out before);
            if (!hasFresh)
                text.Append(before is null ? "null" : Reindent(before, depth + 1));
            else if (hadOld && before is null && value is JsonValue v && v.TryGetValue<string>(out var s) && s.Length == 0)
                text.Append("null"); // the record reads null as "" and writes it so; the file said null
            else if (value is null)
                text.Append("null");
            else
                WriteValue(text, value, before, depth + 1);
            text.Append(i < keys.Count - 1 ? ",\n" : "\n");
        }
        Indent(text, depth);
        text.Append('}');
    }

    private static string Reindent(JsonNode node, int depth)
    {
        var text = new StringBuilder();
        WriteValue(text, node, node, depth);
        return text.ToString();
    }

    private static void WriteArray(StringBuilder text, JsonArray array, JsonArray? old, int depth)
    {
        if (array.Count == 0)
        {
            text.Append("[]");
            return;
        }
        text.Append("[\n");
        for (var i = 0; i < array.Count; i++)
        {
            Indent(text, depth + 1);
            var before = old is not null && i < old.Count ? old[i] : null;
            if (array[i] is null)
                text.Append("null");
            else
                WriteValue(text, array[i], before, depth + 1);
            text.Append(i < array.Count - 1 ? ",\n" : "\n");
        }
        Indent(text, depth);
        text.Append(']');
    }

    private static void WriteScalar(StringBuilder text, JsonValue value, JsonValue? old)
    {
        var kind = value.GetValueKind();
        switch (kind)
        {
            case System.Text.Json.JsonValueKind.String:
                WriteString(text, value.GetValue<string>());
                return;
            case System.Text.Json.JsonValueKind.True:
                text.Append("true");
                return;
            case System.Text.Json.JsonValueKind.False:
                text.Append("false");
                return;
            case System.Text.Json.JsonValueKind.Number:
                var number = value.GetValue<double>();
                if (old is not null && old.GetValueKind() == System.Text.Json.JsonValueKind.Number
                    && (float)old.GetValue<double>() == (float)number)
                {
                    text.Append(old.ToJsonString());
                    return;
                }
                text.Append(Number(value.ToJsonString(), old));
                return;
            default:
                text.Append("null");
                return;
        }
    }

    /// <summary>A changed number in the spelling the tools read back to the same text: an exponent in lower case,
    /// and a whole number written with ".0" where the previous text wrote that field as a fraction.</summary>
    private static string Number(string raw, JsonValue? old)
    {
        raw = raw.ToLowerInvariant();
        var wasFraction = old?.ToJsonString() is { } before && (before.Contains('.') || before.Contains('e') || before.Contains('E'));
        if (wasFraction && !raw.Contains('.') && !raw.Contains('e'))
            raw += ".0";
        return raw;
    }

    private static void Indent(StringBuilder text, int depth) => text.Append(' ', depth * 2);

    private static void WriteString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                default:
                    if (c < 0x20)
                        text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else
                        text.Append(c);
                    break;
            }
        }
        text.Append('"');
    }
}
