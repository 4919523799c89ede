using System.Text.Json.Serialization;
using Zallo.Presentation;
using Zallo.Services;

namespace Zallo.Progress;

/// <summary>The kitchen's JSON records with metadata generated at build time (see <see cref="JsonRecords"/>).</summary>
[JsonSourceGenerationOptions(IncludeFields = JsonRecords.IncludeFields, NumberHandling = JsonRecords.NumberHandling,
    ReadCommentHandling = JsonRecords.ReadCommentHandling, AllowTrailingCommas = JsonRecords.AllowTrailingCommas)]
[JsonSerializable(typeof(Catalogue))]
[JsonSerializable(typeof(JsonHelper.Wrapper<LocalizationObject>))]
[JsonSerializable(typeof(LocalGamesRecord))]
internal sealed partial class KitchenJson : JsonSerializerContext;
