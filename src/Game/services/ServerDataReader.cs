using System.Text.Json;
using Zeph.Engine.Serialization;

namespace Zeph.Main.Services;

/// <summary>
/// Reads the downloaded server-data text. The text is parsed as JSON, never edited: a file saved as a JSON string
/// holding the object (or as an object whose quotes were escaped) is decoded once more, and anything else that is
/// not one JSON object fitting <see cref="ServerData"/> gives no value.
/// </summary>
public static class ServerDataReader
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 16 };

    public static ServerData? Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var json = ObjectText(text) ?? ObjectText(QuotedInner(text));
        return json is not null && FieldJson.TryFromJson<ServerData>(json, out var data) ? data : null;
    }

    /// <summary>The text when it is a JSON object; the decoded content when it is a JSON string holding one.</summary>
    private static string? ObjectText(string? text)
    {
        if (text is null)
            return null;
        var root = Parse(text);
        if (root is { ValueKind: JsonValueKind.Object })
            return text;
        if (root is not { ValueKind: JsonValueKind.String } quoted)
            return null;
        var inner = quoted.GetString();
        return inner is not null && Parse(inner) is { ValueKind: JsonValueKind.Object } ? inner : null;
    }

    /// <summary>An object written with escaped quotes (<c>{\"version\":…}</c>) is the inside of a JSON string.</summary>
    private static string? QuotedInner(string text)
    {
        var trimmed = text.Trim();
        return trimmed.StartsWith("{\\\"", StringComparison.Ordinal) ? "\"" + trimmed + "\"" : null;
    }

    private static JsonElement? Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            return document.RootElement.Clone();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
