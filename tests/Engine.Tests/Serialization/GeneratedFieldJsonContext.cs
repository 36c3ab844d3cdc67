using System.Text.Json.Serialization;

namespace Zeph.Engine.Tests.Serialization;

/// <summary>Generated metadata as a game would declare it for its States.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Bakery))]
[JsonSerializable(typeof(QuestStateV2))]
internal sealed partial class GeneratedFieldJsonContext : JsonSerializerContext;
