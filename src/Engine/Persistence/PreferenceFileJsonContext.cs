using System.Text.Json.Serialization;

namespace Zeph.Engine.Persistence;

/// <summary>Generated reader and writer for the preferences file: one object of key to stored string.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PreferenceFileJsonContext : JsonSerializerContext;
