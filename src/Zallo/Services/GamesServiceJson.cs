using System.Text.Json.Serialization;

namespace Zallo.Services;

/// <summary>The local games service's JSON record with metadata generated at build time (see <see cref="JsonRecords"/>).</summary>
[JsonSourceGenerationOptions(IncludeFields = JsonRecords.IncludeFields, NumberHandling = JsonRecords.NumberHandling,
    ReadCommentHandling = JsonRecords.ReadCommentHandling, AllowTrailingCommas = JsonRecords.AllowTrailingCommas)]
[JsonSerializable(typeof(LocalGamesRecord))]
internal sealed partial class GamesServiceJson : JsonSerializerContext;
