using System.Text.Json;
using Zeph.Engine.Logging;

namespace Zeph.Engine.Resources;

/// <summary>Reads records of public fields with System.Text.Json; unreadable text gives null and a log line.</summary>
public sealed class PublicFieldsJsonReader : IDataAssetReader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public object? Read(string json, Type type)
    {
        try
        {
            return JsonSerializer.Deserialize(json, type, Options);
        }
        catch (JsonException e)
        {
            Log.Error($"Data asset of type {type.Name} is not valid JSON: {e.Message}");
            return null;
        }
    }
}
