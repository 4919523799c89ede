using System.Text.Json;
using System.Text.Json.Serialization;

namespace Runtime.Rendering;

/// <summary>The atlas index's JSON with metadata generated at build time: the index is read at every start.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, DefaultIgnoreCondition = JsonIgnoreCondition.Never)]
[JsonSerializable(typeof(BakedSpriteIndex))]
internal sealed partial class AtlasJson : JsonSerializerContext;
