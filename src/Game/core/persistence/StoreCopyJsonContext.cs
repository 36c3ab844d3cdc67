using System.Text.Json.Serialization;

namespace Zeph.Components;

/// <summary>The JSON of a whole-store copy kept aside before a deleting step.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SortedDictionary<string, string>))]
internal sealed partial class StoreCopyJsonContext : JsonSerializerContext;
