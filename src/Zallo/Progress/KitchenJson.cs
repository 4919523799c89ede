using System.Text.Json.Serialization;

namespace Zallo.Progress;

/// <summary>The kitchen catalogue's JSON record with metadata generated at build time (see <see cref="JsonRecords"/>).</summary>
[JsonSourceGenerationOptions(IncludeFields = JsonRecords.IncludeFields, NumberHandling = JsonRecords.NumberHandling,
    ReadCommentHandling = JsonRecords.ReadCommentHandling, AllowTrailingCommas = JsonRecords.AllowTrailingCommas)]
[JsonSerializable(typeof(Catalogue))]
internal sealed partial class KitchenJson : JsonSerializerContext;
