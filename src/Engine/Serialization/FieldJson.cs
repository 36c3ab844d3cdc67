using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zeph.Engine.Logging;
using Zeph.Engine.Resources;

namespace Zeph.Engine.Serialization;

/// <summary>
/// JSON for State records and data assets: one object whose members are the record's public fields, by their
/// declared names (case-sensitive) in declaration order, base class first; properties are left out. Enums are
/// written as numbers, lists as arrays, nested records as objects, and a null is written as its stand-in
/// ("" for a string, [] for a list, a default record). On read a missing member keeps the field's initial value,
/// an unknown member is ignored, a null becomes its stand-in, and text that is not such an object is "no value".
/// </summary>
public sealed class FieldJson : IDataAssetReader
{
    private readonly JsonSerializerOptions _options;

    /// <param name="generated">Generated metadata (a <see cref="JsonSerializerContext"/> made with fields included)
    /// for the types it covers; reflection serves every other type.</param>
    public FieldJson(IJsonTypeInfoResolver? generated = null)
    {
        IJsonTypeInfoResolver resolver = new DefaultJsonTypeInfoResolver();
        if (generated is not null)
            resolver = JsonTypeInfoResolver.Combine(generated, resolver);
        _options = new JsonSerializerOptions
        {
            IncludeFields = true,
            TypeInfoResolver = resolver.WithAddedModifier(KeepPublicFieldsInOrder),
            // Data assets are written by hand; saves never contain comments, so this costs them nothing.
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            // A NaN that slipped into a State must not make the save throw.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        };
        _options.MakeReadOnly();
    }

    /// <summary>The shared instance, also the resource store's default data asset reader.</summary>
    public static FieldJson Default { get; } = new();

    public static string ToJson<T>(T value) => Default.Serialize(value);

    /// <summary>False (and no exception) when the text is not a JSON object that fits the record.</summary>
    public static bool TryFromJson<T>(string? json, [NotNullWhen(true)] out T? value) where T : class =>
        Default.TryDeserialize(json, out value);

    public string Serialize<T>(T value) => JsonSerializer.Serialize(value, _options);

    public bool TryDeserialize<T>(string? json, [NotNullWhen(true)] out T? value) where T : class
    {
        value = Deserialize(json, typeof(T), out _) as T;
        return value is not null;
    }

    public bool TryDeserialize(string? json, Type type, [NotNullWhen(true)] out object? value)
    {
        value = Deserialize(json, type, out _);
        return value is not null;
    }

    object? IDataAssetReader.Read(string json, Type type)
    {
        var value = Deserialize(json, type, out var error);
        if (value is null)
            Log.Error($"Data asset of type {type.Name} could not be read: {error}");
        return value;
    }

    private object? Deserialize(string? json, Type type, out string? error)
    {
        error = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "the text is empty";
            return null;
        }
        try
        {
            var value = JsonSerializer.Deserialize(json, type, _options);
            if (value is null)
                error = "the text is null";
            return value;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            error = e.Message;
            return null;
        }
    }

    private static void KeepPublicFieldsInOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        var fields = info.Properties
            .Where(p => p.AttributeProvider is FieldInfo)
            .OrderBy(p => InheritanceDepth(((FieldInfo)p.AttributeProvider!).DeclaringType!))
            .ThenBy(p => ((FieldInfo)p.AttributeProvider!).MetadataToken)
            .ToList();
        info.Properties.Clear();
        foreach (var property in fields)
        {
            WriteStandInsForNulls(property);
            info.Properties.Add(property);
        }
        var own = info.OnDeserialized;
        info.OnDeserialized = record =>
        {
            FieldDefaults.FillNulls(record);
            own?.Invoke(record);
        };
    }

    private static void WriteStandInsForNulls(JsonPropertyInfo property)
    {
        if (property.PropertyType.IsValueType || property.Get is not { } get)
            return;
        var type = property.PropertyType;
        property.Get = record => get(record) ?? FieldDefaults.For(type);
    }

    private static int InheritanceDepth(Type type)
    {
        var depth = 0;
        for (var t = type.BaseType; t is not null; t = t.BaseType)
            depth++;
        return depth;
    }
}
